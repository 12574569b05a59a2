using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>Base of the detectors that scenes put on objects: while enabled, each recognised gesture is
/// raised as <see cref="Detected"/> and sent as a message (OnFingerDown, OnFingerUp, OnDrag) with the event
/// to the behaviours of the detector's object.</summary>
public abstract class GestureDetector<TEvent> : Behaviour where TEvent : struct
{
    static readonly List<GestureDetector<TEvent>> Active = new();
    static readonly List<GestureDetector<TEvent>> Buffer = new();

    public event Action<TEvent>? Detected;

    protected abstract string MessageName { get; }

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);

    /// <summary>Tells every enabled detector of this kind; detectors switched off by a handler are skipped.</summary>
    internal static void RaiseAll(TEvent e)
    {
        if (Active.Count == 0) return;
        Buffer.Clear();
        Buffer.AddRange(Active);
        foreach (var d in Buffer)
        {
            if (!d.IsActiveAndEnabled) continue;
            try
            {
                d.Detected?.Invoke(e);
            }
            catch (Exception ex)
            {
                BehaviourFaults.Report(d, nameof(Detected), ex);
            }
            BehaviourMessages.Send(d.GameObject, d.MessageName, e);
        }
        Buffer.Clear();
    }
}
