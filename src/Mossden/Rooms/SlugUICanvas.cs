/*
 * Drives the overlay above one slug from its ActorModel. Init ties the overlay to a record,
 * measures the bars and subscribes to the record's events; after that XPChange and EnergyChange
 * resize the masks, show the bars, pulse them and start the fade. ShowStats and HideStats do the
 * same for a slug being handled. StartTimer hides the bars and lets Update fill the radial timer,
 * and ShowStats does nothing until that timer ends. Fades and pulses are coroutines, so they share
 * the alpha, isDragging and image scales with the calls made between frames.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Rooms;

/// <summary>
/// The overlay above a slug: nickname, level, energy and experience bars that show while the slug is handled or
/// changes and then fade, the gains that float up, and the radial timer while it trains.
/// </summary>
public class SlugUICanvas : Behaviour
{
    public const string TemplatePath = "Prefabs/Rooms/SlugHUD";

    public GameObject XPContainer;
    public Image radialOverlay;
    public FloatingText floatingTextLevel, floatingTextXP, floatingTextEnergy;
    public RectTransform xpMask, energyMask;
    public RectTransform xpBar, energyBar;
    public CanvasGroup barsContainer;
    public Image energyBarImage, xpBarImage;
    public Text levelText, nameText;
    public float currTime, duration;
    public bool updatingTimer;
    public float maxEnergySize, maxXPSize;
    public ActorModel actor;
    /// <summary>
    /// Acts as a lock on energy updates: while it is true, EnergyChange returns at once. A forced
    /// HideStats and SetLocked(true) set it; EnableEnergy, SetLocked(false) and a forced ShowStats
    /// that really opens the bars clear it.
    /// </summary>
    public bool inElevator;
    public bool isPulsing;
    public bool isDragging;

    // Each image's scale at rest, taken once: a pulse that starts while another runs returns to it too.
    private readonly Dictionary<Image, Vector3> restScales = new();
    // A newer pulse on an image takes over from the one running there, so two never pull the scale both ways.
    private readonly Dictionary<Image, int> pulseRuns = new();

    /// <summary>
    /// Must run before the other calls that resize bars, since SetBar multiplies by the widths
    /// measured here. Call it once per overlay: each call adds the event handlers again.
    /// </summary>
    public void Init(ActorModel record)
    {
        actor = record;
        nameText.text = record.userName;
        // The bar's rectangle is half the full width, so a bar of 28 gives a full mask of 56.
        maxEnergySize = 2f * energyBar.rect.width;
        maxXPSize = 2f * xpBar.rect.width;
        RestScale(energyBarImage);
        RestScale(xpBarImage);
        // A slug with full energy starts with its bars hidden; one below full starts with them
        // showing.
        if (record.energy < ActorModel.MAX_ENERGY)
        {
            SetBar(energyMask, record.energy / ActorModel.MAX_ENERGY, maxEnergySize);
            SetBar(xpMask, record.xpPercent, maxXPSize);
        }
        else
        {
            barsContainer.alpha = 0f;
            barsContainer.gameObject.SetActive(false);
        }
        record.onXPChange += XPChange;
        record.onEnergyChange += EnergyChange;
        levelText.text = record.level.ToString(CultureInfo.InvariantCulture);
        XPContainer.SetActive(false);
    }

    public void UpdateName() => nameText.text = actor?.userName ?? "";

    public void UpdateLevel() => levelText.text = (actor?.level ?? 1).ToString(CultureInfo.InvariantCulture);

    public void ShowStats(bool force, bool dragging)
    {
        if (updatingTimer) return;
        if (barsContainer.gameObject.activeSelf)
        {
            // Already shown (still fading after a change): a slug picked up now keeps its bars while held.
            if (dragging) isDragging = true;
            return;
        }
        if (force) inElevator = false;
        isDragging = dragging;
        // A fade still waiting from earlier would dim the bars that are about to appear.
        StopCoroutine(nameof(FadeOut));
        barsContainer.gameObject.SetActive(true);
        barsContainer.alpha = 1f;
        nameText.text = actor?.userName ?? "";
        if (actor == null) return;
        SetBar(energyMask, actor.energy / ActorModel.MAX_ENERGY, maxEnergySize);
        SetBar(xpMask, actor.xpPercent, maxXPSize);
    }

    public void HideStats(bool force)
    {
        isDragging = false;
        if (!force)
        {
            // A tired slug keeps its bars up after an unforced hide; only one at full energy
            // fades.
            if (actor != null && actor.energy < ActorModel.MAX_ENERGY) return;
            StartFade();
            return;
        }
        barsContainer.gameObject.SetActive(false);
        barsContainer.alpha = 0f;
        inElevator = true;
    }

    /// <summary>
    /// Waits 1.5 seconds, then takes 0.05 off the alpha each frame, about 20 frames from full.
    /// Picking the slug up ends the loop, and the bars return to full alpha instead of being
    /// switched off.
    /// </summary>
    public IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(1.5f);
        while (barsContainer.alpha > 0f && !isDragging)
        {
            barsContainer.alpha -= 0.05f;
            yield return null;
        }
        if (isDragging) barsContainer.alpha = 1f;
        else barsContainer.gameObject.SetActive(false);
    }

    private void StartFade()
    {
        if (isActiveAndEnabled) StartCoroutine(nameof(FadeOut));
    }

    public void FloatText(string type, float value)
    {
        // Gains are dropped, not queued, while the level text is moving. Types other than "XP" and
        // "Energy" show nothing; 12.5 with "XP" floats "+12.5 XP".
        if (type == null || floatingTextLevel.isMoving) return;
        string amount = value.ToString("G7", CultureInfo.InvariantCulture);
        switch (type)
        {
            case "XP":
                floatingTextXP.gameObject.SetActive(true);
                floatingTextXP.Float("+" + amount + " XP");
                break;
            case "Energy":
                floatingTextEnergy.gameObject.SetActive(true);
                floatingTextEnergy.Float("+" + amount + " Energy");
                break;
        }
    }

    public void PulseEnergy(int pulses, bool redFlash)
    {
        // This request gives way to a running pulse, while the event handlers call StartPulse
        // directly and take over from one on the same image.
        if (isPulsing) return;
        StartPulse(energyBarImage, pulses, redFlash);
    }

    public IEnumerator Pulse(Image image, int pulses, bool redFlash)
    {
        isPulsing = true;
        var rest = RestScale(image);
        // Each pulse takes the next run number for its image. After every yield it compares
        // numbers and leaves if a newer pulse has started, which then owns the scale, the colour
        // and isPulsing.
        int run = pulseRuns.TryGetValue(image, out var r) ? r + 1 : 1;
        pulseRuns[image] = run;
        for (int i = 0; i < pulses; i++)
        {
            if (redFlash) image.color = new Color(1f, 0f, 0f, 1f);
            // From a rest scale of 1, steps of 0.015 pass 1.08 on the sixth frame at 1.09, and
            // about as many steps lead back.
            while (image.transform.localScale.X < rest.X + 0.08f)
            {
                image.transform.localScale += new Vector3(0.015f, 0.015f, 0f);
                yield return null;
                if (pulseRuns[image] != run) yield break;
            }
            while (image.transform.localScale.X > rest.X)
            {
                image.transform.localScale -= new Vector3(0.015f, 0.015f, 0f);
                yield return null;
                if (pulseRuns[image] != run) yield break;
            }
            image.color = new Color(1f, 1f, 1f, 1f);
            // The steps may not land exactly on the rest scale, so it is set outright to keep the
            // image from drifting over many pulses.
            image.transform.localScale = rest;
        }
        isPulsing = false;
    }

    private void StartPulse(Image image, int pulses, bool redFlash)
    {
        if (isActiveAndEnabled) StartCoroutine(Pulse(image, pulses, redFlash));
    }

    private Vector3 RestScale(Image image)
    {
        if (!restScales.TryGetValue(image, out var s))
        {
            s = image.transform.localScale;
            restScales[image] = s;
        }
        return s;
    }

    public void XPChange(ActorModel record, string interactionName)
    {
        ShowStats(true, false);
        // Set again even though ShowStats sets it, because ShowStats returns early when the bars
        // are already up or the timer runs.
        SetBar(xpMask, record.xpPercent, maxXPSize);
        ActorController.RoomSound("xp_Pulse");
        StartPulse(xpBarImage, 2, false);
        StartFade();
    }

    public void EnergyChange(ActorModel record)
    {
        if (inElevator) return;
        // When the mask or bar is gone, the handler removes itself from the record and does
        // nothing more.
        if (!energyMask.IsAlive() || !energyBar.IsAlive())
        {
            record.onEnergyChange -= EnergyChange;
            return;
        }
        SetBar(energyMask, record.energy / ActorModel.MAX_ENERGY, maxEnergySize);
        // Only a change above 5 opens the bars and pulses them; a smaller one just moves the mask.
        // Reaching full energy gets its own sound and a third pulse.
        if (record.energyChange > 5f)
        {
            ShowStats(true, false);
            bool full = record.energy == ActorModel.MAX_ENERGY;
            ActorController.RoomSound(full ? "energy_Full" : "energy_Pulse");
            StartPulse(energyBarImage, full ? 3 : 2, false);
        }
        StartFade();
    }

    public void EnableEnergy() => inElevator = false;

    public void SetLocked(bool locked) => inElevator = locked;

    public void StartTimer(float seconds, SkeletonAnimation skeleton, bool flip)
    {
        XPContainer.SetActive(true);
        updatingTimer = true;
        radialOverlay.fillAmount = 0f;
        currTime = 0f;
        duration = seconds;
        if (barsContainer.gameObject.activeSelf)
        {
            // A forced hide also sets inElevator, so energy changes are ignored from here until
            // the lock is cleared.
            HideStats(true);
            barsContainer.gameObject.SetActive(false);
        }
    }

    public void StopTimer()
    {
        updatingTimer = false;
        XPContainer.SetActive(false);
    }

    protected override void Update()
    {
        if (!updatingTimer) return;
        currTime += Time.deltaTime;
        // The fill is the share of time gone: 3 seconds of 12 gives 0.25. A duration of zero or
        // less counts as full and ends the timer on the first update.
        radialOverlay.fillAmount = duration > 0f ? currTime / duration : 1f;
        if (radialOverlay.fillAmount >= 1f)
        {
            updatingTimer = false;
            XPContainer.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // Without this the record would keep calling a destroyed overlay. An overlay that never
        // had Init has nothing to undo.
        if (actor == null) return;
        actor.onXPChange -= XPChange;
        actor.onEnergyChange -= EnergyChange;
    }

    /// <summary>A mask's width for a fraction: just short of full shows as 0.95, so a full bar means full.</summary>
    public static float BarFraction(float f) => f > 0.95f && f < 1f ? 0.95f : f;

    private void SetBar(RectTransform mask, float fraction, float max)
    {
        if (!mask.IsAlive() || !energyBar.IsAlive()) return;
        // Both masks take their height from the energy bar. With a full width of 56, a fraction of
        // 0.5 gives 28, and 0.97 is drawn as 0.95, or 53.2.
        mask.sizeDelta = new Vector2(BarFraction(fraction) * max, energyBar.rect.height);
    }
}
