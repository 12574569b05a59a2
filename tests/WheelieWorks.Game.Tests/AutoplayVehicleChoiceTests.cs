using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests;

/// <summary>Asked for a vehicle, the bot builds that one at any window shape: it taps only once the row has
/// come to rest with the vehicle under its finger, never a row still springing back from its scroll.</summary>
public class AutoplayVehicleChoiceTests
{
    public static TheoryData<string, int, int> VehiclesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var key in new[] { "woodcar", "boatcar", "cementmixer", "racer" })
            foreach (var (w, h) in WindowShapes.Sizes.Append((800, 700)))
                data.Add(key, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(VehiclesAndWindows))]
    public void The_bot_builds_the_vehicle_it_was_asked_for(string key, int width, int height)
    {
        using var host = new GameHost();
        Screen.SetSize(width, height);
        try
        {
            host.Load("title");
            var bot = AutoplayBot.Begin(quitWhenDone: false, key);
            SceneManager.LoadScene("title");
            int? asked = null;
            host.StepUntil(() =>
            {
                if (SceneManager.ActiveScene.Name == "start") asked ??= GameObject.Find(key)?.GetComponent<CarColorTranslate>()?.id;
                return SceneManager.ActiveScene.Name == "assemble";
            }, 6000);
            Assert.NotNull(asked);
            Assert.Equal(asked, App.Data.id);
            Assert.Equal(key, Settings.GetString("CarName", ""));
        }
        finally
        {
            Screen.SetSize(1280, 720);
        }
    }
}
