/*
 * Asks for a birth year and tells a callback whether the resulting age is allowed. Awake makes
 * this component the current instance and hides the panel, Show opens it and stores the callback,
 * and CheckAge judges the entry, answers through Complete and closes through Hide.
 */
using System.Globalization;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// A scene's own age gate: the same rule as <see cref="ChildGateTop"/>, without staying across loads
/// and without reports. Nothing in the game opens it.
/// </summary>
public class ChildGate : Behaviour
{
    public delegate void ChildgateComplete(bool passed);

    private static ChildGate _instance;

    static ChildGate() => GameReset.Register(() => _instance = null);

    public InputField ageTextField;
    public GameObject mainHolder;
    public AudioClip nextBTN;
    public int minAge = 18;
    public int maxAge = 100;

    private ChildgateComplete stored;

    public event ChildgateComplete onComplete
    {
        add => stored += value;
        remove => stored -= value;
    }

    protected override void Awake()
    {
        _instance = this;
        mainHolder?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static void Show(ChildgateComplete callback)
    {
        // Without a live gate the callback is not called, so the caller gets no answer.
        if (!_instance.IsAlive())
        {
            Log.Info("[ChildGate] Can't show, null instance");
            return;
        }
        Log.Info("[ChildGate] Showing child gate");
        _instance.mainHolder?.SetActive(true);
        _instance.stored = callback;
    }

    public void CheckAge()
    {
        string entry = ageTextField != null ? ageTextField.text : "";
        if (string.IsNullOrEmpty(entry))
        {
            Log.Info("[ChildGate] Empty entry");
            Complete(false);
            Hide();
            return;
        }
        // Only years are compared, so with the clock in 2000 an entry of 1982 counts as 18
        // whatever the birthday. The long keeps extreme entries from overflowing the subtraction.
        bool passed = int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int birthYear)
                      && ChildGateTop.clock().Year - (long)birthYear is var age && age >= minAge && age <= maxAge;
        Complete(passed);
        Hide();
    }

    public void Hide()
    {
        // Closing counts as a refusal if a callback is still waiting. After CheckAge has answered,
        // stored is already empty and this does nothing.
        Complete(false);
        if (ageTextField != null) ageTextField.text = "";
        mainHolder?.SetActive(false);
        SoundManager.instance?.PlayOneShot(nextBTN);
    }

    public void Complete(bool passed)
    {
        var callback = stored;
        stored = null;
        callback?.Invoke(passed);
    }
}
