/*
 * Fetches prefabs by name and delivers clones, sprites or the prefabs themselves through
 * callbacks, and opens UI panels. Choose settles the source first: the resource path calls back
 * before the method returns, while the bundle path runs as a coroutine and may call back later, so
 * callers must cope with both. Some failures end without a callback, so a caller can't wait for
 * one. Panels skip that choice and come from resources alone. Objects are freed through
 * DestroyThenFree, at once or by a delayed call.
 */
using System.Numerics;
using System.Text;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Core;

/// <summary>The front door to object templates and sprites, from resources or bundles.</summary>
public sealed class MgrPrefab : Behaviour
{
    /// <summary>
    /// With a null callback nothing is cloned on either path, because ?. skips evaluating its
    /// arguments, Place and the cloning included. A missing resource is logged and gets no
    /// callback.
    /// </summary>
    public void Instantiate(GameObject? parent, string name, Action<GameObject>? callback, AssetSource source = AssetSource.Auto)
    {
        switch (Choose(source))
        {
            case AssetSource.Resources:
                if (App.Resource.Load<GameObject>(name, ResourceRoot.PrefabRoot) is not { } template)
                {
                    App.LogError($"There is no prefab : Prefabs/{name}");
                    return;
                }
                callback?.Invoke(Place(EngineObject.Instantiate(template), parent));
                break;
            case AssetSource.Bundle:
                StartCoroutine(App.Bundle.LoadAssetRoutine(BundleName(name), name, asset =>
                {
                    // Null or an asset of another type is dropped here, with no log and no
                    // callback.
                    if (asset is GameObject loaded) callback?.Invoke(Place(EngineObject.Instantiate(loaded), parent));
                }, unloadAfter: true, cached: true, typeof(GameObject)));
                break;
        }
    }

    /// <summary>The position is not applied: callers place the object in their callback.</summary>
    public void Instantiate(GameObject? parent, string name, Vector3 position, Action<GameObject>? callback, AssetSource source = AssetSource.Auto)
        => Instantiate(parent, name, callback, source);

    /// <summary>
    /// The null parent makes Place leave the clone unparented; position is dropped here too.
    /// </summary>
    public void Instantiate(string name, Vector3 position, Action<GameObject>? callback, AssetSource source = AssetSource.Auto)
        => Instantiate(null, name, callback, source);

    public void LoadSprite(string name, Action<Sprite?>? callback, AssetSource source = AssetSource.Auto)
    {
        switch (Choose(source))
        {
            case AssetSource.Resources:
                if (App.Resource.Load<GameObject>(name, ResourceRoot.PrefabRoot) is not { } template)
                {
                    App.LogError($"There is no prefab : Prefabs/{name}");
                    return;
                }
                // The sprite is read from a deactivated clone, which lives until the callback
                // returns; the bundle path reads the loaded prefab without cloning it. With no
                // SpriteRenderer the callback is skipped, but the clone is still destroyed.
                var instance = EngineObject.Instantiate(template);
                instance.SetActive(false);
                if (instance.GetComponent<SpriteRenderer>() is { } renderer) callback?.Invoke(renderer.Sprite);
                DestroyImmediate(instance);
                break;
            case AssetSource.Bundle:
                StartCoroutine(App.Bundle.LoadAssetRoutine(BundleName(name), name, asset =>
                {
                    if (asset is GameObject loaded && loaded.GetComponent<SpriteRenderer>() is { } r) callback?.Invoke(r.Sprite);
                }, unloadAfter: true, cached: true, typeof(GameObject)));
                break;
        }
    }

    /// <summary>Opens the parental gate under the UI root.</summary>
    public GameObject? ShowParentalGate(Action? onPass) => ShowParentalGate(onPass, null);

    public GameObject? ShowParentalGate(Action? onPass, Action? onCancel)
    {
        var panel = OpenPanel(NumLockView.Template);
        // The search takes in inactive children, so a view that starts hidden still gets its
        // actions. Without a panel or a view this step is skipped.
        panel?.GetComponentInChildren<NumLockView>(includeInactive: true)?.SetActions(onPass, onCancel);
        return panel;
    }

