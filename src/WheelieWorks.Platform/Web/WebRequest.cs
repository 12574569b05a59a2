using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Platform.Web;

/// <summary>A GET of text, bytes or a bundle that runs on a worker; the main thread polls <see cref="IsDone"/>
/// or yields the request from a routine. file:// addresses read the disk, http(s) go over the network.</summary>
public sealed class WebRequest : CustomYieldInstruction, IDisposable
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };
    static readonly Dictionary<(string, uint), byte[]> BundleCache = new();

    readonly Task<byte[]> _task;
    readonly string? _bundleName;
    readonly (string, uint)? _cacheKey;
    AssetBundle? _bundle;
    string? _bundleError;

    WebRequest(string url, Task<byte[]> task, string? bundleName, (string, uint)? cacheKey)
    {
        Url = url;
        _task = task;
        _bundleName = bundleName;
        _cacheKey = cacheKey;
    }

    readonly int _requestFrame = Time.FrameCount;

    public string Url { get; }

    /// <summary>Never in the frame that asked, so a routine always waits at least one frame.</summary>
    public bool IsDone => _task.IsCompleted && Time.FrameCount > _requestFrame;
    public override bool KeepWaiting => !IsDone;

    /// <summary>Error text when the request failed; null while running and on success.</summary>
    public string? Error
    {
        get
        {
            if (!IsDone) return null;
            if (_task.IsFaulted) return Describe(_task.Exception!.GetBaseException());
            if (_task.IsCanceled) return "Request aborted";
            if (_bundleName is not null) { _ = AssetBundle; return _bundleError; }
            return null;
        }
    }

    public byte[] Data => _task.IsCompletedSuccessfully ? _task.Result : [];
    public string Text => System.Text.Encoding.UTF8.GetString(Data);

    /// <summary>The bundle of a bundle request, read on first access on the main thread.</summary>
    public AssetBundle? AssetBundle
    {
        get
        {
            if (_bundle is not null || _bundleError is not null || !IsDone || !_task.IsCompletedSuccessfully || _bundleName is null) return _bundle;
            try
            {
                _bundle = AssetBundle.FromBytes(_bundleName, _task.Result);
                if (_cacheKey is { } key) lock (BundleCache) BundleCache[key] = _task.Result;
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                _bundleError = $"Failed to decompress data for the AssetBundle '{Url}': {e.Message}";
            }
            return _bundle;
        }
    }

    public static WebRequest Get(string url) => new(url, Fetch(url), null, null);

    /// <summary>A fresh download of a bundle.</summary>
    public static WebRequest GetAssetBundle(string url) => new(url, Fetch(url), BundleNameOf(url), null);

    /// <summary>A bundle from the engine's cache when it holds this address and version, downloaded otherwise.</summary>
    public static WebRequest GetAssetBundle(string url, uint version)
    {
        byte[]? cached;
        lock (BundleCache) BundleCache.TryGetValue((url, version), out cached);
        var task = cached is not null ? Task.FromResult(cached) : Fetch(url);
        return new(url, task, BundleNameOf(url), (url, version));
    }

    /// <summary>Empties the bundle cache.</summary>
    public static void ClearBundleCache()
    {
        lock (BundleCache) BundleCache.Clear();
    }

    public static bool InternetReachable => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    public void Dispose() { }

    static string BundleNameOf(string url)
    {
        var file = Uri.UnescapeDataString(url[(url.LastIndexOf('/') + 1)..]);
        var dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    static Task<byte[]> Fetch(string url)
    {
        // Local files are read at once, so that frame counts do not depend on the machine's speed.
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return ReadFile(new Uri(url).LocalPath);
        if (!url.Contains("://")) return ReadFile(url);
        return Task.Run(async () =>
        {
            // Headers first: the body is read by us, with the limit, not buffered whole by the client. The
            // client's timeout then ends at the headers, so the same deadline also closes a body that trickles.
            using var deadline = new CancellationTokenSource(Http.Timeout);
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            using var closing = deadline.Token.Register(body.Dispose);
            try
            {
                return SizeLimit.ReadAll(body, response.Content.Headers.ContentLength ?? -1, SizeLimit.DownloadBytes, $"the answer of '{url}'");
            }
            catch (Exception e) when (deadline.IsCancellationRequested && e is IOException or ObjectDisposedException)
            {
                throw new TaskCanceledException("the body did not arrive in time", e);
            }
        });
    }

    static Task<byte[]> ReadFile(string path)
    {
        try
        {
            return Task.FromResult(SizeLimit.ReadFile(path, SizeLimit.DownloadBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Task.FromException<byte[]>(e);
        }
    }

    static string Describe(Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => "Cannot connect to destination host: file not found " + e.Message,
        HttpRequestException => e.Message,
        TaskCanceledException => "Request timeout",
        _ => e.Message,
    };
}
