using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Controls.Gestures;

/// <summary>The gesture recogniser: one per game, made from a template at start-up. In its frame update it
/// follows the fingers of <see cref="Input"/>, keeps the list of fingers down, and raises finger-down,
/// finger-up and drag gestures to the enabled detectors (<see cref="FingerDownDetector"/>,
/// <see cref="FingerUpDetector"/>, <see cref="DragRecognizer"/>) wherever they are. Switched off,
/// it raises nothing and reports no fingers.</summary>
public sealed class FingerGestures : Behaviour
{
    /// <summary>A finger that is down.</summary>
    public sealed class Finger
    {
        public int Index { get; internal set; }
        public Vector2 Position { get; internal set; }
        public Vector2 StartPosition { get; internal set; }
        public float DownTime { get; internal set; }
        internal bool Dragging;
    }

    [SerializeField] float dragThreshold = 8f;

    readonly List<Finger> _down = new(4);
    readonly List<Finger> _pool = new(4);

    public static FingerGestures? Instance { get; private set; }

    /// <summary>Fingers down now, in the order they went down; empty while switched off.</summary>
    public static IReadOnlyList<Finger> Touches => Instance is { IsActiveAndEnabled: true } fg ? fg._down : Array.Empty<Finger>();

    /// <summary>Pixels a finger moves before its movement counts as a drag.</summary>
    public float DragThreshold { get => dragThreshold; set => dragThreshold = value; }

    protected internal override void Awake()
    {
        if (Instance is { IsAlive: true } && Instance != this)
            Log.Warning("a second FingerGestures was made; the newer one takes over");
        Instance = this;
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected internal override void OnDisable()
    {
        _pool.AddRange(_down);
        _down.Clear();
    }

    protected internal override void Update()
    {
        foreach (var t in InputSystem.Instance.Touches)
        {
            var finger = Find(t.FingerId);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    finger ??= Take();
                    finger.Index = t.FingerId;
                    finger.Position = finger.StartPosition = t.Position;
                    finger.DownTime = Time.RealtimeSinceStartup;
                    finger.Dragging = false;
                    if (!_down.Contains(finger)) _down.Add(finger);
                    Raise(new FingerDownEvent(t.FingerId, t.Position));
                    break;
                case TouchPhase.Moved when finger is not null:
                    finger.Position = t.Position;
                    if (finger.Dragging)
                        Raise(new DragGesture(t.FingerId, GesturePhase.Updated, t.Position, finger.StartPosition, t.DeltaPosition));
                    else if (Vector2.Distance(t.Position, finger.StartPosition) > dragThreshold)
                    {
                        finger.Dragging = true;
                        Raise(new DragGesture(t.FingerId, GesturePhase.Started, t.Position, finger.StartPosition, t.Position - finger.StartPosition));
                    }
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when finger is not null:
                    _down.Remove(finger);
                    _pool.Add(finger);
                    if (finger.Dragging)
                        Raise(new DragGesture(t.FingerId, GesturePhase.Ended, t.Position, finger.StartPosition, t.Position - finger.Position));
                    Raise(new FingerUpEvent(t.FingerId, t.Position, Time.RealtimeSinceStartup - finger.DownTime));
                    break;
            }
        }
    }

    static void Raise<T>(T e) where T : struct => GestureDetector<T>.RaiseAll(e);

    Finger? Find(int index)
    {
        foreach (var f in _down)
            if (f.Index == index) return f;
        return null;
    }

    Finger Take()
    {
        if (_pool.Count == 0) return new Finger();
        var f = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        return f;
    }
}
