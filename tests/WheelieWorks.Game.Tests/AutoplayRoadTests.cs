using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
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
    public void The_bot_builds_seats_and_drives_the_vehicle_to_the_finish_and_back(string key, int id)
    {
        using var host = new GameHost();
        host.Load("title");
        var bot = AutoplayBot.Begin(quitWhenDone: false, key);
        // The bot acts on scene loads: load the title again so that it starts there.
        SceneManager.LoadScene("title");
        host.StepUntil(() => bot.Done, 20000);

        Assert.Equal(["title", "start", "assemble", "start", "newselect", "Car01", "start"], bot.Road);
        Assert.Equal(id, App.Data.id);
        Assert.True(App.Data.AssState.IsComplete(id));
        // Back on the stage the vehicle just built stands in full colour.
        var row = GameObject.Find(key)!.GetComponent<CarColorTranslate>()!;
        Assert.Equal(id, row.id);
        Assert.All(row.Sprites, s => Assert.Equal(Color.White, s.Color));
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Exception);
    }
}
