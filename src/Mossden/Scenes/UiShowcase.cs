/*
 * Receives the events of the showcase's widgets and turns them into status text and log lines.
 * Most handlers end in Note, which updates the status label and a capped log; VolumeChanged writes
 * to its own label instead. AddRow builds list rows and needs list, its content and rowSprite set
 * beforehand.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>The showcase's handlers, bound to its widgets by the scene builder, and a log the developer window shows.</summary>
public sealed class UiShowcase : Behaviour
{
    public ScrollRect list;
    public Sprite rowSprite;
    public Text status;
    public Text volumeText;
    /// <summary>
    /// Oldest line first. Note holds it to 200 lines by dropping the first.
    /// </summary>
    public readonly List<string> log = new();
    public int rowCount;

    public void AddRow()
    {
        // The index before counting up picks name, colour and level, so rows never share an index.
        int i = rowCount++;
        string slug = UiShowcaseScene.SlugName(i);
        var colour = UiShowcaseScene.RowColour(i);
        // The zero position is only a placeholder, as the grid on the content places the row.
        var row = UiShowcaseScene.AddImage(list.content, slug, Vector2.Zero, new Vector2(556, 84), rowSprite, colour);
        var button = row.gameObject.AddComponent<Button>();
        // The slug's name is bound as the argument, so one handler serves all rows and still knows
        // which was tapped.
        EventBinding.Bind(button, "onClick", this, nameof(RowTapped), slug);
        var face = UiShowcaseScene.AddImage(row, "Face", new Vector2(-230, 0), new Vector2(60, 60), rowSprite, colour * new Color(0.7f, 0.7f, 0.7f));
        // Keeps the face from taking taps meant for the row's button; the eyes do the same.
        face.raycastTarget = false;
        foreach (var x in new[] { -12f, 12f })
        {
            var eye = UiShowcaseScene.AddImage(face, "Eye", new Vector2(x, 6), new Vector2(14, 18), rowSprite, Color.white);
            eye.raycastTarget = false;
        }
        var name = UiShowcaseScene.AddText(row, "Name", new Vector2(40, 0), new Vector2(420, 60), slug, 30, TextAnchor.MiddleLeft);
        name.color = new Color(0.15f, 0.2f, 0.15f);
        // Levels run from 1 to 10 and start over: row 9 shows Lv 10, row 10 shows Lv 1.
        var level = UiShowcaseScene.AddText(row, "Level", new Vector2(210, 0), new Vector2(110, 60), "Lv " + (1 + i % 10), 24, TextAnchor.MiddleRight);
        level.color = new Color(0.2f, 0.25f, 0.2f, 0.8f);
    }

    public void RowTapped(string slug) => Note("Tapped " + slug);

    public void NameEntered(string name) => Note(name.Length == 0 ? "Name left empty" : "Nickname set to " + name);

    public void VolumeChanged(float v)
    {
        // Takes a fraction and shows a whole percentage, so 0.6 becomes "60%".
        if (volumeText != null) volumeText.text = Mathf.RoundToInt(v * 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void SoundToggled(bool on) => Note(on ? "Sound on" : "Sound off");

    public void Note(string line)
    {
        if (status != null) status.text = line;
        log.Add(line);
        if (log.Count > 200) log.RemoveAt(0);
    }
}
