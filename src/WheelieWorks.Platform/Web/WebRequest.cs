using WheelieWorks.Platform.Assets;
using System.Net;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Platform.Web;

/// <summary>A GET of text, bytes or a bundle that runs on a worker; the main thread polls <see cref="IsDone"/>
/// or yields the request from a routine. file:// addresses read the disk, https goes over the network, and
/// plain http only to this machine (a local server). Nothing but GET, no redirects, a deadline on every answer.</summary>
public sealed class WebRequest : CustomYieldInstruction, IDisposable
{
    /// <summary>How long a network answer may take, headers and body together.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(5);

    // A redirect could lead from the local server to anywhere, or from https to plain http: none is followed.
    static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false }) { Timeout = Deadline };
    static readonly Dictionary<(string, uint), byte[]> BundleCache = new();

    readonly Task<byte[]> _task;
    // a picture request's decoding, on a worker after the bytes
    readonly Task<DecodedPicture>? _picture;
    readonly string? _bundleName;
    readonly (string, uint)? _cacheKey;
    AssetBundle? _bundle;
    string? _bundleError;
    Texture2D? _texture;

    WebRequest(string url, Task<byte[]> task, string? bundleName, (string, uint)? cacheKey, Task<DecodedPicture>? picture = null)
    {
        Url = url;
        _task = task;
        _picture = picture;
        _bundleName = bundleName;
        _cacheKey = cacheKey;
    }

    readonly int _requestFrame = Time.FrameCount;

    public string Url { get; }

    /// <summary>Never in the frame that asked, so a routine always waits at least one frame.</summary>
    public bool IsDone => Last.IsCompleted && Time.FrameCount > _requestFrame;

    Task Last => _picture ?? (Task)_task;
    public override bool KeepWaiting => !IsDone;

    /// <summary>Error text when the request failed; null while running and on success.</summary>
    public string? Error
    {
        get
        {
            if (!IsDone) return null;
            if (Last.IsFaulted) return Describe(Last.Exception!.GetBaseException());
            if (Last.IsCanceled) return "Request aborted";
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

    /// <summary>The picture of a <see cref="GetTexture"/> request, decoded on a worker and made a texture here,
    /// on the main thread, on first access; null while running, on failure and for other requests.</summary>
    public Texture2D? Texture
    {
        get
        {
            if (_texture is null && IsDone && _picture is { IsCompletedSuccessfully: true } picture)
                _texture = Texture2D.From(picture.Result, Url[(Url.LastIndexOf('/') + 1)..]);
            return _texture;
        }
    }

    /// <summary>A GET of at most <paramref name="maxBytes"/> bytes.</summary>
    public static WebRequest Get(string url, long maxBytes = SizeLimit.DownloadBytes) => new(url, Fetch(url, maxBytes), null, null);

    /// <summary>A GET of a PNG or JPEG picture, decoded off the main thread once it is in. It fails, with the
    /// reason as its error, when the bytes are no whole picture or one larger than <see cref="DecodedPicture.MaxSide"/>.</summary>
    public static WebRequest GetTexture(string url, long maxBytes = SizeLimit.DownloadBytes)
    {
        var bytes = Fetch(url, maxBytes);
        var picture = Task.Run(async () =>
            DecodedPicture.Decode(await bytes.ConfigureAwait(false), out var error) ?? throw new InvalidDataException(error));
        return new(url, bytes, null, null, picture);
    }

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

    /// <summary>Whether a request to this address may go out and has a way there: a server on this machine
    /// always has, whatever the network interfaces say; any other needs a network.</summary>
    public static bool CanReach(string url) =>
        IsAllowed(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.IsFile || uri.IsLoopback || InternetReachable);

    /// <summary>https anywhere, http only to this machine, and local files.</summary>
    public static bool IsAllowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || url.Any(char.IsControl)) return false;
        return uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
            || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback
            || uri.IsFile;
    }

    public void Dispose() { }

    static string BundleNameOf(string url)
    {
        var file = Uri.UnescapeDataString(url[(url.LastIndexOf('/') + 1)..]);
        var dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    static Task<byte[]> Fetch(string url, long maxBytes = SizeLimit.DownloadBytes)
    {
        // Local files are read at once, so that frame counts do not depend on the machine's speed.
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return ReadFile(new Uri(url).LocalPath, maxBytes);
        if (!url.Contains("://")) return ReadFile(url, maxBytes);
        if (!IsAllowed(url)) return Task.FromException<byte[]>(new HttpRequestException($"refused address (https, or http to this machine only): {Printable(url)}"));
        return Task.Run(async () =>
        {
            // Headers first: the body is read by us, with the limit, not buffered whole by the client. The
            // client's timeout then ends at the headers, so the same deadline also closes a body that trickles.
            using var deadline = new CancellationTokenSource(Http.Timeout);
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK) throw new HttpRequestException($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            using var closing = deadline.Token.Register(body.Dispose);
            try
            {
                return SizeLimit.ReadAll(body, response.Content.Headers.ContentLength ?? -1, maxBytes, $"the answer of '{url}'");
            }
            catch (Exception e) when (deadline.IsCancellationRequested && e is IOException or ObjectDisposedException)
            {
                throw new TaskCanceledException("the body did not arrive in time", e);
            }
        });
    }

    static Task<byte[]> ReadFile(string path, long maxBytes)
    {
        try
        {
            return Task.FromResult(SizeLimit.ReadFile(path, maxBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Task.FromException<byte[]>(e);
        }
    }

    static string Printable(string url) => new(url.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray());

    static string Describe(Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => "Cannot connect to destination host: file not found " + e.Message,
        HttpRequestException => e.Message,
        TaskCanceledException => "Request timeout",
        _ => e.Message,
    };
}
