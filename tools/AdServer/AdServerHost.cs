using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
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
    int _floods;

    /// <summary>How many apps a flooding document adds: thousands of picture names, yet within the game's bound
    /// on a list's length, so that the documents are read and the names asked for.</summary>
    public const int FloodApps = 900;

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

    /// <summary>How every answer attacks the game; none by default.</summary>
    public AdHostility Hostility { get; set; }

    /// <summary>How late a slow answer comes.</summary>
    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromMilliseconds(50);

    /// <summary>Every path asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Called with the path and status of every answer.</summary>
    public event Action<string, int>? Served;

    /// <summary>Cancelled when the server is told to stop, by a signal such as SIGTERM or by <see cref="Dispose"/>.</summary>
    public CancellationToken Stopping => _app.Lifetime.ApplicationStopping;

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
        bool picture = Path.GetExtension(file) is ".png" or ".jpg";
        switch (Hostility)
        {
            case AdHostility.Bomb when picture: return PixelBomb.Bytes;
            case AdHostility.Garbage when picture: return Junk(path);
            case AdHostility.Counts or AdHostility.Flood when File.Exists(file) && file.EndsWith(".json", StringComparison.Ordinal):
                var document = JsonNode.Parse(File.ReadAllBytes(file))!;
                if (Hostility == AdHostility.Counts) MaxNumbers(document);
                else Flood(document, Interlocked.Increment(ref _floods));
                return System.Text.Encoding.UTF8.GetBytes(document.ToJsonString());
        }
        if (File.Exists(file)) return File.ReadAllBytes(file);
        var extension = Path.GetExtension(file);
        if (extension is not (".png" or ".jpg")) return null;
        var source = Path.ChangeExtension(file, ".svg");
        if (!File.Exists(source)) return null;
        return _rendered.GetOrAdd(source + extension, _ => PictureRenderer.Render(File.ReadAllBytes(source), jpeg: extension == ".jpg"));
    }

    /// <summary>Every number of an object's members but an app id becomes int.MaxValue; the ids in lists stay.</summary>
    static void MaxNumbers(JsonNode? node)
    {
        if (node is JsonArray array)
            foreach (var item in array) MaxNumbers(item);
        if (node is not JsonObject members) return;
        foreach (var (name, value) in members.ToList())
        {
            if (value is JsonValue number && number.GetValueKind() == System.Text.Json.JsonValueKind.Number && name != "AppID") members[name] = int.MaxValue;
            else MaxNumbers(value);
        }
    }

    /// <summary>Adds <see cref="FloodApps"/> apps whose pictures, named anew for this fetch, the server lacks;
    /// their ids join every icon list of the wall and every list of the top strip's entries.</summary>
    static void Flood(JsonNode document, int fetch)
    {
        var ids = Enumerable.Range(0, FloodApps).Select(i => 100_000 + i).ToArray();
        string Name(int i, string what) => $"flood{fetch}_{i}_{what}";
        if (document["ADItemMessages"] is JsonArray entries)
        {
            for (int i = 0; i < FloodApps; i++)
                entries.Add(new JsonObject
                {
                    ["AppID"] = ids[i], ["Version"] = 1, ["RandomAd"] = true, ["RandomAdPoster"] = true,
                    ["GoogleAdd"] = "https://play.google.com/store/apps/details?id=flood", ["IconEnglishName"] = "Flood",
                    ["TitleButtonTexNameEn"] = Name(i, "button_en"), ["TitleButtonTexNameCn"] = Name(i, "button_cn"),
                    ["IconAdTexName"] = Name(i, "icon"), ["BigAdTexName"] = Name(i, "poster"),
                });
            foreach (var list in (string[])["GoogleList", "AppleList", "AmazonList", "HuaWeiList"]) Extend(document[list], ids);
        }
        if (document["ADUnitMessages"] is JsonArray units)
        {
            foreach (var unit in units.OfType<JsonObject>())
                foreach (var (name, list) in unit.ToList())
                    if (name.EndsWith("AdList", StringComparison.Ordinal)) Extend(list, ids);
            Extend(document["_GeneralFixedAdList"], ids);
            Extend(document["_GeneralSmartAdList"], ids);
            for (int i = 0; i < FloodApps; i++)
                units.Add(new JsonObject { ["AppID"] = ids[i], ["Version"] = 1, ["iconName"] = Name(i, "top"), ["GoogleAdd"] = "https://play.google.com/store/apps/details?id=flood" });
        }
    }

    static void Extend(JsonNode? list, int[] ids)
    {
        if (list is JsonArray array) foreach (var id in ids) array.Add(id);
    }

    /// <summary>The magic bytes of the picture's kind, then junk, the same for the same path.</summary>
    static byte[] Junk(string path)
    {
        byte[] magic = path.EndsWith(".jpg", StringComparison.Ordinal) ? [0xFF, 0xD8, 0xFF, 0xE0] : [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        var junk = new byte[4096];
        new Random(path.Length * 7919 + path.Sum(c => c)).NextBytes(junk);
        return [.. magic, .. junk];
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
