namespace MarzelDigital.Upsell.Campaign;

/// <summary>One offer entry of a campaign; its content id is its position in the entry list.</summary>
public class UpsellIAPObject
{
    public int id { get; set; }
    public int type { get; set; }
    public string label { get; set; }
    public int version { get; set; }
    public int contentId { get; set; }
}
