using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The slug list of the HUD. This version shows the unlocked slugs' portraits in a row; picking and
/// placing slugs from it comes with the full list.
/// </summary>
public class SlugScroller : Behaviour
{
    public RectTransform content;
    public int refreshCount;

    public void RefreshList()
    {
        refreshCount++;
        if (!content.IsAlive()) return;
        for (int i = content.childCount - 1; i >= 0; i--) Destroy(content.GetChild(i).gameObject);
        int n = 0;
        foreach (var actor in ActorModel.actors.Values)
        {
            if (!actor.isUnlocked) continue;
            var go = new GameObject(actor.actorName);
            var rt = go.AddComponent<RectTransform>();
            go.transform.SetParent(content, false);
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
            rt.sizeDelta = new Vector2(130f, 130f);
            rt.anchoredPosition = new Vector2(90f + n * 150f, 0f);
            var image = go.AddComponent<Image>();
            image.sprite = SpriteLibrary.TryLoad(GenericPopupController.SLUG_PORTRAITS + actor.actorName);
            image.preserveAspect = true;
            image.raycastTarget = false;
            if (++n >= 8) break;
        }
    }

    public void ResetPosition() { }

    public void RefreshSlug(string slugName) { }
}
