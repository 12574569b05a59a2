using System.Diagnostics;
using WheelieWorks.AdServer;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;
using Xunit.Abstractions;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>The title with its ad button, both caches run beside it, and the level picker's strip against each
/// hostile server: no frame stalls, memory stays bounded, the missing lists stay small and the child's progress
/// reaches the disk. A release build: its log is off, as a family's is.</summary>
public class AdHostileTests(ITestOutputHelper output)
{
    /// <summary>Generous bounds: a frame is 16 ms, and a picture of the largest size allowed is 64 MB.</summary>
    static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(0.5);
    const long MostManagedGrowth = 512L << 20;
    const long MostWorkingSetGrowth = 1L << 30;

    /// <summary>Longer than both caches take against any of the servers.</summary>
    static readonly TimeSpan Hung = TimeSpan.FromMinutes(2);

    [Theory]
    [InlineData(AdHostility.Counts)]
    [InlineData(AdHostility.Bomb)]
    [InlineData(AdHostility.Garbage)]
    [InlineData(AdHostility.Flood)]
    public void Against_a_hostile_ad_server_the_game_keeps_its_frames_its_memory_and_the_childs_progress(AdHostility hostility)
    {
        using var rig = new AdRig(model: ExportModel.Release, hostility: hostility);
        var watch = new FrameWatch(rig);
        rig.Host.Load("title");
        watch.Run(App.Data.CacheAdRoutine());
        watch.Run(App.Data.CacheAiAdRoutine());
        var button = EngineObject.FindObjectOfType<AdButton>()!;
        // the button loops through apps meanwhile; against the counts it draws its lists, and shows the first
        if (hostility == AdHostility.Counts) watch.Until(() => button._Button!.GetComponent<UITexture>()!.MainTexture is not null);
        watch.Seconds(3);
        rig.Host.Load("newselect");
        watch.Seconds(3);

        if (hostility == AdHostility.Flood)
        {
            // a second run names new pictures: those of the first leave the lists
            var first = App.Data.GetMissingTextures(AdKind.AD).Concat(App.Data.GetMissingTextures(AdKind.AIAD)).ToList();
            Assert.NotEmpty(first);
            watch.Run(App.Data.CacheAdRoutine());
            watch.Run(App.Data.CacheAiAdRoutine());
            Assert.Empty(first.Intersect(App.Data.GetMissingTextures(AdKind.AD).Concat(App.Data.GetMissingTextures(AdKind.AIAD))));
        }
        foreach (var key in (string[])["ADMissingTexturePathCollection", "AIADMissingTexturePathCollection"])
            Assert.InRange(Settings.GetString(key).Length, 0, MgrData.MissingListChars);

        App.Data.AssState.SetComplete(7, true);
        Assert.Null(Settings.SaveFault);
        Assert.Contains("\"Complete7\"", File.ReadAllText(Path.Combine(rig.DataDir, "settings.json")));

        output.WriteLine($"{hostility}: {watch.Frames} frames, the longest {watch.Longest.TotalMilliseconds:0} ms, managed memory grew by at most {watch.ManagedGrowth >> 20} MB, the working set by {watch.WorkingSetGrowth >> 20} MB");
        Assert.True(watch.Longest < LongestFrame, $"a frame took {watch.Longest.TotalSeconds:0.00} s");
        Assert.InRange(watch.ManagedGrowth, long.MinValue, MostManagedGrowth);
        Assert.InRange(watch.WorkingSetGrowth, long.MinValue, MostWorkingSetGrowth);
        Assert.Null(watch.Escaped);
        if (hostility is AdHostility.Bomb or AdHostility.Garbage)
        {
            Assert.Empty(rig.Cached("AD/Texture"));
            Assert.Empty(rig.Cached("AIAD/Texture"));
            Assert.NotEmpty(App.Data.GetMissingTextures(AdKind.AD));
        }
    }

    /// <summary>Steps the game's frames, each timed on the main thread, with the peak of the managed heap and the
    /// working set above where they stood at the start.</summary>
    sealed class FrameWatch(AdRig rig)
    {
        readonly long _managed = GC.GetTotalMemory(forceFullCollection: true);
        readonly long _workingSet = Environment.WorkingSet;

        public int Frames { get; private set; }
        public TimeSpan Longest { get; private set; }
        public long ManagedGrowth { get; private set; }
        public long WorkingSetGrowth { get; private set; }

        public void Until(Func<bool> done)
        {
            var clock = Stopwatch.StartNew();
            while (!done())
            {
                Assert.True(clock.Elapsed < Hung, "hung: still busy after " + Hung.TotalSeconds + " s");
                Step();
            }
        }

        public void Seconds(float seconds)
        {
            for (int i = 0; i < MathF.Ceiling(seconds / GameHost.Frame); i++) Step();
        }

        /// <summary>What escaped a routine run here, which a release build would not log.</summary>
        public Exception? Escaped { get; private set; }

        public void Run(System.Collections.IEnumerator routine)
        {
            var running = App.Data.StartCoroutine(AdRig.Guarded(routine, e => Escaped ??= e));
            Until(() => running.IsFinished);
        }

        void Step()
        {
            long started = Stopwatch.GetTimestamp();
            rig.Host.Step();
            var took = Stopwatch.GetElapsedTime(started);
            Frames++;
            if (took > Longest) Longest = took;
            ManagedGrowth = Math.Max(ManagedGrowth, GC.GetTotalMemory(forceFullCollection: false) - _managed);
            WorkingSetGrowth = Math.Max(WorkingSetGrowth, Environment.WorkingSet - _workingSet);
        }
    }
}
