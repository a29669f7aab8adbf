using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>The coin shop of the HUD. This version opens and closes; its rows come with the full shop.</summary>
public class ShopMenuController : Behaviour
{
    public int refreshCount;

    public void RefreshInventory() => refreshCount++;

    /// <summary>The shop's close button.</summary>
    public void CloseTap()
    {
        if (UIController.instance.IsAlive()) UIController.instance.ShopClose();
    }
}
