/*
 * Builds the tutorial's objects under a given parent and wires them to a HUD that already exists.
 * Build creates the controller first, fills it with buttons and scroll views looked up from the
 * UIController, then makes the hand sprite with three half-transparent pictures as its children.
 * The lookups give null for HUD parts that are missing. At the end the controller is also stored
 * on the UIController, so each can reach the other.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// Puts the first-run tutorial into a floor: the pointing hand over the HUD, the faded pictures it carries,
/// and the references to the HUD's buttons, menus and scroll views.
/// </summary>
public static class TutorialBuilder
{
    public static TutorialController Build(Transform parent, CameraScroll scroller, UIController ui)
    {
        // Runs ahead of the sprite loads below, which ask for pictures by TutorialArt's names.
        TutorialArt.RegisterAll();
        var go = new GameObject("TutorialController");
        go.transform.SetParent(parent, false);
        var tutorial = go.AddComponent<TutorialController>();
        tutorial.camScroll = scroller;
        tutorial.genericPopup = ui.genericPopup;
        tutorial.HomeButton = ButtonOf(ui.homeBTN);
        tutorial.ShopButton = ButtonOf(ui.shopBTN);
        tutorial.MissionButton = ButtonOf(ui.missionsBTN);
        tutorial.SlugButton = ButtonOf(ui.slugBTN);
        tutorial.ShopX = CloseOf(ui.shopController);
        tutorial.MissionsX = CloseOf(ui.missionsController);
        tutorial.GameSelectX = CloseOf(ui.levelSelectController);
        tutorial.slugScroller = ui.slugScroller.IsAlive() ? ui.slugScroller.scrollRect : null;
        // Passing true includes inactive children, so the scroll view and slider are found even
        // while the shop panel is closed.
        tutorial.shopScroller = ui.shopController.IsAlive() ? ui.shopController.GetComponentInChildren<ScrollRect>(true) : null;
        tutorial.shopSlider = ui.shopController.IsAlive() ? ui.shopController.GetComponentInChildren<Slider>(true) : null;
        tutorial.handSprite_1 = SpriteLibrary.Load(TutorialArt.Hand1);
        tutorial.handSprite_2 = SpriteLibrary.Load(TutorialArt.Hand2);

        var hand = new GameObject("TutorialHand");
        hand.transform.SetParent(parent, false);
        var sr = hand.AddComponent<SpriteRenderer>();
        sr.sprite = tutorial.handSprite_1;
        sr.sortingLayerName = "UI";
        sr.sortingOrder = 4;
        hand.AddComponent<RendererSortingLayer>();
        tutorial.tutorialHand = hand.transform;
        tutorial.handImage = sr;

        // The faded pictures ride on the hand, just under the finger, and draw beneath it.
        tutorial.fadedTaco = Faded(hand.transform, "fadedTaco", ConsumableController.ICONS + TutorialController.TutorialFood, HudArt.Heart);
        // The slug or food picture is tried first; the last argument is the HUD picture used when
        // that load gives null.
        tutorial.fadedSlug = Faded(hand.transform, "fadedSlug", HudArt.SlugPortraits + TutorialController.TutorialSlug, HudArt.SlugList);
        tutorial.fadedHat = Faded(hand.transform, "fadedHat", ConsumableController.ICONS + "hat1", HudArt.Hat);
        // Hand and pictures each start inactive, so switching the hand on shows the finger alone
        // until a picture is switched on too.
        hand.SetActive(false);
        ui.tutorialController = tutorial;
        return tutorial;
    }

    private static Button ButtonOf(GameObject go) => go.IsAlive() ? go.GetComponent<Button>() : null;

    /// <summary>
    /// Takes the first button named exactly "CloseButton", inactive ones included. Renaming that
    /// object in a panel makes this return null.
    /// </summary>
    private static Button CloseOf(Component panel)
    {
        if (!panel.IsAlive()) return null;
        foreach (var b in panel.GetComponentsInChildren<Button>(true))
            if (b.gameObject.name == "CloseButton") return b;
        return null;
    }

    private static GameObject Faded(Transform hand, string name, string path, string fallback)
    {
        var go = new GameObject(name);
        go.transform.SetParent(hand, false);
        go.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.TryLoad(path) ?? SpriteLibrary.Load(fallback);
        sr.color = new Color(1f, 1f, 1f, 0.5f);
        sr.sortingLayerName = "UI";
        // One below the hand's 4 on the same layer, which keeps the finger in front of the
        // picture.
        sr.sortingOrder = 3;
        go.SetActive(false);
        return go;
    }
}
