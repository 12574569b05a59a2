using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using Xunit.Abstractions;

namespace WheelieWorks.Game.Tests;

/// <summary>A long session in one process: the first road played again and again, as a child does.</summary>
public class AutoplaySoakTests(ITestOutputHelper output)
{
    const int Roads = 20;
    const int Measured = 5;

    // A scene's worth of objects left behind per road would grow the heap by far more than this.
    const long AllowedGrowth = 8 * 1024 * 1024;

    [Fact]
    public void Twenty_roads_in_a_row_keep_memory_flat_and_the_log_free_of_errors()
    {
        using var host = new GameHost(assets => TestRepo.CopyAssets(assets, "Fonts"));
        host.Load("title");
        long atMeasured = 0;
        for (int road = 1; road <= Roads; road++)
        {
            // A built vehicle skips its assembly: forget the build so that every road is the whole road.
            App.Data.AssState.SetComplete(0, false);
            var bot = AutoplayBot.Begin(quitWhenDone: false, "racer");
            // The bot acts on scene loads: load the title again so that it starts there.
            SceneManager.LoadScene("title");
            try
            {
                host.StepUntil(() => bot.Done, 20000);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"road {road} stalled after {string.Join(" > ", bot.Road)}: {e.Message}");
            }
            Assert.Equal(["title", "start", "assemble", "start", "newselect", "Car01", "start"], bot.Road);
            EngineObject.DestroyImmediate(bot.GameObject);
            if (road != Measured && road != Roads) continue;
            long heap = SettledHeap();
            output.WriteLine($"road {road}: {heap / 1024} KiB");
            if (road == Measured) atMeasured = heap;
            else Assert.True(heap - atMeasured < AllowedGrowth, $"the heap grew from {atMeasured / 1024} KiB at road {Measured} to {heap / 1024} KiB at road {Roads}");
        }
        Assert.DoesNotContain(host.Messages, m => m.Type is LogType.Error or LogType.Exception);
    }

    static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
