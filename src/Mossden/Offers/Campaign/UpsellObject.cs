namespace MarzelDigital.Upsell.Campaign;

/// <summary>An offer number with its address.</summary>
public class UpsellObject
{
    public int id { get; set; }
    public string url { get; set; }
}
