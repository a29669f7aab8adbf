using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>A small portrait loader: shows the portrait of a slug by its key name.</summary>
public class LevelUpPopup : Behaviour
{
    public Image slugImage;

    public void ShowPopup(string slugName)
    {
        if (!slugImage.IsAlive()) return;
        var portrait = SpriteLibrary.TryLoad(GenericPopupController.SLUG_PORTRAITS + slugName);
        if (portrait != null) slugImage.sprite = portrait;
        slugImage.SetNativeSize();
    }
}
