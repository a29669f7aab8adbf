using Mossden.Engine.Core;

namespace Mossden.Offers;

/// <summary>Names one offer of the campaign; its bundle is unloaded when this goes away.</summary>
public class UpsellLoader : Behaviour
{
    public int UpsellContentId;

    protected override void OnDestroy() => UpsellManager.UnloadUpsellBundle(UpsellContentId);
}
