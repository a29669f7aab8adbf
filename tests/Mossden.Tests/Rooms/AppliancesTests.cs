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
    private readonly FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    private static T Find<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>(true).First();

    [Fact]
    public void The_radio_plays_its_tunes_in_turn_and_comes_round_to_the_first()
    {
        PropModel.Create("radio");
        floor.Load("Floor1");
        var radio = Find<Radio>();
        Assert.True(radio.gameObject.activeSelf);
        var heard = new List<string>();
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
        clock.ClockTap();
        floor.game.StepUntil(() => !clock.spinning, 400);
        Assert.Equal(Quaternion.Identity, clock.minuteHand.localRotation);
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
        fridge.ToggleSprite();
        floor.game.StepUntil(() => !fridge.spawnFood, 200);
        Assert.NotNull(fridge.fridgeFood);
        Assert.Contains(fridge.fridgeFood, floor.room.foodList);
        int count = floor.room.foodList.Count;
        switch (why)
        {
            case "respawning": floor.room.DestroyFood(fridge.fridgeFood); floor.Step(); break;
            case "foodLies": fridge.respawning = false; break;
            case "roomFull":
                floor.room.DestroyFood(fridge.fridgeFood);
                fridge.respawning = false;
                while (floor.room.CanSpawnFood()) floor.room.foodList.Add(ConsumableController.Create(null, "taco"));
                floor.Step();
                break;
        }
        count = floor.room.foodList.Count;
        fridge.ToggleSprite();                      // shut
        fridge.ToggleSprite();                      // open again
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
        fridge.bezierTime = 30f;                    // as if a frame had lasted half a minute
        floor.Step();
        Assert.False(fridge.spawnFood);
        var food = fridge.fridgeFood;
        Assert.Equal(fridge.endPoint.X, food.transform.position.X, 3);
        Assert.Equal(fridge.endPoint.Y, food.transform.position.Y, 3);
        Assert.True(food.GetComponent<DragObject>().active);
        floor.room.DestroyFood(food);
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
        Assert.Equal(1, Prefs.GetInt("Undercrag_SnackBox"));
        floor.Load("Floor2");
        var again = new GameObject("SnackBox").AddComponent<Fridge>();
        again.alwaysUnlocked = true;
        floor.Step();
        Assert.True(again.spawnLimitReached);
    }

    [Fact]
    public void A_photo_of_400_by_300_is_cropped_to_the_middle_square()
    {
        var sprite = CustomPicture.SquareSpriteFromTexture(new Texture2D(400, 300));
        Assert.Equal(new Rect(50, 0, 300, 300), sprite.rect);
        var tall = CustomPicture.SquareSpriteFromTexture(new Texture2D(300, 401));
        Assert.Equal(new Rect(0, 50, 300, 300), tall.rect);
    }

    [Fact]
    public void The_frame_takes_only_a_checked_picture_copied_under_its_own_name()
    {
        var dir = Application.persistentDataPath;
        var text = Path.Combine(dir, "notes.png");
        File.WriteAllText(text, "not a picture");
        Assert.False(CustomPicture.ImportPhoto(text));
        var big = Path.Combine(dir, "huge.png");
        using (var f = File.Create(big)) f.SetLength(CustomPicture.MAX_BYTES + 1);
        Assert.False(CustomPicture.ImportPhoto(big));
        Assert.False(File.Exists(CustomPicture.PhotoPath));

        var good = Path.Combine(dir, "good.png");
        var tex = new Texture2D(40, 30);
        Assert.True(ImageLoader.WritePNG(tex, good));
        Assert.True(CustomPicture.ImportPhoto(good));
        Assert.True(File.Exists(CustomPicture.PhotoPath));
        Assert.Equal(CustomPicture.PHOTO_FILE, UserPrefsModel.photoPath);

        Assert.True(CustomPicture.IsOwnPhoto(CustomPicture.PhotoPath));
        Assert.False(CustomPicture.IsOwnPhoto(good));
        Assert.False(CustomPicture.IsOwnPhoto("/etc/passwd"));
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
        frame.StartCoroutine(frame.LoadUpImage(good));
        floor.Step(3);
        Assert.Null(frame.photo.sprite);
        Assert.True(CustomPicture.ImportPhoto(good));
        frame.StartCoroutine(frame.LoadUpImage(CustomPicture.PhotoPath));
        floor.Step(3);
        Assert.NotNull(frame.photo.sprite);
        Assert.Equal(48, (int)frame.photo.sprite.rect.width);
    }
}
