using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Service;

/// <summary>The parental gate panel: holds what to run when a grown-up passes it or closes it.</summary>
public sealed class NumLockView : Behaviour
{
    [NonSerialized] public Action? OnPass;
    [NonSerialized] public Action? OnCancel;

    public void SetActions(Action? onPass, Action? onCancel)
    {
        OnPass = onPass;
        OnCancel = onCancel;
    }
}
