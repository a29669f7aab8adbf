using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// The picture frame: shows the player's own photo once the frame is placed. A picture file dropped onto the
/// window while the frame is in the room goes into it; a tap on the empty frame says so. Only a picture that
/// was copied into the data folder under one fixed name (and checked on the way in) is ever shown; a path
/// read back from the save is never opened.
/// </summary>
public class CustomPicture : Behaviour
{
    /// <summary>The one file the frame shows, inside the data folder.</summary>
    public const string PHOTO_FILE = UserPrefsModel.PHOTO_FILE;
    /// <summary>Larger files are refused before they are read.</summary>
    public const long MAX_BYTES = 8L * 1024 * 1024;
    /// <summary>Wider or higher pictures are refused after decoding.</summary>
    public const int MAX_SIDE = 4096;

    public SpriteRenderer photo;
    public bool alwaysUnlocked;
    public PropModel prop;
    public GameObject OL, UL, alt;
    public Vector3 startPos;
    public string label = "customPicture";
    public AudioClip photo_SFX;

    private bool listening;

    public bool hasPhoto => photo.IsAlive() && photo.sprite != null;

    /// <summary>Whether the save says a photo hangs here (a data reset forgets it, and the copy goes too).</summary>
    private static bool PhotoSaved => UserPrefsModel.photoPath == PHOTO_FILE && File.Exists(PhotoPath);

    public static string PhotoPath => Path.Combine(Application.persistentDataPath, PHOTO_FILE);

    protected override void Start()
    {
        if (photo.IsAlive()) startPos = photo.transform.localPosition;
        if (!alwaysUnlocked)
        {
            prop = PropModel.GetProp(label);
            bool placed = prop != null && prop.present;
            gameObject.SetActive(placed);
            if (OL != null) OL.SetActive(placed);
            if (alt != null) alt.SetActive(placed);
            if (UL != null) UL.SetActive(false);
            if (prop != null && !placed)
            {
                prop.onPropCreated += OnPropCreated;
                listening = true;
            }
        }
        if (gameObject.activeSelf && PhotoSaved) StartCoroutine(LoadUpImage(PhotoPath));
    }

    protected override void Update()
    {
        var dropped = Input.droppedFiles;
        if (dropped.Count > 0) TakeDroppedPhoto(dropped);
        if (!hasPhoto && !UserPrefsModel.TutorialActive && RoomTap.Tapped(GetComponent<BoxCollider2D>()))
        {
            var ui = UIController.instance;
            if (ui.IsAlive()) ui.PhotoHintPopup(true);
        }
    }

    /// <summary>
    /// Hangs the first of the dropped files that is a picture the frame takes, brings the camera to the frame
    /// and closes the hint; false, with the frame as it was and the hint up (when nothing else is), when none is.
    /// </summary>
    public bool TakeDroppedPhoto(IReadOnlyList<string> paths)
    {
        foreach (var path in paths)
        {
            if (!ImportPhoto(path)) continue;
            StartCoroutine(LoadUpImage(PhotoPath));
            RoomTap.OneShot(photo_SFX);
            var ui = UIController.instance;
            if (ui.IsAlive() && ui.genericPopup.IsAlive() && ui.genericPopup.current == "PhotoHint") ui.PhotoHintPopup(false);
            var cam = CameraScroll.instance;
            if (cam.IsAlive()) cam.scrollToPos(transform.position.X);
            return true;
        }
        var hint = UIController.instance;
        if (hint.IsAlive() && hint.DisplayedUI() == 0) hint.PhotoHintPopup(true);
        return false;
    }

    public void OnPropCreated()
    {
        if (prop == null || !prop.present) return;
        gameObject.SetActive(true);
        if (OL != null) OL.SetActive(true);
        if (alt != null) alt.SetActive(true);
        if (UL != null) UL.SetActive(false);
        var room = RoomLevel.room;
        var box = GetComponent<BoxCollider2D>();
        if (room.IsAlive() && box != null)
        {
            var b = box.bounds.size;
            room.PoofSetup(gameObject, new Vector2(b.X, b.Y));
        }
        if (PhotoSaved && !hasPhoto) StartCoroutine(LoadUpImage(PhotoPath));
    }

