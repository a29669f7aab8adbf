/*
 * Lets static callers open and close the credits without holding the panel. Awake records the
 * component and hides its holder; the static Show and Hide pass on to it and do nothing without a
 * live one.
 */
using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>The credits panel of the title screen, opened from the parents' area.</summary>
public class CreditsController : Behaviour
{
    private static CreditsController _instance;

    static CreditsController() => GameReset.Register(() => _instance = null);

    public GameObject mainHolder;

    public static CreditsController instance => _instance;

    protected override void Awake()
    {
        _instance = this;
        mainHolder?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the recorded panel clears the reference, so a newer one's entry survives.
        if (_instance == this) _instance = null;
    }

    public static void Show()
    {
        if (_instance.IsAlive()) _instance.ShowCredits();
    }

    public static void Hide()
    {
        if (_instance.IsAlive()) _instance.HideCredits();
    }

    public void ShowCredits() => mainHolder?.SetActive(true);

    public void HideCredits() => mainHolder?.SetActive(false);

    public bool isShown => mainHolder != null && mainHolder.activeSelf;
}
