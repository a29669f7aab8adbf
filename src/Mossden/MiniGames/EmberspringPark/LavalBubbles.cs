/*
 * Runs one coroutine that sets the looping "action01" animation on three skeletons 0, 0.2 and 0.5
 * seconds after Start. The animation states are cached first, and a missing skeleton is passed
 * over without stopping the others. The second and third objects are activated just before their
 * animation is set; the first isn't activated here.
 */
using System.Collections;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.MiniGames.EmberspringPark;

/// <summary>Three lava spots of the start section that start bubbling one after another.</summary>
public class LavalBubbles : Behaviour
{
    public SkeletonAnimation lavaBubble1, lavaBubble2, lavaBubble3;
    public AnimationState bubble1AnimState, bubble2AnimState, bubble3AnimState;

    protected override void Start()
    {
        bubble1AnimState = lavaBubble1?.state;
        bubble2AnimState = lavaBubble2?.state;
        bubble3AnimState = lavaBubble3?.state;
        StartCoroutine(Bubble());
    }

    private IEnumerator Bubble()
    {
        bubble1AnimState?.SetAnimation(0, "action01", true);
        yield return new WaitForSeconds(0.2f);
        lavaBubble2?.gameObject.SetActive(true);
        bubble2AnimState?.SetAnimation(0, "action01", true);
        yield return new WaitForSeconds(0.3f);
        lavaBubble3?.gameObject.SetActive(true);
        bubble3AnimState?.SetAnimation(0, "action01", true);
    }
}
