using System.Collections;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.MiniGames;

/// <summary>
/// The developers' clothing chooser: a panel that slides up and down between y -400 and 400 in half a
/// second and writes the ids its item buttons carry into <see cref="GameData"/>.
/// </summary>
public class LevelSelectEquip : Behaviour
{
    public GameObject EquipPanel;
    public RectTransform equipTransform;
    public bool locked;

    protected override void Start()
    {
        equipTransform = EquipPanel != null ? EquipPanel.transform as RectTransform : null;
        if (equipTransform != null) equipTransform.anchoredPosition = new Vector2(0, -400);
    }

    public void ShowHideEquips()
    {
        if (locked || equipTransform == null) return;
        StartCoroutine(Slide());
    }

    private IEnumerator Slide()
    {
        locked = true;
        var start = equipTransform.anchoredPosition;
        var end = new Vector2(start.X, start.Y > 0 ? -400 : 400);
        float i = 0f;
        while (true)
        {
            i += 2f * Time.deltaTime;
            equipTransform.anchoredPosition = Vector2.Lerp(start, end, Math.Min(1f, i));
            if (i >= 1f) break;
            yield return null;
        }
        locked = false;
    }

    /// <summary>Slot 0 hat, 1 glasses, 2 tie; any other slot changes nothing.</summary>
    public void SetEquip(int slot, int id)
    {
        switch (slot)
        {
            case 0: GameData.currentHatId = id; break;
            case 1: GameData.currentGlassesId = id; break;
            case 2: GameData.currentTieId = id; break;
        }
    }
}
