using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Tests.Assembly;
using WheelieWorks.Game.Tests.Selection;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests;

/// <summary>Every tap shows and sounds that it was heard, also on things that do nothing yet.</summary>
public class TapAnswerTests
{
    static bool Playing(string clip) => Mixer.Instance.Voices.Any(v => v.IsPlaying && v.Clip!.Name == clip);

    /// <summary>Steps the given seconds and gives the largest and smallest scale the object had.</summary>
    static (float Max, float Min) ScaleOver(GameHost host, GameObject go, float seconds)
    {
        float max = 0, min = float.MaxValue;
        for (int k = 0; k < (int)(seconds / GameHost.Frame); k++)
        {
            host.Step();
            max = MathF.Max(max, go.Transform.LocalScale.X);
            min = MathF.Min(min, go.Transform.LocalScale.X);
        }
        return (max, min);
    }

    [Theory]
    // Where the tap lands across the picture: 0 the middle, 1 its right edge.
    [InlineData("Strip/Car01", "touch_blinking", 0f)]
    [InlineData("Strip/Car01", "touch_blinking", 1.05f)]
    [InlineData("Strip/Soon3", "big_bubble_pop", 0f)]
    [InlineData("Strip/Soon3", "big_bubble_pop", 1.05f)]
    public void A_level_button_squashes_and_sounds_whether_it_opens_or_is_still_to_come(string button, string clip, float across)
    {
        // One level in the catalogue, so that the row still has buttons to come however many levels the game has.
        const string OneLevel = """{ "levels": [ { "name": "Car01", "picture": "Sprites/Picker/level01" } ] }""";
        using var host = new GameHost(assets => GameHost.WriteFile(assets, "Resources/Jsons/Levels.json", OneLevel), withSound: true).With(h =>
        {
            Settings.SetString("CarName", "racer");
            h.Load("newselect");
            h.Seconds(1f);
        });
        var go = GameObject.Find(button)!;
        var picture = go.GetComponent<SpriteRenderer>()!.Bounds;

        ContentHost.Tap(host, new Vector3(picture.Center.X + across * picture.Width / 2, picture.Center.Y, 0));

        Assert.True(Playing(clip), clip + " is not playing");
        var (max, min) = ScaleOver(host, go, 0.5f);
        Assert.True(max > 1.05f && min < 0.95f, $"scale went only between {min} and {max}");
    }

    [Fact]
    public void An_empty_slot_on_the_stage_shakes_and_pops()
    {
        using var stage = new StageHost(withSound: true);
        // Every slot of the row holds a vehicle now: a slot still to come is put up in the sky, in view.
        var slot = new GameObject("Soon99") { Tag = "Soon" };
        slot.AddComponent<SpriteRenderer>().Sprite = Platform.Assets.Resources.Load<Sprite>("Sprites/Stage/soon");
        slot.AddComponent<Platform.Physics.BoxCollider2D>().Size = new Vector2(2, 2);
        slot.Transform.Position = stage.Camera.Position with { Y = stage.Camera.Position.Y + 4, Z = 0 };
        stage.Host.Step();

        // The stage waits a tenth of a second to tell a tap from the start of a drag.
        stage.Tap(slot, settle: 0.15f);
        Assert.True(Playing("big_bubble_pop"), "big_bubble_pop is not playing");
        var (max, min) = ScaleOver(stage.Host, slot, 0.4f);

        Assert.True(max > 1.05f && min < 0.95f, $"scale went only between {min} and {max}");
        Assert.Equal("start", Platform.Assets.SceneManager.ActiveScene.Name);
    }
}
