using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Platform.Assets;

/// <summary>A scene load under way: progress, held activation, done.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    readonly Task<string> _read;
    readonly int _requestFrame = Time.FrameCount;

    internal AsyncOperation(string sceneName, string source, Task<string> read)
    {
        SceneName = sceneName;
        Source = source;
        _read = read;
    }

    /// <summary>Where the document comes from, as its errors name it.</summary>
    internal string Source { get; }

    /// <summary>An asynchronous load never completes in the frame that asked for it.</summary>
    bool Read => _read.IsCompleted && Time.FrameCount > _requestFrame;

    public string SceneName { get; }

    /// <summary>When false the scene is read but not switched to; progress then stays at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private set; }

    public float Progress => IsDone ? 1f : Read ? 0.9f : 0f;

    public override bool KeepWaiting => !IsDone;

    internal string? Json => _read.IsCompletedSuccessfully ? _read.Result : null;
    internal string? ReadError => _read.IsFaulted ? _read.Exception!.GetBaseException().Message : null;
    internal bool ReadyToActivate => Immediate || (Read && (AllowSceneActivation || _read.IsFaulted));

    /// <summary>A plain load: switches at the start of the next frame, whatever frame asked.</summary>
    internal bool Immediate { get; set; }

    internal void Complete() => IsDone = true;

    internal void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
