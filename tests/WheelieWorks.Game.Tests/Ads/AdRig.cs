using System.Collections;
using System.Diagnostics;
using WheelieWorks.AdServer;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Tests.Ads;

/// <summary>The game against a real house-ad server on this machine, serving a copy of the sample that a test may
/// change. The edition defaults to one that does not cache by itself, so each test runs the routines it means.</summary>
public sealed class AdRig : IDisposable
{
    /// <summary>Longer than any answer may take, so a routine still running then has hung.</summary>
    static readonly TimeSpan Hung = WebRequest.Deadline * 3;

    readonly TempFolder _folder = new("ww-adserver-");
    public readonly AdServerHost Server;
    public readonly GameHost Host;

    public AdRig(ExportType edition = ExportType.GooglePaid, bool kidLock = false, string? dataDir = null, bool serve = true, Action<string>? prepare = null)
    {
        TestRepo.CopyFolder(AdServerHost.SampleFolder, _folder.Path);
        Server = AdServerHost.Start(_folder.Path);
        try
        {
            var overrides = new AppOverrides { ExportModel = ExportModel.Debug, ExportType = edition, UseKidLock = kidLock, AdServer = serve ? Server.Url : null };
            Host = new GameHost(prepare, dataDir, overrides);
            _ = App.Instance;
            Host.Step();
        }
        catch
        {
            Server.Dispose();
            _folder.Dispose();
            throw;
        }
    }

    public string ServedFolder => _folder.Path;
    public string DataDir => Host.DataDir;

    /// <summary>Runs a routine on the game's data manager to its end, frame by frame, as fast as the network lets it.</summary>
    public void Run(IEnumerator routine)
    {
        var running = App.Data.StartCoroutine(routine);
        Until(() => running.IsFinished);
    }

    /// <summary>Steps frames until the condition holds; a run that outlasts every deadline has hung.</summary>
    public void Until(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < Hung, "hung: the house ads were still busy after " + Hung.TotalSeconds + " s");
            Host.Step();
            Thread.Sleep(0);
        }
    }

    public void RunWallCache() => Run(App.Data.CacheAdRoutine());
    public void RunTopCache() => Run(App.Data.CacheAiAdRoutine());

    /// <summary>The picture files of a cache folder ("AD/Texture" or "AIAD/Texture"), by name.</summary>
    public string[] Cached(string folder)
    {
        var path = Path.Combine(DataDir, folder);
        return Directory.Exists(path) ? Directory.GetFiles(path).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray() : [];
    }

    /// <summary>The pictures asked of the server since the last call.</summary>
    public List<string> TakePictureRequests()
    {
        var pictures = new List<string>();
        while (Server.Requests.TryDequeue(out var path))
            if (path.Contains("/Texture/", StringComparison.Ordinal)) pictures.Add(path[(path.LastIndexOf('/') + 1)..]);
        return pictures;
    }

    /// <summary>Changes the served wall document.</summary>
    public void EditServed(string path, Func<string, string> edit)
    {
        var file = Path.Combine(ServedFolder, path);
        File.WriteAllText(file, edit(File.ReadAllText(file)));
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        _folder.Dispose();
    }
}
