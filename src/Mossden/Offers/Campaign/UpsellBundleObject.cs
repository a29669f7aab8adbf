namespace MarzelDigital.Upsell.Campaign;

/// <summary>One offer bundle of a campaign: the server's offer number and the bundle's file name.</summary>
public class UpsellBundleObject
{
    public int id { get; set; }
    public string url { get; set; }
}
