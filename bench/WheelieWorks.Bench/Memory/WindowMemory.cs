using System.Diagnostics;
using System.Globalization;

namespace WheelieWorks.Bench.Memory;

/// <summary>Plays the whole autoplay road in a window and reports the peak resident memory of the game's
/// process, split by what holds it (read from /proc, so Linux only). The run ends when the road is back on
/// "start" after "Car01". Run it from the repository after a release build of the game, in a display
/// (xvfb-run on a machine without one):
/// <code>
/// dotnet build src/WheelieWorks -c Release
/// xvfb-run -a -s "-screen 0 1600x900x24" dotnet run -c Release --project bench/WheelieWorks.Bench -- --window-memory [--game DLL] [GAME ARGS]
/// </code>
/// <c>--game</c> measures another build of the game, a published one for instance.</summary>
static class WindowMemory
{
    const string LastLevel = "Car01";
    const string Road = "start";
    static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    public static int Run(string[] gameArgs)
    {
        if (!OperatingSystem.IsLinux()) return Fail("reads the game's memory from /proc: Linux only");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return Fail("needs a display: run it under xvfb-run -a -s \"-screen 0 1600x900x24\"");
        string game = Path.Combine(Repository(), "src/WheelieWorks/bin/Release/net10.0/WheelieWorks.dll");
        if (gameArgs is ["--game", var chosen, .. var rest]) (game, gameArgs) = (Path.GetFullPath(chosen), rest);
        if (!File.Exists(game)) return Fail($"no game at {game}: build it first (dotnet build src/WheelieWorks -c Release)");

        var data = Directory.CreateTempSubdirectory("ww-memory-");
        try
        {
            return Measure(game, data.FullName, gameArgs);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static int Measure(string game, string data, string[] gameArgs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { game, "--autoplay", "--data-dir", data }.Concat(gameArgs)) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var scenes = new List<string>();
        var back = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith("scene: ", StringComparison.Ordinal)) return;
            lock (scenes)
            {
                scenes.Add(line["scene: ".Length..]);
                if (line.EndsWith(Road, StringComparison.Ordinal) && scenes.Contains(LastLevel)) back.Set();
            }
        };
        process.BeginOutputReadLine();

        var clock = Stopwatch.StartNew();
        long peakKb = 0;
        MemoryMap? atPeak = null;
        string peakScene = "", scene = "";
        var peakByScene = new Dictionary<string, long>();
        while (!process.HasExited && clock.Elapsed < Patience && !back.Wait(SampleEvery))
        {
            lock (scenes) scene = scenes.Count > 0 ? scenes[^1] : "";
            if (Resident(process.Id) is not { } kb) break;
            peakByScene[scene] = Math.Max(peakByScene.GetValueOrDefault(scene), kb);
            if (kb <= peakKb || Split(process.Id, kb) is not { } map) continue;
            (peakKb, peakScene, atPeak) = (kb, scene, map);
        }
        bool finished = back.IsSet;
        // the kernel's own high-water mark catches a peak between two samples
        long highWaterKb = Math.Max(Status(process.Id, "VmHWM:") ?? 0, peakKb);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();

        if (!finished || atPeak is null) return Fail($"the road did not come back to \"{Road}\" after \"{LastLevel}\" within {Patience.TotalMinutes} minutes (scenes: {string.Join(", ", scenes)})");
        Report(highWaterKb, peakKb, peakScene, atPeak, peakByScene);
        return 0;
    }

    static void Report(long highWaterKb, long sampledKb, string scene, MemoryMap map, Dictionary<string, long> byScene)
    {
        Console.WriteLine($"peak resident memory, window, whole --autoplay road: {Mb(highWaterKb)} MB (goal: at most 250 MB)");
        Console.WriteLine($"largest sample {Mb(sampledKb)} MB, on \"{scene}\", made of ({Mb(map.TotalKb)} MB read from smaps):");
        Line("managed heap (GC regions)", map.ManagedKb);
        Line("native heap (malloc: Skia, raylib, GL textures)", map.NativeHeapKb);
        Line("other anonymous (large native blocks, GL buffers, GC bookkeeping, stacks)", map.OtherAnonymousKb);
        Line("JIT-compiled code", map.JitCodeKb);
        Line("GL library (Mesa, LLVM)", map.GlLibraryKb);
        Line("other native libraries", map.OtherLibrariesKb);
        Line("assemblies", map.AssembliesKb);
        Console.WriteLine("peak by scene: " + string.Join(", ", byScene.Select(s => $"{(s.Key.Length == 0 ? "(boot)" : s.Key)} {Mb(s.Value)}")));
    }

    static void Line(string what, long kb) => Console.WriteLine($"  {Mb(kb),6} MB  {what}");

    static string Mb(long kb) => (kb / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The split of the resident memory; smaps is read in pieces, so a reading that lost
    /// mappings moved meanwhile (its sum far from the total just read) is read again.</summary>
    static MemoryMap? Split(int pid, long residentKb)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            try
            {
                var map = MemoryMap.Read(pid);
                if (Math.Abs(map.TotalKb - residentKb) <= residentKb / 50) return map;
            }
            catch (IOException)
            {
                return null;
            }
        }
        return null;
    }

    static long? Resident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/smaps_rollup"))
                if (line.StartsWith("Rss:", StringComparison.Ordinal)) return Kb(line);
        }
        catch (IOException)
        {
        }
        return null;
    }

    static long? Status(int pid, string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(field, StringComparison.Ordinal)) return Kb(line);
        }
        catch (IOException)
        {
        }
        return null;
    }

    static long Kb(string line) => long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);

    static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository was not found above " + AppContext.BaseDirectory);
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine("--window-memory: " + why);
        return 1;
    }
}
