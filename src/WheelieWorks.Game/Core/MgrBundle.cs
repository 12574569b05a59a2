/*
 * Bundles are registered by name in one dictionary, which the download routines fill and the
 * unload methods empty. A download yields its web request, then registers the bundle or logs the
 * error. Asset loads look in the dictionary first; when the bundle is absent they yield a download
 * and, if that registered it, run themselves again. Callers hear of success through the callback
 * alone, so a failed fetch or an unknown asset ends the routine without a call.
 */
using System.Collections;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Core;

/// <summary>Fetches ".pakx" bundles from the streaming-assets folder, keeps the loaded ones, and loads
/// named assets out of them; results always arrive through a callback from a routine.</summary>
public sealed class MgrBundle : Behaviour
{
    public const string BundleExtension = ".pakx";

    readonly Dictionary<string, AssetBundle> bundles = new();
    public string bundleBasePath = "";

    protected override void Awake()
    {
        // Location joins by plain concatenation, so the closing slash is needed: bundle "cars"
        // becomes this path followed by "cars.pakx".
        bundleBasePath = "file://" + Path.Combine(Engine.AssetsRoot, "StreamingAssets") + "/";
    }

    public string Location(string bundle) => bundleBasePath + bundle + BundleExtension;

    public bool Has(string bundle) => bundles.ContainsKey(bundle);

    public void Unload(string bundle, bool unloadLoadedObjects)
    {
        // Removing the entry first makes an unknown name a no-op and lets a later load fetch the
        // bundle again.
        if (!bundles.Remove(bundle, out var b)) return;
        b.Unload(unloadLoadedObjects);
    }

    public void UnloadAll(bool unloadLoadedObjects)
    {
        foreach (var b in bundles.Values) b.Unload(unloadLoadedObjects);
        bundles.Clear();
    }

    public IEnumerator DownloadRoutine(string bundle) => Download(bundle, cached: false);
    public IEnumerator CacheDownloadRoutine(string bundle) => Download(bundle, cached: true);

    IEnumerator Download(string bundle, bool cached)
    {
        if (bundles.ContainsKey(bundle)) yield break;
        var request = cached ? WebRequest.GetAssetBundle(Location(bundle), 0) : WebRequest.GetAssetBundle(Location(bundle));
        yield return request;
        var loaded = request.AssetBundle;
        // The key is checked again because another routine may have registered the same bundle
        // during the wait; the earlier one stays.
        if (request.Error is { } error) App.LogError(error);
        else if (loaded is not null && !bundles.ContainsKey(bundle)) bundles[bundle] = loaded;
        request.Dispose();
    }

    /// <summary>Loads a named asset, fetching the bundle first when needed (fresh request or cache).</summary>
    public IEnumerator LoadAssetRoutine(string bundle, string asset, Action<EngineObject> callback, bool unloadAfter, bool cached = false, Type? type = null)
        => LoadAsset(bundle, asset, callback, unloadAfter, cached, type, async: false);

    public IEnumerator LoadAssetAsyncRoutine(string bundle, string asset, Action<EngineObject> callback, bool unloadAfter, bool cached = false, Type? type = null)
        => LoadAsset(bundle, asset, callback, unloadAfter, cached, type, async: true);

    IEnumerator LoadAsset(string bundle, string asset, Action<EngineObject> callback, bool unloadAfter, bool cached, Type? type, bool async)
    {
        if (bundles.TryGetValue(bundle, out var loaded))
        {
            EngineObject? result;
            if (async)
            {
                var request = loaded.LoadAssetAsync(asset, type);
                yield return request;
                result = request.Asset;
            }
            else result = loaded.LoadAsset(asset, type);
            if (result is not null) callback(result);
            // Unloading comes after the callback and passes false, so the asset just handed over
            // is not unloaded with its bundle.
            if (unloadAfter) Unload(bundle, false);
            yield break;
        }
        yield return cached ? CacheDownloadRoutine(bundle) : DownloadRoutine(bundle);
        // Running again only when the bundle is registered keeps a failed download from repeating
        // without end.
        if (bundles.ContainsKey(bundle)) yield return LoadAsset(bundle, asset, callback, unloadAfter, cached, type, async);
    }
}
