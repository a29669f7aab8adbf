namespace MarzelDigital.Upsell.MoreApps;

/// <summary>One app of the catalogue.</summary>
public class App
{
    public int id { get; set; }
    /// <summary>Icon file, relative to the device offers folder.</summary>
    public string iconPath { get; set; }
    public string name { get; set; }
    public string bundleId { get; set; }
    /// <summary>Full store address, or empty.</summary>
    public string storeLink { get; set; }
    /// <summary>Store id used when the link is empty.</summary>
    public string storeId { get; set; }
}
