namespace MarzelDigital.Upsell;

/// <summary>An offer number with its address.</summary>
public class UpsellObject
{
    public UpsellObject(int id, string url)
    {
        this.id = id;
        this.url = url;
    }

    public int id { get; set; }
    public string url { get; set; }
}
