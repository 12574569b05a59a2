/*
 * Puts off the bundle read until the asset is first asked for: waiting only lets a frame pass, and
 * the load itself then runs synchronously in the getter.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Platform.Assets;

/// <summary>An asset load from a bundle that completes on the next frame.</summary>
public sealed class AssetBundleRequest : CustomYieldInstruction
{
    readonly AssetBundle _bundle;
    readonly string _name;
    readonly Type? _type;
    readonly int _frame = Time.FrameCount;
    EngineObject? _asset;
    bool _done;

    internal AssetBundleRequest(AssetBundle bundle, string name, Type? type)
    {
        _bundle = bundle;
        _name = name;
        _type = type;
    }

    public bool IsDone => _done || Time.FrameCount > _frame;

    public EngineObject? Asset
    {
        get
        {
            // Asking in the requesting frame loads at once and ends the wait; a null result is
            // kept too, not retried.
            if (!_done) { _asset = _bundle.LoadAsset(_name, _type); _done = true; }
            return _asset;
        }
    }

    public override bool KeepWaiting => !IsDone;
}
