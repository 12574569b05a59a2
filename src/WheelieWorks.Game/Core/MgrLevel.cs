using System.Collections;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.UI;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Core;

/// <summary>The only way the game changes scene: one request runs a scripted transition (fade,
/// optional "Loading" scene, clean-up, load from the built-in scenes or a bundle). Requests are
/// refused while one runs.</summary>
public sealed class MgrLevel : Behaviour
{
    const string LoadingScene = "Loading";

    /// <summary>Where a failed transition leaves the child, the first that can be opened: the title, else
    /// the vehicle stage.</summary>
    static readonly string[] RecoveryScenes = ["title", "start"];

    /// <summary>Scenes that failed to open in this run; recovery never goes back to them.</summary>
    readonly HashSet<string> _broken = new();

    readonly List<Action<string>> _unloadListeners = new();
    readonly List<Action<string>> _loadRequestListeners = new();
    public string bundleBasePath = "";
    public bool loading;
    public string targetScene = "";
    WebRequest? _bundleRequest;
    AsyncOperation? _sceneOperation;

    public bool IsLoading => loading;

    const float LoadingSceneWait = 1.3f;
    float _loadingShownAt = -1;

    /// <summary>How far the transition under way has got, 0 to 1, for the "Loading" scene's bar: the
    /// bundle download is the first half and the held scene load the second; through the built-in
    /// scenes it is the time spent on the loading screen. 1 outside the loading screen.</summary>
    public float Progress
    {
        get
        {
            if (_loadingShownAt < 0) return 1f;
            if (_sceneOperation is { } op) return 0.5f + 0.5f * Math.Min(op.Progress / 0.9f, 1f);
            if (_bundleRequest is { } request) return request.IsDone ? 0.5f : 0.2f;
            return Math.Clamp((Time.GameTime - _loadingShownAt) / LoadingSceneWait, 0f, 1f);
        }
    }

