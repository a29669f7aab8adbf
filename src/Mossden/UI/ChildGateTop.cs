using System.Globalization;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace Mossden.UI;

/// <summary>
/// The age gate in front of everything meant for grown-ups. One gate lives in the master scene and is
/// kept across loads; anyone opens it with <see cref="Show"/> and a callback that learns whether the
/// birth year typed gave an age between <see cref="minAge"/> and <see cref="maxAge"/>.
/// </summary>
public class ChildGateTop : Behaviour
{
    public delegate void ChildgateComplete(bool passed);

    public static ChildGateTop Instance;
    public static int currentcontentId;

    /// <summary>The local date the age is counted from; tests fix it.</summary>
    public static Func<DateTime> clock = LocalNow;

    static ChildGateTop() => GameReset.Register(() =>
    {
        Instance = null;
        currentcontentId = 0;
        clock = LocalNow;
    });

    private static DateTime LocalNow() => DateTime.Now;

    public InputField ageTextField;
    public GameObject mainHolder;
    public int minAge = 18;
    public int maxAge = 100;

    private ChildgateComplete stored;

    public event ChildgateComplete onComplete
    {
        add => stored += value;
        remove => stored -= value;
    }

    public bool isShown => mainHolder != null && mainHolder.activeSelf;

    protected override void Awake()
    {
        Instance = this;
        mainHolder?.SetActive(false);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void Show(ChildgateComplete callback, int contentId)
    {
        currentcontentId = contentId;
        var gate = Instance;
        if (!gate.IsAlive())
        {
            Log.Info("[CHILDGATE] Null Instance");
            return;
        }
        // Reported only once a gate is really there to be seen.
        if (contentId > 0) UpsellManager.SendUpsellEvent(UpsellManager.EventType.AGE_GATE_SHOWN, contentId, "", 0);
        gate.stored = callback;
        gate.mainHolder?.SetActive(true);
        if (gate.ageTextField != null)
        {
            gate.ageTextField.text = "";
            gate.ageTextField.ActivateInputField();
        }
    }

    public void CheckAge()
    {
        string entry = ageTextField != null ? ageTextField.text : "";
        if (string.IsNullOrEmpty(entry))
        {
            if (stored != null)
            {
                Complete(false);
                if (currentcontentId > 0) Send(UpsellManager.EventType.AGE_GATE_FAILED);
            }
            Hide();
            return;
        }
        if (stored == null)
        {
            Hide();
            return;
        }
        // Anything but a whole number counts as a failed check.
        bool passed = int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int birthYear)
                      && Passes(clock().Year - (long)birthYear);
        if (currentcontentId > 0) Send(passed ? UpsellManager.EventType.AGE_GATE_PASSED : UpsellManager.EventType.AGE_GATE_FAILED);
        Complete(passed);
        Hide();
    }

    /// <summary>Both bounds pass.</summary>
    public bool Passes(long age) => age >= minAge && age <= maxAge;

    public void Hide()
    {
        if (stored != null)
        {
            Complete(false);
            if (currentcontentId > 0) Send(UpsellManager.EventType.AGE_GATE_CLOSED);
        }
        if (ageTextField != null)
        {
            ageTextField.text = "";
            ageTextField.DeactivateInputField();
        }
        mainHolder?.SetActive(false);
    }

    /// <summary>Calls the stored callback once and forgets it first, so a callback that shows the gate again keeps its new one.</summary>
    private void Complete(bool passed)
    {
        var callback = stored;
        stored = null;
        try
        {
            callback?.Invoke(passed);
        }
        catch (Exception e)
        {
            Log.Error("[CHILDGATE] Completion failed: '" + e.Message + "'");
        }
    }

    private static void Send(UpsellManager.EventType type) => UpsellManager.SendUpsellEvent(type, currentcontentId, "", 0);
}
