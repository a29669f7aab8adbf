/*
 * Animates one line of text upwards and fades it out. Float sets the text, puts it back at its
 * resting height and sets isMoving; Update does the rest, then hides the text and reports certain
 * finished texts to the HUD.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>A gain that rises above a slug and fades away.</summary>
public class FloatingText : Behaviour
{
    public Text thisText;
    public bool isMoving;
    public float moveDistance = 100f;
    public float textStartY;
    public float floatSpeed = 100f;

    private bool ready;

    protected override void Start()
    {
        // Float may have recorded the resting height already; running on would then hide a text
        // that is still rising.
        if (ready) return;
        ready = true;
        textStartY = thisText.transform.localPosition.Y;
        thisText.gameObject.SetActive(false);
    }

    public void Float(string text)
    {
        // a text floated before its first frame keeps its resting place
        if (!ready)
        {
            ready = true;
            textStartY = thisText.transform.localPosition.Y;
        }
        var c = thisText.color;
        // Restores full opacity, which the previous run faded away.
        thisText.color = new Color(c.r, c.g, c.b, 1f);
        thisText.text = text;
        thisText.transform.localPosition = new Vector3(0f, textStartY, 0f);
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        var t = thisText.transform;
        var p = new Vector2(t.localPosition.X, t.localPosition.Y);
        var goal = new Vector2(0f, textStartY + moveDistance);
        p = MoveTowards(p, goal, floatSpeed * Time.deltaTime);
        t.localPosition = new Vector3(p, 0f);
        // Fading starts past half the distance and takes 0.1 per frame, so it lasts about ten
        // frames at any frame rate. The text waits at its goal if it arrives first.
        if (p.Y > textStartY + moveDistance / 2f)
        {
            var c = thisText.color;
            thisText.color = new Color(c.r, c.g, c.b, c.a - 0.1f);
        }
        if (thisText.color.a > 0f) return;
        isMoving = false;
        thisText.gameObject.SetActive(false);
        var hud = UIController.instance;
        if (UserPrefsModel.TutorialActive && gameObject.name == "FloatingTextEnergy" && hud.IsAlive())
            hud.CheckTutorial("energy", true);
        if (thisText.text == "+5 XP" && !UserPrefsModel.boredUsed)
        {
            Log.Info("WAT");
            if (hud.IsAlive()) hud.BoredPopup(true);
        }
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        // Returns the goal itself once it is within one step, so there is no overshoot: 3 units
        // away with a step of 5 lands on it. The zero test prevents a division by zero when the
        // step is negative.
        return len <= step || len == 0f ? to : from + d / len * step;
    }
}