    /// <summary>Opens a panel template from the resource root under the UI root and registers it with the
    /// scene's back key; null (and an error logged) when there is no such template.</summary>
    public GameObject? OpenPanel(string path)
    {
        // No root is given, so the path is used as it stands, without the Prefabs/ folder that
        // Instantiate adds.
        if (App.Resource.Load<GameObject>(path) is not { } template)
        {
            App.LogError("There is no prefab : " + path);
            return null;
        }
        var panel = UITools.AddChild(UIRootObject, template);
        QuitApp.RegisterInScene(panel);
        return panel;
    }

    /// <summary>The scene's UI root, made when the scene has none.</summary>
    public static GameObject UIRootObject => (UIRoot.Current ?? FindObjectOfType<UIRoot>() ?? UIRoot.Create()).GameObject;

    /// <summary>
    /// Hands over the loaded prefab itself, not a clone. Unlike Instantiate, it calls back with
    /// null when the load yields nothing or another type, and logs nothing itself.
    /// </summary>
    public void LoadObject(string name, Action<GameObject?>? callback, AssetSource source = AssetSource.Auto)
    {
        switch (Choose(source))
        {
            case AssetSource.Resources:
                callback?.Invoke(App.Resource.Load<GameObject>(name, ResourceRoot.PrefabRoot));
                break;
            case AssetSource.Bundle:
                StartCoroutine(App.Bundle.LoadAssetRoutine(BundleName(name), name, asset => callback?.Invoke(asset as GameObject),
                    unloadAfter: true, cached: true, typeof(GameObject)));
                break;
        }
    }

    public void DestroyAndUnload(GameObject target, float delay = 0) => DestroyThenFree(target, delay, immediate: false);
    public void DestroyImmediateAndUnload(GameObject target, float delay = 0) => DestroyThenFree(target, delay, immediate: true);

    static void DestroyThenFree(GameObject target, float delay, bool immediate)
    {
        void Run()
        {
            if (immediate) DestroyImmediate(target); else Destroy(target);
            Resources.UnloadUnusedAssets();
            GC.Collect();
        }
        // Only an exact zero runs before this returns. Otherwise Run waits on the scaled clock as
        // a routine of App.Tool, so stopping that manager's routines drops the destruction as
        // well.
        if (delay == 0) Run();
        else App.Tool.DelayCall(delay, Run);
    }

    /// <summary>Bundle of an asset: its name form-encoded for a URL, with the percent signs taken out
    /// ("car 1" → "car+1", "a/b" → "a2fb").</summary>
    public static string BundleName(string assetName)
    {
        var sb = new StringBuilder(assetName.Length * 2);
        foreach (var b in Encoding.UTF8.GetBytes(assetName))
        {
            // A literal + is in the escape list below and turns into 2b, so a + in the result
            // stands for a space.
            if (b == ' ') sb.Append('+');
            else if (b < 32 || b > 126 || "@&;:<>=?\"'/\\!#%+$,{}|^[]`".IndexOf((char)b) >= 0) sb.Append(b.ToString("x2"));
            else sb.Append((char)b);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Auto gives Bundle only when the app's asset type is Bundle, and Resources otherwise. An
    /// undefined value becomes -1, which matches no case in the callers' switches, so they do
    /// nothing.
    /// </summary>
    static AssetSource Choose(AssetSource source) => source switch
    {
        AssetSource.Auto => App.Instance.AssetType == AssetType.Bundle ? AssetSource.Bundle : AssetSource.Resources,
        AssetSource.Resources or AssetSource.Bundle => source,
        _ => (AssetSource)(-1),
    };

    static GameObject Place(GameObject instance, GameObject? parent)
    {
        // The clone keeps its world position and its local one is adjusted: at world x 2 under an
        // unscaled, unrotated parent at x 5, it gets local x -3.
        if (parent is not null) instance.Transform.SetParent(parent.Transform, worldPositionStays: true);
        return instance;
    }
}
