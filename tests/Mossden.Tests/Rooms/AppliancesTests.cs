/*
 * Checks the household objects on whole floors loaded through FloorHost: tunes and clock hands,
 * the fridge that throws food, and the picture frame that shows a player's photo. A prop has to be
 * created before its floor is loaded, then the test finds the component, uses it and steps frames
 * until its motion or coroutine is done. The photo tests follow a file from import or window drop,
 * through the size and content checks, to the copy in the data folder, the saved name and the
 * sprite in the frame. Saved settings and that copy are shared state, which the reset test clears.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.Tests.Rooms;

/// <summary>The radio, clock, fridge and picture frame of the real floors.</summary>
[Collection("Engine")]
public sealed class AppliancesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so every
    /// test gets its own host.
    /// </summary>
    private readonly FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    /// <summary>
    /// First throws when the floor has no such component, so a missing appliance fails here and not
    /// later on a null.
    /// </summary>
    private static T Find<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>(true).First();

    [Fact]
    public void The_radio_plays_its_tunes_in_turn_and_comes_round_to_the_first()
    {
        PropModel.Create("radio");
        floor.Load("Floor1");
        var radio = Find<Radio>();
        Assert.True(radio.gameObject.activeSelf);
        var heard = new List<string>();
        // There are three tunes, so a fourth round is needed to see the list start again. Each
        // round switches the radio on, lets it play and switches it off.
        for (int i = 0; i < 4; i++)
        {
            radio.ToggleSprite();
            floor.Step(40);
            heard.Add(SoundManager.instance.sfxSource.clip?.name);
            radio.ToggleSprite();
        }
        Assert.Equal(["tune1", "tune2", "tune3", "tune1"], heard);
        Assert.Same(radio.spriteOff, radio.spriteRenderer.sprite);
    }

    [Fact]
    public void A_clock_spin_turns_six_hours_ends_on_twelve_and_ignores_taps_meanwhile()
    {
        PropModel.Create("clock");
        floor.Load("Floor1");
        var clock = Find<Clock>();
        var hour = clock.hourHand.localEulerAngles.Z;
        clock.ClockTap();
        floor.Step(5);
        // This tap falls into the running spin. If it counted, the hour hand would go on by
        // another 180 degrees and the sum below would come out wrong.
        clock.ClockTap();
        floor.game.StepUntil(() => !clock.spinning, 400);
        Assert.Equal(Quaternion.Identity, clock.minuteHand.localRotation);
        // The remainder keeps its sign in C#, so 360 is added before the second one: from 90 to
        // 270 the difference is -180, which becomes 180. Six hours of 30 degrees make the same
        // 180.
        float turned = ((hour - clock.hourHand.localEulerAngles.Z) % 360f + 360f) % 360f;
        Assert.Equal(180f, turned, 1);
    }

    [Theory]
    [InlineData("respawning")]
    [InlineData("foodLies")]
    [InlineData("roomFull")]
    public void The_fridge_opens_without_a_throw_while_it_waits_its_food_lies_about_or_the_room_is_full(string why)
    {
        floor.Load("Floor2");
        var fridge = Find<Fridge>();
        Assert.True(fridge.gameObject.activeSelf);
        // The first opening throws a food, which gives the three cases below something to start
        // from.
        fridge.ToggleSprite();
        floor.game.StepUntil(() => !fridge.spawnFood, 200);
        Assert.NotNull(fridge.fridgeFood);
        Assert.Contains(fridge.fridgeFood, floor.room.foodList);
        int count = floor.room.foodList.Count;
        // Each case leaves a single reason against a throw: the waiting time, the food still lying
        // there, or a full room.
        switch (why)
        {
            case "respawning": floor.room.DestroyFood(fridge.fridgeFood); floor.Step(); break;
            case "foodLies": fridge.respawning = false; break;
            case "roomFull":
                // The fridge's own food and its waiting time are cleared first, then tacos are
                // added until the room accepts no more.
                floor.room.DestroyFood(fridge.fridgeFood);
                fridge.respawning = false;
                while (floor.room.CanSpawnFood()) floor.room.foodList.Add(ConsumableController.Create(null, "taco"));
                floor.Step();
                break;
        }
        count = floor.room.foodList.Count;
        fridge.ToggleSprite();                      // shut
        fridge.ToggleSprite();                      // open again
        // The door itself still opens; just the throw is left out and the number of foods stays
        // the same.
        Assert.True(fridge.toggleSprite);
        Assert.False(fridge.spawnFood);
        Assert.Equal(count, floor.room.foodList.Count);
    }

    [Fact]
    public void The_fridge_waits_45_seconds_and_its_throw_lands_even_after_a_long_frame()
    {
        floor.Load("Floor2");
        var fridge = Find<Fridge>();
        fridge.ToggleSprite();
        // A time far past the end of the throw must not carry the food beyond the end point or
        // leave it in the air.
        fridge.bezierTime = 30f;                    // as if a frame had lasted half a minute
        floor.Step();
        Assert.False(fridge.spawnFood);
        var food = fridge.fridgeFood;
        Assert.Equal(fridge.endPoint.X, food.transform.position.X, 3);
        Assert.Equal(fridge.endPoint.Y, food.transform.position.Y, 3);
        Assert.True(food.GetComponent<DragObject>().active);
        floor.room.DestroyFood(food);
        // After 44 seconds the fridge still waits; with 1.5 more the total is 45.5, just past the
        // limit.
        floor.game.host.StepSeconds(44f);
        Assert.True(fridge.respawning);
        floor.game.host.StepSeconds(1.5f);
        Assert.False(fridge.respawning);
    }

    [Fact]
    public void A_dispenser_that_is_no_fridge_gives_food_once_ever()
    {
        floor.Load("Floor2");
        var go = new GameObject("SnackBox");
        go.transform.position = new Vector3(30f, -3f, 0f);
        go.AddComponent<BoxCollider2D>();
        var box = go.AddComponent<Fridge>();
        box.alwaysUnlocked = true;
        floor.Step();
        box.ToggleSprite();
        Assert.True(box.spawnFood);
        // The gift is remembered under a key that ends in the object's name, and it is stored as
        // soon as the throw begins.
        Assert.Equal(1, Prefs.GetInt("Undercrag_SnackBox"));
        floor.Load("Floor2");
        // A new object with the same name on a freshly loaded floor finds that key, so the limit
        // belongs to the name and not to the instance.
        var again = new GameObject("SnackBox").AddComponent<Fridge>();
        again.alwaysUnlocked = true;
        floor.Step();
        Assert.True(again.spawnLimitReached);
    }

    [Fact]
    public void A_photo_of_400_by_300_is_cropped_to_the_middle_square()
    {
        var sprite = CustomPicture.SquareSpriteFromTexture(new Texture2D(400, 300));
        // The 100 spare pixels are split evenly, so the square starts at 50. For the tall picture
        // half of 101 is 50.5, which is cut to 50.
        Assert.Equal(new Rect(50, 0, 300, 300), sprite.rect);
        var tall = CustomPicture.SquareSpriteFromTexture(new Texture2D(300, 401));
        Assert.Equal(new Rect(0, 50, 300, 300), tall.rect);
    }

    [Fact]
    public void The_frame_takes_only_a_checked_picture_copied_under_its_own_name()
    {
        var dir = Application.persistentDataPath;
        // The file has a picture's ending but not its content, so the ending alone must not be
        // enough.
        var text = Path.Combine(dir, "notes.png");
        File.WriteAllText(text, "not a picture");
        Assert.False(CustomPicture.ImportPhoto(text));
        var big = Path.Combine(dir, "huge.png");
        // SetLength makes the file one byte larger than the limit without writing that much data.
        using (var f = File.Create(big)) f.SetLength(CustomPicture.MAX_BYTES + 1);
        Assert.False(CustomPicture.ImportPhoto(big));
        Assert.False(File.Exists(CustomPicture.PhotoPath));

        var good = Path.Combine(dir, "good.png");
        var tex = new Texture2D(40, 30);
        Assert.True(ImageLoader.WritePNG(tex, good));
        Assert.True(CustomPicture.ImportPhoto(good));
        Assert.True(File.Exists(CustomPicture.PhotoPath));
        // Just the file name is saved, not the path the picture came from.
        Assert.Equal(CustomPicture.PHOTO_FILE, UserPrefsModel.photoPath);

        Assert.True(CustomPicture.IsOwnPhoto(CustomPicture.PhotoPath));
        Assert.False(CustomPicture.IsOwnPhoto(good));
        Assert.False(CustomPicture.IsOwnPhoto("/etc/passwd"));
        // The file name is right but the folder is one level up, so comparing names alone would
        // wrongly accept it.
        Assert.False(CustomPicture.IsOwnPhoto(Path.Combine(dir, "..", CustomPicture.PHOTO_FILE)));
    }

    [Fact]
    public void The_frame_shows_the_copied_photo_and_never_a_saved_path()
    {
        var good = Path.Combine(Application.persistentDataPath, "good.png");
        ImageLoader.WritePNG(new Texture2D(64, 48), good);
        PropModel.Create("customPicture");
        floor.Load("Floor1");
        var frame = Find<CustomPicture>();
        // This is a real picture in the same data folder, yet it is not the imported copy, so the
        // coroutine must leave the frame empty.
        frame.StartCoroutine(frame.LoadUpImage(good));
        floor.Step(3);
        Assert.Null(frame.photo.sprite);
        Assert.True(CustomPicture.ImportPhoto(good));
        frame.StartCoroutine(frame.LoadUpImage(CustomPicture.PhotoPath));
        floor.Step(3);
        Assert.NotNull(frame.photo.sprite);
        // The picture is 64 by 48 and cropped to a square, so its width becomes 48.
        Assert.Equal(48, (int)frame.photo.sprite.rect.width);
    }

    // ---- a photo dropped onto the window ----

    /// <summary>A picture file outside the data folder, as a player's own photo would be.</summary>
    private static string PhotoFile(string name, int w = 64, int h = 48)
    {
        // A fresh folder for each call keeps photos with equal names apart.
        var dir = Path.Combine(Path.GetTempPath(), "mossden-photos-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        Assert.True(ImageLoader.WritePNG(new Texture2D(w, h), path));
        return path;
    }

    private CustomPicture HangFrame()
    {
        // The prop must exist before the floor is loaded, or no frame hangs there.
        PropModel.Create("customPicture");
        floor.Load("Floor1");
        return Find<CustomPicture>();
    }

    private void Drop(params string[] paths)
    {
        // The drop starts work that goes on over the next frames, so a few are stepped before a
        // test looks at the result.
        floor.game.host.DropFiles(paths);
        floor.Step(3);
    }

    [Fact]
    public void A_photo_dropped_on_the_window_hangs_in_the_frame_fills_its_opening_and_stays()
    {
        var frame = HangFrame();
        Assert.False(frame.hasPhoto);
        Drop(PhotoFile("holiday snap.png", 80, 60));
        Assert.True(frame.hasPhoto);
        Assert.Equal(60, (int)frame.photo.sprite.rect.width);
        Assert.True(File.Exists(CustomPicture.PhotoPath));
        Assert.Equal(CustomPicture.PHOTO_FILE, UserPrefsModel.photoPath);
        // square, as wide as the frame's opening and centred in it
        var box = frame.GetComponent<BoxCollider2D>().bounds;
        var shown = frame.photo.bounds;
        // The height is compared with the opening's width as well, because the photo stays square
        // whatever the height of the opening.
        Assert.Equal(box.size.X, shown.size.X, 3);
        Assert.Equal(box.size.X, shown.size.Y, 3);
        Assert.Equal(box.center.X, shown.center.X, 3);
        Assert.Equal(box.center.Y, shown.center.Y, 3);

        // The settings are read back from storage and the floor is built anew, so the photo has to
        // come from what was saved.
        UserPrefsModel.LoadVar();
        floor.Load("Floor1");
        Assert.True(Find<CustomPicture>().hasPhoto);
        Assert.Empty(floor.game.host.errors);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("huge")]
    [InlineData("missing")]
    [InlineData("folder")]
    public void A_dropped_file_that_is_no_picture_the_frame_takes_leaves_it_as_it_was(string kind)
    {
        var frame = HangFrame();
        // A good photo hangs first, so that a refused file can be seen to change neither the
        // sprite nor the copy on disk.
        Drop(PhotoFile("first.png", 40, 40));
        var before = File.ReadAllBytes(CustomPicture.PhotoPath);
        var sprite = frame.photo.sprite;
        var dir = Path.Combine(Path.GetTempPath(), "mossden-photos-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // For the missing case this path is left without a file, so it has no branch in the
        // switch.
        var bad = Path.Combine(dir, "bad.png");
        switch (kind)
        {
            case "text": File.WriteAllText(bad, "not a picture at all"); break;
            case "huge":
                using (var f = File.Create(bad))
                {
                    // The file starts with a real picture and is then stretched past the limit,
                    // which leaves its size as the reason to refuse it.
                    f.Write(File.ReadAllBytes(CustomPicture.PhotoPath));
                    f.SetLength(CustomPicture.MAX_BYTES + 1);
                }
                break;
            case "folder": bad = dir; break;
        }
        Drop(bad);
        Assert.Same(sprite, frame.photo.sprite);
        Assert.Equal(before, File.ReadAllBytes(CustomPicture.PhotoPath));
        Assert.Equal(CustomPicture.PHOTO_FILE, UserPrefsModel.photoPath);
        // the hint says what the frame wants
        Assert.Equal("PhotoHint", UIController.instance.genericPopup.current);
    }

    [Fact]
    public void Of_several_dropped_files_the_first_picture_is_hung()
    {
        var frame = HangFrame();
        // The first PhotoFile call serves to get a folder for the text file; its picture is not
        // dropped.
        var notes = Path.Combine(Path.GetDirectoryName(PhotoFile("x.png"))!, "notes.txt");
        File.WriteAllText(notes, "shopping list");
        Drop(notes, PhotoFile("second.png", 30, 20), PhotoFile("third.png", 50, 50));
        // The sizes differ on purpose: the second file gives a square of 20 and the third one of
        // 50, so the width tells which was hung.
        Assert.Equal(20, (int)frame.photo.sprite.rect.width);
    }

    [Fact]
    public void A_photo_dropped_while_no_frame_hangs_is_not_taken()
    {
        // No picture prop has been created, so the floor has no frame to take the photo.
        floor.Load("Floor1");
        Drop(PhotoFile("nobody.png"));
        Assert.False(File.Exists(CustomPicture.PhotoPath));
        Assert.Equal("", UserPrefsModel.photoPath);
    }

    [Fact]
    public void A_tap_on_the_empty_frame_says_how_to_fill_it_and_a_dropped_photo_closes_the_hint()
    {
        var frame = HangFrame();
        var ui = UIController.instance;
        var at = FloorHost.Screen(frame.GetComponent<BoxCollider2D>().bounds.center);
        // The frame may lie outside the view, so the camera is moved to it within its scroll
        // limits.
        floor.cam.CameraTransform.localPosition = floor.cam.CameraTransform.localPosition with
        {
            X = Math.Clamp(frame.transform.position.X, floor.cam.scrollMinX, floor.cam.scrollMaxX),
        };
        floor.Step();
        // The camera has moved, so the frame's place on the screen must be worked out again before
        // the tap.
        at = FloorHost.Screen(frame.GetComponent<BoxCollider2D>().bounds.center);
        floor.game.host.Tap(at);
        floor.Step();
        Assert.Equal("PhotoHint", ui.genericPopup.current);
        Assert.Equal(1, ui.DisplayedUI());

        Drop(PhotoFile("me.png"));
        Assert.True(frame.hasPhoto);
        Assert.Equal("", ui.genericPopup.current);
        Assert.Equal(0, ui.DisplayedUI());
        // The tap position is computed from the view, so the camera has to stand still first.
        floor.game.StepUntil(() => !floor.cam.autoScrolling, 300);
        // with a photo in it the frame is just a frame
        floor.game.host.Tap(FloorHost.Screen(frame.GetComponent<BoxCollider2D>().bounds.center));
        floor.Step();
        Assert.Equal(0, ui.DisplayedUI());
    }

    [Fact]
    public void A_data_reset_takes_the_photo_down_and_deletes_the_copy()
    {
        HangFrame();
        Drop(PhotoFile("me.png"));
        Assert.True(File.Exists(CustomPicture.PhotoPath));
        PlayerDataReset.RunAll();
        Assert.False(File.Exists(CustomPicture.PhotoPath));
        Assert.Equal("", UserPrefsModel.photoPath);
        // The prop is created again and the floor reloaded, so an empty frame shows that the photo
        // is gone for good.
        var frame = HangFrame();
        Assert.False(frame.hasPhoto);
    }
}
