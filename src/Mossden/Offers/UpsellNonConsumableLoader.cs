using Mossden.Engine.Core;

namespace Mossden.Offers;

/// <summary>Places one offer under its own object when asked, without a report.</summary>
public class UpsellNonConsumableLoader : Behaviour
{
    public int UpsellContentId;

    /// <summary>Button handler: the offer shown before goes, the offer comes (again) under this object.</summary>
    public void LoadUpsell()
    {
        if (transform.childCount > 0) Destroy(transform.GetChild(0).gameObject);
        StartCoroutine(UpsellManager.LoadUpsellBundle(UpsellContentId, null, false, gameObject));
    }
}
