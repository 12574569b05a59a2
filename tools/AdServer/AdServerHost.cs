using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace WheelieWorks.AdServer;

/// <summary>A house-ad server on this machine: serves a folder laid out like the maker's servers ("ad2/AdConfig.json",
/// "ad2/Texture/...", "adtop/AdTopConfig.json", "adtop/Texture/..."), turning a picture's SVG source into the PNG or
/// JPEG the game asks for. Tests put bodies and faults in its way.</summary>
public sealed class AdServerHost : IDisposable
{
    readonly WebApplication _app;
    readonly string _root;
    readonly ConcurrentDictionary<string, byte[]> _rendered = new();
    int _count;

    AdServerHost(WebApplication app, string folder)
    {
        _app = app;
        _root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
    }

    /// <summary>The base every house-ad address starts from, such as "http://127.0.0.1:5123/".</summary>
    public string Url { get; private set; } = "";

    /// <summary>Bodies served instead of the folder's files, by path ("ad2/AdConfig.json").</summary>
    public ConcurrentDictionary<string, byte[]> Bodies { get; } = new();

    /// <summary>A fault for one path.</summary>
    public ConcurrentDictionary<string, AdFault> Faults { get; } = new();

    /// <summary>When set, every path without a fault of its own draws one (or none) from this seed, request by request.</summary>
    public int? MisbehaveSeed { get; set; }

    /// <summary>How late a slow answer comes.</summary>
    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromMilliseconds(50);

    /// <summary>Every path asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Called with the path and status of every answer.</summary>
    public event Action<string, int>? Served;

    /// <summary>The sample folder beside this assembly.</summary>
    public static string SampleFolder => Path.Combine(AppContext.BaseDirectory, "AdSample");

    /// <summary>Starts serving <paramref name="folder"/> on the loopback address; port 0 takes a free one.</summary>
    public static AdServerHost Start(string folder, int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, port));
        var app = builder.Build();
        var host = new AdServerHost(app, folder);
        app.MapGet("/{**path}", (HttpContext context, string? path) => host.Answer(context, path ?? ""));
        app.StartAsync().GetAwaiter().GetResult();
        var address = app.Services.GetService(typeof(IServer)) is IServer server
            ? server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault() : null;
        host.Url = new Uri(address ?? throw new InvalidOperationException("the server has no address")).GetLeftPart(UriPartial.Authority) + "/";
        return host;
    }

    async Task Answer(HttpContext context, string path)
    {
        Requests.Enqueue(path);
        var fault = Faults.TryGetValue(path, out var f) ? f : Drawn();
        int status = await Serve(context, path, fault);
        Served?.Invoke(path, status);
    }

    AdFault Drawn()
    {
        if (MisbehaveSeed is not { } seed) return AdFault.None;
        var random = new Random(seed + Interlocked.Increment(ref _count));
        // half the answers are good, so that runs get past the documents to the pictures
        return random.Next(2) == 0 ? AdFault.None : (AdFault)random.Next((int)AdFault.Slow, (int)AdFault.Redirect + 1) switch
        {
            AdFault.Stall => AdFault.Slow,
            var other => other,
        };
    }

    async Task<int> Serve(HttpContext context, string path, AdFault fault)
    {
        var response = context.Response;
        var aborted = context.RequestAborted;
        switch (fault)
        {
            case AdFault.NotFound: return Status(response, 404);
            case AdFault.ServerError: return Status(response, 500);
            case AdFault.Redirect:
                response.Redirect("http://example.org/" + path);
                return 302;
            case AdFault.WrongContent:
                response.ContentType = "text/html";
                await response.WriteAsync("<html><body>Sorry, this page is not here.</body></html>", aborted);
                return 200;
            case AdFault.Huge:
                response.ContentType = "application/octet-stream";
                var block = new byte[64 << 10];
                try
                {
                    for (int i = 0; i < 80 && !aborted.IsCancellationRequested; i++) await response.Body.WriteAsync(block, aborted);
                }
                catch (Exception e) when (e is OperationCanceledException or IOException) { }
                return 200;
            case AdFault.Stall:
                response.ContentType = "application/json";
                await response.StartAsync(aborted);
                try
                {
                    while (!aborted.IsCancellationRequested)
                    {
                        await response.Body.WriteAsync("{"u8.ToArray(), aborted);
                        await response.Body.FlushAsync(aborted);
                        await Task.Delay(200, aborted);
                    }
                }
                catch (Exception e) when (e is OperationCanceledException or IOException) { }
                return 200;
            case AdFault.Slow:
                await Task.Delay(SlowDelay, aborted);
                break;
        }
        if (Body(path) is not { } body) return Status(response, 404);
        response.ContentType = ContentType(path);
        if (fault == AdFault.CutOff)
        {
            response.ContentLength = body.Length + 100;
            await response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), aborted);
            await response.Body.FlushAsync(aborted);
            context.Abort();
            return 200;
        }
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, aborted);
        return 200;
    }

    static int Status(HttpResponse response, int status)
    {
        response.StatusCode = status;
        return status;
    }

    /// <summary>The bytes for a path: a body put in the way, the folder's file, or a picture drawn from its SVG.</summary>
    byte[]? Body(string path)
    {
        if (Bodies.TryGetValue(path, out var given)) return given;
        if (Local(path) is not { } file) return null;
        if (File.Exists(file)) return File.ReadAllBytes(file);
        var extension = Path.GetExtension(file);
        if (extension is not (".png" or ".jpg")) return null;
        var source = Path.ChangeExtension(file, ".svg");
        if (!File.Exists(source)) return null;
        return _rendered.GetOrAdd(source + extension, _ => PictureRenderer.Render(File.ReadAllBytes(source), jpeg: extension == ".jpg"));
    }

    /// <summary>The file of a path inside the folder, or null for a path that would leave it.</summary>
    string? Local(string path)
    {
        if (path.Length == 0 || path.Contains('\\') || path.Split('/').Any(part => part is "" or "." or "..")) return null;
        var full = Path.GetFullPath(Path.Combine(_root, path));
        return full.StartsWith(_root, StringComparison.Ordinal) ? full : null;
    }

    static string ContentType(string path) => Path.GetExtension(path) switch
    {
        ".json" => "application/json",
        ".png" => "image/png",
        ".jpg" => "image/jpeg",
        _ => "application/octet-stream",
    };

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }
}
