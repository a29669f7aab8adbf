using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.MiniGames;

/// <summary>
/// The result panel of a run: counts the coins up from 0 over 3 s, lets the player skip the count
/// outside the first-run tutorial, raises a tutorial total below 600 with a popping "+" badge, and
/// shows the next button when the level asks.
/// </summary>
public class EndingPanel : Behaviour
{
    public const float CountTime = 3f;
    public const int TutorialMinimum = 600;
    public const string BonusPanelName = "BonusPanel";

    public GameObject coinObject;
    public Text coinText;
    public GameObject nextButton;
    public AudioSource audioSource;
    public bool skip;

    protected override void Start()
    {
        if (audioSource != null) audioSource.volume = UserPrefsModel.volumeFX;
        coinText = coinObject != null ? coinObject.GetComponent<Text>() : null;
    }

    /// <summary>Counts <see cref="coinText"/> from 0 to the total in 3 s of play time.</summary>
    public IEnumerator CountCoins(int coinFinal)
    {
        if (coinText == null && coinObject != null) coinText = coinObject.GetComponent<Text>();
        if (UserPrefsModel.TutorialActive && coinFinal < TutorialMinimum)
        {
            int difference = TutorialMinimum - coinFinal;
            coinFinal = TutorialMinimum;
            var badge = GameObject.Find(BonusPanelName);
            if (badge != null)
            {
                var label = badge.GetComponentInChildren<Text>(true);
                if (label != null) label.text = "+" + difference;
                StartCoroutine(ShowTutorialBonus(badge));
            }
            else Log.Warning("[EndingPanel] No '" + BonusPanelName + "' in the scene for the tutorial bonus");
        }

        float timer = 0f;
        while (true)
        {
            if (skip && !UserPrefsModel.TutorialActive)
            {
                Show(coinFinal);
                break;
            }
            timer += Time.deltaTime;
            Show((int)Mathf.Lerp(0f, coinFinal, Math.Min(1f, timer / CountTime)));
            yield return null;
            if (timer >= CountTime) break;
        }
        if (audioSource != null)
        {
            audioSource.Stop();
            audioSource.clip = null;
        }
    }

    private void Show(int count)
    {
        if (coinText != null) coinText.text = count.ToString();
    }

    public void ShowNextButton() => nextButton?.SetActive(true);

    public void Skip() => skip = true;

    /// <summary>The badge pops: up to 1.4, back to 1, holds 2 s, shrinks away.</summary>
    public IEnumerator ShowTutorialBonus(GameObject panel)
    {
        var t = panel.transform;
        yield return ScaleTo(t, new Vector3(1.4f, 1.4f, 1f), 0.2f);
        yield return ScaleTo(t, new Vector3(1f, 1f, 1f), 0.2f);
        yield return new WaitForSeconds(2f);
        yield return ScaleTo(t, new Vector3(0f, 0f, 1f), 0.3f);
    }

    private static IEnumerator ScaleTo(Transform t, Vector3 to, float length)
    {
        var from = t.localScale;
        float timer = 0f;
        while (timer < length)
        {
            timer += Time.deltaTime;
            if (t.IsAlive()) t.localScale = Vector3.Lerp(from, to, Math.Min(1f, timer / length));
            yield return null;
        }
    }
}