    protected override void Awake()
    {
        bundleBasePath = "file://" + Path.Combine(Engine.AssetsRoot, "StreamingAssets") + "/";
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    public void AddUnloadListener(Action<string> listener) => _unloadListeners.Add(listener);
    public void RemoveUnloadListener(Action<string> listener) => _unloadListeners.Remove(listener);
    public void AddLoadRequestListener(Action<string> listener) => _loadRequestListeners.Add(listener);
    public void RemoveLoadRequestListener(Action<string> listener) => _loadRequestListeners.Remove(listener);

    public bool LoadScene(string name, float delay = 0, SceneLoadMode mode = SceneLoadMode.Default)
    {
        if (loading) return false;
        loading = true;
        // the back key of the scene being left must not act during the transition
        if (FindObjectOfType<QuitApp>() is { } backKey)
        {
            backKey.Enabled = false;
            Destroy(backKey.GameObject);
        }
        targetScene = name;
        foreach (var l in _loadRequestListeners.ToArray()) l(name);
        StartCoroutine(Transition(name, delay, mode, App.Instance.AssetType));
        return true;
    }

    IEnumerator Transition(string name, float delay, SceneLoadMode mode, AssetType assetType)
    {
        bool bundle = assetType == AssetType.Bundle;
        return mode switch
        {
            SceneLoadMode.Default => Direct(name, delay),
            SceneLoadMode.FadeAsync => Fade(name, delay),
            SceneLoadMode.StreamAsync => bundle ? BundleStream(name, delay, fade: false) : Direct(name, delay),
            SceneLoadMode.StreamFadeAsync => bundle ? BundleStream(name, delay, fade: true) : Fade(name, delay),
            SceneLoadMode.LoadingFadeAsync => ViaLoading(name, delay, fadeInAtEnd: true),
            SceneLoadMode.LoadingStreamFadeAsync => bundle ? BundleViaLoading(name, delay) : ViaLoading(name, delay, fadeInAtEnd: true),
            SceneLoadMode.LoadingCacheStreamFadeAsync => bundle ? CachedBundleViaLoading(name, delay, fadeInAtEnd: true) : ViaLoading(name, delay, fadeInAtEnd: true),
            SceneLoadMode.LoadingCacheStreamFadeInAsync => bundle ? CachedBundleViaLoading(name, delay, fadeInAtEnd: false) : ViaLoading(name, delay, fadeInAtEnd: false),
            _ => Direct(name, delay),
        };
    }

    IEnumerator Direct(string name, float delay)
    {
        yield return new WaitForSeconds(delay);
        CleanUpScene();
        var before = SceneManager.ActiveScene;
        SceneManager.LoadScene(name);
        yield return null;
        // The scene manager has said why; a scene that did not open leaves the old one active.
        if (SceneManager.ActiveScene == before) Recover(name);
    }

    IEnumerator Fade(string name, float delay)
    {
        yield return new WaitForSeconds(delay);
        FadeScene.FadeOut();
        yield return new WaitForSeconds(0.3f);
        CleanUpScene();
        var op = SceneManager.LoadSceneAsync(name);
        yield return op;
        if (op.Error is not null) { Recover(name); yield break; }
        FadeScene.FadeIn();
    }

    IEnumerator ViaLoading(string name, float delay, bool fadeInAtEnd)
    {
        yield return EnterLoadingScene(delay);
        if (!_inLoadingScene) yield break;
        yield return new WaitForSeconds(1f);
        FadeScene.FadeOut();
        yield return new WaitForSeconds(0.3f);
        var op = SceneManager.LoadSceneAsync(name);
        yield return op;
        if (op.Error is not null) { Recover(name); yield break; }
        if (fadeInAtEnd) FadeScene.FadeIn();
    }

    bool _inLoadingScene;

    /// <summary>Whether the memory was freed on "Loading" in the transition under way.</summary>
    bool _freedOnTheWay;

    /// <summary>The way into the in-between scene that the loading modes share: the delay, the fade to white,
    /// the clean-up, "Loading" itself, and the fade back in. Recovers when "Loading" cannot be opened.</summary>
    IEnumerator EnterLoadingScene(float delay)
    {
        _inLoadingScene = false;
        yield return new WaitForSeconds(delay);
        FadeScene.FadeOut();
        yield return new WaitForSeconds(0.3f);
        CleanUpScene();
        var op = SceneManager.LoadSceneAsync(LoadingScene);
        yield return op;
        if (op.Error is not null)
        {
            Recover(LoadingScene);
            yield break;
        }
        FadeScene.FadeIn();
        _inLoadingScene = true;
    }

    IEnumerator BundleStream(string name, float delay, bool fade)
    {
        _bundleRequest = WebRequest.GetAssetBundle(BundleLocation(name));
        yield return new WaitForSeconds(delay);
        if (fade)
        {
            FadeScene.FadeOut();
            yield return new WaitForSeconds(0.3f);
        }
        CleanUpScene();
        yield return _bundleRequest;
        if (TakeBundle() is not { } bundle) yield break;
        var op = SceneManager.LoadSceneAsync(name);
        yield return op;
        if (op.Error is not null) { bundle.Unload(false); Recover(name); yield break; }
        if (fade) FadeScene.FadeIn();
        bundle.Unload(false);
        ReleaseRequest();
    }

    IEnumerator BundleViaLoading(string name, float delay)
    {
        _bundleRequest = WebRequest.GetAssetBundle(BundleLocation(name));
        yield return EnterLoadingScene(delay);
        if (!_inLoadingScene) { ReleaseRequest(); yield break; }
        yield return _bundleRequest;
        if (TakeBundle() is not { } bundle) yield break;
        FadeScene.FadeOut();
        var op = SceneManager.LoadSceneAsync(name);
        yield return op;
        if (op.Error is not null) { bundle.Unload(false); Recover(name); yield break; }
        FadeScene.FadeIn();
        bundle.Unload(false);
        ReleaseRequest();
    }

    IEnumerator CachedBundleViaLoading(string name, float delay, bool fadeInAtEnd)
    {
        _bundleRequest = WebRequest.GetAssetBundle(BundleLocation(name), 0);
        yield return EnterLoadingScene(delay);
        if (!_inLoadingScene) { ReleaseRequest(); yield break; }
        yield return _bundleRequest;
        if (TakeBundle() is not { } bundle) yield break;
        _sceneOperation = SceneManager.LoadSceneAsync(name);
        _sceneOperation.AllowSceneActivation = false;
        while (!_sceneOperation.IsDone && _sceneOperation.Progress < 0.85f) yield return null;
        FadeScene.FadeOut();
        yield return new WaitForSeconds(0.3f);
        _sceneOperation.AllowSceneActivation = true;
        yield return new WaitForSeconds(0.3f);
        var error = _sceneOperation.Error;
        _sceneOperation = null;
        if (error is not null) { bundle.Unload(false); Recover(name); yield break; }
        if (fadeInAtEnd) FadeScene.FadeIn();
        bundle.Unload(false);
        ReleaseRequest();
    }

    string BundleLocation(string name) => bundleBasePath + name + MgrBundle.BundleExtension;

    /// <summary>The downloaded bundle, or null after logging the failure and recovering.</summary>
    AssetBundle? TakeBundle()
    {
        var request = _bundleRequest!;
        var bundle = request.AssetBundle;
        if (request.Error is { } error || bundle is null)
        {
            ReleaseRequest();
            App.LogError(request.Error ?? $"no bundle at {request.Url}");
            Recover(targetScene);
            return null;
        }
        return bundle;
    }

    void ReleaseRequest()
    {
        _bundleRequest?.Dispose();
        _bundleRequest = null;
    }

    /// <summary>After <paramref name="failed"/> could not be downloaded or opened (already logged): accept
    /// requests again, clear the overlay and open a recovery scene, since the scene left on screen has been
    /// cleaned up and would strand the child. When no recovery scene opens, the game ends as a failure.</summary>
    void Recover(string failed)
    {
        _broken.Add(failed);
        loading = false;
        FadeScene.FadeIn();
        foreach (var scene in RecoveryScenes)
        {
            if (_broken.Contains(scene) || !SceneManager.Exists(scene)) continue;
            LoadScene(scene);
            return;
        }
        Engine.Quit("the game can't go on: none of the scenes " + string.Join(", ", _broken.Select(n => "'" + n + "'")) + " opens");
    }

    public void CleanUpScene()
    {
        App.Audio.ForgetAll();
        App.Bundle.UnloadAll(true);
        App.Tool.ResetAll();
        if (!string.IsNullOrEmpty(targetScene))
            foreach (var l in _unloadListeners.ToArray()) l(targetScene);
        DestroyWidgets<UISprite>();
        DestroyWidgets<UITexture>();
        DestroyWidgets<UIEventListener>();
        // the collection waits until the old scene's objects are gone with it
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Drops the components (not their objects) so that their pictures and handlers go before the load.</summary>
    static void DestroyWidgets<T>() where T : Component
    {
        foreach (var c in FindObjectsOfType<T>(includeInactive: true)) DestroyImmediate(c);
    }

    void OnSceneLoaded(Scene scene)
    {
        _loadingShownAt = scene.Name == LoadingScene ? Time.GameTime : -1;
        App.Tool.DelayCall(0.3f, ClearLoading);
        WebRequest.ClearBundleCache();
        // One full collection a transition: on "Loading", where the old scene is gone and the new one not yet
        // read, else as the new scene opens. Each costs tens of milliseconds of the load.
        bool onTheWay = scene.Name == LoadingScene;
        if (onTheWay || !_freedOnTheWay) FreeMemory();
        _freedOnTheWay = onTheWay;
    }

    void ClearLoading() => loading = false;

    static void FreeMemory()
    {
        Resources.UnloadUnusedAssets();
        // pictures and sounds are large objects: without compaction their holes stay with the process, and
        // without an aggressive collection the memory a load went through stays committed long after
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
