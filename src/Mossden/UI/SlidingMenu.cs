using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The slide of a HUD menu panel: at the end of its slide-out animation the panel's <see cref="open"/>
/// flag flips and the panel goes inactive; at the end of its slide-in the flag is set.
/// </summary>
public class SlidingMenu : Behaviour
{
    public string inState = "SlidingMenuIn";
    public string outState = "SlidingMenuOut";
    public bool open;

    private Animator animator;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.clipEnded += OnClipEnded;
    }

    protected override void OnDestroy()
    {
        if (animator != null) animator.clipEnded -= OnClipEnded;
    }

    private void OnClipEnded(string state)
    {
        if (state == inState) open = true;
        else if (state == outState)
        {
            open = false;
            gameObject.SetActive(false);
        }
    }
}