    protected override void OnDestroy()
    {
        if (listening && prop != null) prop.onPropCreated -= OnPropCreated;
        listening = false;
    }

    /// <summary>
    /// Copies a chosen picture into the data folder under the frame's fixed name; false (and nothing copied)
    /// when the file is missing, too large, or no picture.
    /// </summary>
    public static bool ImportPhoto(string sourcePath)
    {
        try
        {
            var info = new FileInfo(sourcePath ?? "");
            if (!info.Exists || info.Length == 0 || info.Length > MAX_BYTES)
            {
                Log.Warning("[CustomPicture] Picture refused: missing, empty or larger than " + MAX_BYTES + " bytes");
                return false;
            }
            var bytes = File.ReadAllBytes(info.FullName);
            var tex = ImageLoader.Decode(bytes);
            if (tex == null || ImageLoader.IsPlaceholder(tex) || tex.width > MAX_SIDE || tex.height > MAX_SIDE)
            {
                Log.Warning("[CustomPicture] Picture refused: not a picture this game reads, or too big");
                return false;
            }
            var tmp = PhotoPath + ".tmp";
            File.WriteAllBytes(tmp, bytes);
            File.Move(tmp, PhotoPath, true);
            UserPrefsModel.photoPath = PHOTO_FILE;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("[CustomPicture] Picture refused: " + e.Message);
            return false;
        }
    }

    /// <summary>Whether a path is the frame's own file in the data folder.</summary>
    public static bool IsOwnPhoto(string imgPath)
    {
        if (string.IsNullOrEmpty(imgPath)) return false;
        try
        {
            return string.Equals(Path.GetFullPath(ImageLoader.ToPath(imgPath)), Path.GetFullPath(PhotoPath), StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    public IEnumerator LoadUpImage(string imgPath)
    {
        if (!IsOwnPhoto(imgPath) || !File.Exists(PhotoPath))
        {
            ClearPhoto();
            yield break;
        }
        yield return null;
        Texture2D tex = null;
        try
        {
            var info = new FileInfo(PhotoPath);
            if (info.Length <= MAX_BYTES) tex = ImageLoader.Decode(File.ReadAllBytes(PhotoPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            tex = null;
        }
        if (tex == null || ImageLoader.IsPlaceholder(tex) || tex.width > MAX_SIDE || tex.height > MAX_SIDE)
        {
            ClearPhoto();
            yield break;
        }
        var sprite = SquareSpriteFromTexture(tex);
        if (photo.IsAlive())
        {
            photo.sprite = sprite;
            ScaleSprite(photo);
            var size = photo.bounds.size;
            var s = photo.transform.lossyScale;
            float w = s.X != 0f ? size.X / s.X : 0f, h = s.Y != 0f ? size.Y / s.Y : 0f;
            photo.transform.localPosition = new Vector3(startPos.X - w * photo.transform.localScale.X / 2f, startPos.Y - h * photo.transform.localScale.Y / 2f, 0f);
        }
        UserPrefsModel.photoPath = PHOTO_FILE;
    }

    private void ClearPhoto()
    {
        if (photo.IsAlive()) photo.sprite = null;
    }

    /// <summary>The centred square of a picture, pivot at its bottom-left corner.</summary>
    public static Sprite SquareSpriteFromTexture(Texture2D tex)
    {
        int side = Math.Min(tex.width, tex.height);
        int d = Math.Abs(tex.width - tex.height);
        var rect = tex.width > tex.height ? new Rect(d / 2, 0, side, side) : new Rect(0, d / 2, side, side);
        return Sprite.Create(tex, rect, Vector2.Zero);
    }

    /// <summary>Sizes the photo to be exactly as wide as the frame's box.</summary>
    public void ScaleSprite(SpriteRenderer sr)
    {
        if (!sr.IsAlive() || sr.sprite == null) return;
        sr.transform.localScale = Vector3.One;
        var box = GetComponent<BoxCollider2D>();
        float rendered = sr.bounds.size.X;
        if (box == null || rendered <= 0f) return;
        float f = box.bounds.size.X / rendered;
        sr.transform.localScale = new Vector3(f, f, sr.transform.localScale.Z);
    }
}
