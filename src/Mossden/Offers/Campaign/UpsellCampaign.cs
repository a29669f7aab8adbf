namespace MarzelDigital.Upsell.Campaign;

/// <summary>The offers the server assigns to this app now: its entries and its bundles (a content id is a position in <see cref="upsell"/>).</summary>
public class UpsellCampaign
{
    public List<UpsellIAPObject> iaps { get; set; }
    public List<UpsellBundleObject> upsell { get; set; }
    public int current_campaign { get; set; }
    public string cdn { get; set; }
    /// <summary>The entries as stored: {"iaps":[...]}; set from a reply only.</summary>
    public string iapString { get; set; }

    public void Initialize()
    {
        iaps = new List<UpsellIAPObject>();
        upsell = new List<UpsellBundleObject>();
    }

    public void AddIAP(int aid, int atype, string alabel, int aversion, int acontentId) =>
        iaps.Add(new UpsellIAPObject { id = aid, type = atype, label = alabel, version = aversion, contentId = acontentId });

    public void AddUpsell(int aid, string aurl) => upsell.Add(new UpsellBundleObject { id = aid, url = aurl });
}
