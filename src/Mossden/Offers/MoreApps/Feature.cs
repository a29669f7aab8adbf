namespace MarzelDigital.Upsell.MoreApps;

/// <summary>The catalogue's featured app, with its large picture.</summary>
public class Feature
{
    public int id { get; set; }
    /// <summary>The large picture, relative to the device offers folder.</summary>
    public string imagePath { get; set; }
    public string iconPath { get; set; }
    public string name { get; set; }
    public string bundleId { get; set; }
    public string storeLink { get; set; }
    public string storeId { get; set; }
}
