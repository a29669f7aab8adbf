/*
 * Owns the rows of the slug list: creates them from the models, orders them, gives them their
 * slots and tells them how wide the view is. Build runs once, from Start or from an earlier
 * RefreshList, and from then on the scroller listens for unlocked content. RefreshList is the main
 * path afterwards: every row compares itself with its model, and one new unlock is enough to sort
 * and lay out the list again. The open flag follows the slide animation and flips each time a clip
 * ends.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// The slug list of the HUD: one row per slug, unlocked first, sliding in from the slug button. It builds
/// its rows on its first frame and then waits, inactive, for the HUD to open it.
/// </summary>
public class SlugScroller : Behaviour
{
    public RectTransform scrollPanel;
    public SlugInfoDisplay infoPanel;
    public ScrollRect scrollRect;
    public AudioClip tapSlug_SFX;
    public List<SlugListElement> listElements = new();
    public bool open;
    public float spacing = 500f;
    public float imageCutoff;

    private bool built;
    private bool listening;
    private Animator animator;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.clipEnded += OnClipEnded;
    }

    protected override void Start()
    {
        Build();
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (animator != null) animator.clipEnded -= OnClipEnded;
        // The event belongs to the ContentModel type and not to an instance, so a hook left behind
        // would keep calling this scroller after its end.
        if (listening) ContentModel.onContentGroupUnlocked -= ContentUnlocked;
    }

    private void OnClipEnded(string state) => AnimationEnd();

    /// <summary>Builds every row once (the first frame; an opening before it builds them too).</summary>
    private void Build()
    {
        if (built) return;
        // Set before the loop, so any later call returns at once and cannot add a second set of
        // rows.
        built = true;
        foreach (var actor in ActorModel.actors.Values)
        {
            var template = Resources.Load<GameObject>(SlugListElement.TEMPLATE);
            if (template == null) break;
            var row = Instantiate(template);
            row.transform.SetParent(scrollPanel, false);
            var element = row.GetComponent<SlugListElement>();
            element.InitialSetup(actor);
            // Zero scale hides the row and keeps it out of Layout's count until RefreshData sees
            // the unlock and restores the scale.
            if (actor.actorName == "Medlow" && !actor.isUnlocked) row.transform.localScale = Vector3.Zero;
            listElements.Add(element);
        }
        SortSlugs();
        Layout();
        imageCutoff = Cutoff();
        ContentModel.onContentGroupUnlocked += ContentUnlocked;
        listening = true;
    }

    private float Cutoff()
    {
        float cam = CameraScroll.instance.IsAlive() ? CameraScroll.instance.camPos : 0f;
        float width = scrollRect.IsAlive() ? scrollRect.rectTransform.sizeDelta.X : 0f;
        // Dividing by 200 takes half the width at 100 units to one world unit: a width of 1000
        // with the camera at -3 gives 3 + 5 = 8. Adding the camera's distance from 0 makes the
        // band, centred on 0, reach the view on either side.
        return MathF.Abs(cam) + width / 200f;
    }

    public void SortSlugs()
    {
        // Stable: unlocked first, each group by id.
        var sorted = listElements.OrderBy(e => e.isUnlocked ? 0 : 1).ThenBy(e => e.id).ToList();
        listElements.Clear();
        listElements.AddRange(sorted);
    }

    /// <summary>
    /// Slots start at 250 and advance by spacing: 250, 750 and 1250 for three shown rows, with a
    /// panel 3 * 500 + 100 = 1600 wide. A hidden row shares the next row's x, because it doesn't
    /// advance the slot.
    /// </summary>
    private void Layout()
    {
        float x = 250f;
        int visible = 0;
        foreach (var e in listElements)
        {
            LocalPlace.Set(e.transform, new Vector3(x, 0f, 0f));
            if (e.transform.localScale.X == 1f)
            {
                x += spacing;
                visible++;
            }
        }
        if (scrollPanel.IsAlive()) scrollPanel.sizeDelta = new Vector2(visible * spacing + 100f, scrollPanel.rect.height);
    }

    public void RefreshList()
    {
        Build();
        imageCutoff = Cutoff();
        bool changed = false;
        // The loop doesn't stop at the first change, since each row also takes its new band width,
        // level and bars here.
        foreach (var e in listElements)
            if (e.RefreshData(imageCutoff)) changed = true;
        if (changed)
        {
            SortSlugs();
            Layout();
        }
        imageCutoff = Cutoff();
    }

    public void ShowInfo(string slugName)
    {
        if (UserPrefsModel.TutorialActive) return;
        if (infoPanel.IsAlive())
        {
            infoPanel.gameObject.SetActive(true);
            infoPanel.ShowPopup(slugName);
        }
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(tapSlug_SFX);
        if (UserPrefsModel.InfoTutorial && UIController.instance.IsAlive()) UIController.instance.StartInfoTutorial();
    }

    public void ContentUnlocked(ContentModel content)
    {
        // A hidden list skips this, and its rows catch up at the next RefreshList, which compares
        // their cached flags with the models.
        if (gameObject.activeInHierarchy) RefreshList();
    }

    public void RefreshSlug(string slugName)
    {
        foreach (var e in listElements)
            if (e.IsAlive() && e.name == slugName)
            {
                imageCutoff = Cutoff();
                return;
            }
    }

    public void ResetPosition()
    {
        if (scrollPanel.IsAlive()) scrollPanel.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The first clip to end is the slide in and sets open; the second is the slide out, which
    /// clears it and hides the list.
    /// </summary>
    public void AnimationEnd()
    {
        bool was = open;
        open = !open;
        if (was) gameObject.SetActive(false);
    }
}
