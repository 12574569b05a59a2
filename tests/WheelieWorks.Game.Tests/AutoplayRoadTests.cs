using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Focus;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests;

/// <summary>The first road of the game, played end to end by the autoplay bot through the real input
/// path, once for every finished vehicle.</summary>
public class AutoplayRoadTests
{
    [Theory]
    [InlineData("racer", 0)]
    [InlineData("doublecar", 1)]
    [InlineData("greendiggercar", 2)]
    [InlineData("ambulance", 3)]
    [InlineData("policecar", 4)]
    [InlineData("firetruck", 5)]
    [InlineData("icecreamcar", 6)]
    [InlineData("rubbishcar", 7)]
    [InlineData("cannontruck", 8)]
    [InlineData("shaftcar", 9)]
    [InlineData("boatcar", 10)]
    [InlineData("woodcar", 11)]
    [InlineData("schoolbus", 12)]
    [InlineData("taxi", 13)]
    [InlineData("monstertruck", 14)]
    [InlineData("towtruck", 15)]
    [InlineData("mailvan", 16)]
    [InlineData("cementmixer", 17)]
    public void The_bot_builds_seats_and_drives_the_vehicle_to_the_finish_and_back(string key, int id)
    {
        using var host = new GameHost();
        PlayRoad(host, key, throughGamepad: false);
        Assert.Equal(id, App.Data.id);
        Assert.True(App.Data.AssState.IsComplete(id));
        // Back on the stage the vehicle just built stands in full colour.
        var row = GameObject.Find(key)!.GetComponent<CarColorTranslate>()!;
        Assert.Equal(id, row.id);
        Assert.All(row.Sprites, s => Assert.Equal(Color.White, s.Color));
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Exception);
    }

    [Theory]
    [InlineData("racer", 0)]
    [InlineData("firetruck", 5)]
    public void The_bot_plays_the_whole_road_with_a_gamepad_and_never_a_finger(string key, int id)
    {
        using var host = new GameHost();
        var fingers = PlayRoad(host, key, throughGamepad: true);
        Assert.True(App.Data.AssState.IsComplete(id));
        // Only the focus's own taps and the stick's half of the screen touched the game.
        Assert.Subset(new HashSet<int> { FocusNavigator.FocusFinger, Input.RightArrowFinger }, fingers);
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Exception or LogType.Error);
    }

    /// <summary>Has the bot play the first road with the vehicle, and says which fingers touched the game.</summary>
    static HashSet<int> PlayRoad(GameHost host, string key, bool throughGamepad)
    {
        host.Load("title");
        var bot = AutoplayBot.Begin(quitWhenDone: false, key);
        bot.ThroughGamepad = throughGamepad;
        // The bot acts on scene loads: load the title again so that it starts there.
        SceneManager.LoadScene("title");
        var fingers = new HashSet<int>();
        host.StepUntil(() =>
        {
            foreach (var t in Input.Touches) fingers.Add(t.FingerId);
            return bot.Done;
        }, 20000);
        Assert.Equal(["title", "start", "assemble", "start", "newselect", "Car01", "start"], bot.Road);
        return fingers;
    }

    /// <summary>Plays the racer's road at the given frames; the game time the bot took from the title to
    /// the level's load, and from there to the stage's after it.</summary>
    static (float ToLevel, float Drive) RoadSeconds(FrameClock clock)
    {
        using var host = new GameHost();
        host.Load("title");
        var bot = AutoplayBot.Begin(quitWhenDone: false, "racer");
        float startAt = Time.GameTime, levelAt = float.NaN, backAt = float.NaN;
        SceneManager.SceneLoaded += scene =>
        {
            if (scene.Name == bot.Level) levelAt = Time.GameTime;
            else if (scene.Name == "start" && !float.IsNaN(levelAt)) backAt = Time.GameTime;
        };
        SceneManager.LoadScene("title");
        host.StepUntil(() => bot.Done, (int)(400 / clock.FrameTime), clock);
        Assert.Equal(["title", "start", "assemble", "start", "newselect", "Car01", "start"], bot.Road);
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Exception);
        return (levelAt - startAt, backAt - levelAt);
    }

    [Fact]
    public void The_road_takes_the_same_game_time_at_30_and_144_frames_a_second_as_at_60()
    {
        var steady = RoadSeconds(FrameClock.Steady60);
        // a slow machine with uneven frames, and a fast screen
        foreach (var clock in new[] { new FrameClock(1 / 30f, 0.01f, seed: 3), new FrameClock(1 / 144f) })
        {
            var road = RoadSeconds(clock);
            string at = $"at {clock.FrameTime:F4} s frames the road took {road} s of game time, at 60 a second {steady}";
            Assert.True(MathF.Abs(road.ToLevel - steady.ToLevel) < 0.05f * steady.ToLevel, at);
            Assert.True(MathF.Abs(road.Drive - steady.Drive) < 0.05f * steady.Drive, at);
        }
    }
}
