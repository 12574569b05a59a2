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

    /// <summary>A base where no server listens: the port is taken and closed at once.</summary>
    public static string Down
    {
        get
        {
            var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            listener.Start();
            int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
            listener.Stop();
            return $"http://127.0.0.1:{port}/";
        }
    }

    /// <summary><paramref name="server"/>: the base the game is given; null for the rig's own server, "" for none.
    /// <paramref name="hostility"/> is the server's from its first answer on.</summary>
    public AdRig(ExportType edition = ExportType.GooglePaid, bool kidLock = false, string? server = null, ExportModel model = ExportModel.Debug,
        Language? language = null, AdHostility hostility = AdHostility.None)
    {
        TestRepo.CopyFolder(AdServerHost.SampleFolder, _folder.Path);
        Server = AdServerHost.Start(_folder.Path);
        Server.Hostility = hostility;
        try
        {
            var overrides = new AppOverrides { ExportModel = model, ExportType = edition, UseKidLock = kidLock, Language = language,
                AdServer = server is null ? Server.Url : server.Length > 0 ? server : null };
            Host = new GameHost(overrides: overrides);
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

    /// <summary>Runs a routine with every level of it (the routines it waits for too) inside a catch, so that what
    /// would escape is returned here rather than only logged; null when nothing escaped.</summary>
    public Exception? RunGuarded(IEnumerator routine)
    {
        Exception? escaped = null;
        Run(Guarded(routine, e => escaped ??= e));
        return escaped;
    }

    public static IEnumerator Guarded(IEnumerator inner, Action<Exception> escaped)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!inner.MoveNext()) yield break;
                current = inner.Current;
            }
            catch (Exception e)
            {
                escaped(e);
                yield break;
            }
            yield return current is IEnumerator nested ? Guarded(nested, escaped) : current;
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

    /// <summary>A UI object's point on the screen, for a tap.</summary>
    public static System.Numerics.Vector2 ScreenPointOf(GameObject go)
    {
        var camera = Platform.UI.UIRoot.Current!.GetComponentInChildren<Platform.Rendering.Camera>()!;
        var s = camera.WorldToScreenPoint(go.Transform.Position);
        return new(s.X, s.Y);
    }

    public void Tap(GameObject go)
    {
        Platform.Controls.Input.InjectTap(0, ScreenPointOf(go));
        Host.Step(3);
    }

    /// <summary>Changes a served document.</summary>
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
