using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Controls;

/// <summary>Turns the queue of injected events into the frame's touches and key states, at the start of
/// every frame.</summary>
sealed class InputSystem : IFrameSystem
{
    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    public static readonly InputSystem Instance = new();

    public readonly record struct Event(int FingerId, TouchPhase Phase, Vector2 Position, KeyCode Key, bool KeyDown)
    {
        public bool IsKey => Key != KeyCode.None;
    }

    readonly List<Touch> _touches = new(8);
    List<Event> _queue = new(32), _deferred = new(32);
    readonly List<int> _changedFingers = new(8);
    readonly bool[] _held = new bool[KeyCount], _down = new bool[KeyCount], _up = new bool[KeyCount];

    public List<Touch> Touches => _touches;
    public Vector2 PointerPosition { get; set; }

    public void Enqueue(Event e) => _queue.Add(e);

    public void Boot()
    {
        _touches.Clear();
        _queue.Clear();
        _deferred.Clear();
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        PointerPosition = default;
    }

    public void BeforeFrame()
    {
        Age();
        _changedFingers.Clear();
        _deferred.Clear();
        foreach (var e in _queue)
            if (!(e.IsKey ? ApplyKey(e) : ApplyTouch(e))) _deferred.Add(e);
        (_queue, _deferred) = (_deferred, _queue);
        FollowArrowKey(KeyCode.LeftArrow, Input.LeftArrowFinger, 0.25f);
        FollowArrowKey(KeyCode.RightArrow, Input.RightArrowFinger, 0.75f);
        if (TryGetFinger(Input.MouseFinger, out var mouse)) PointerPosition = mouse.Position;
    }

    /// <summary>Lifted fingers leave; the others stand still until an event says otherwise.</summary>
    void Age()
    {
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (!t.IsDown) _touches.RemoveAt(i);
            else _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
        Array.Clear(_down);
        Array.Clear(_up);
    }

    bool ApplyKey(Event e)
    {
        int k = (int)e.Key;
        if (_down[k] || _up[k]) return false;
        if (_held[k] == e.KeyDown) return true;
        _held[k] = e.KeyDown;
        (e.KeyDown ? _down : _up)[k] = true;
        return true;
    }

    /// <summary>Applies a touch event, or says no when the finger has already changed state this frame
    /// (a later event of a finger is also held back while an earlier one waits).</summary>
    bool ApplyTouch(Event e)
    {
        foreach (var d in _deferred)
            if (!d.IsKey && d.FingerId == e.FingerId) return false;
        int i = IndexOf(e.FingerId);
        bool changed = _changedFingers.Contains(e.FingerId);
        switch (e.Phase)
        {
            case TouchPhase.Began:
                if (changed) return false;
                var began = new Touch(e.FingerId, e.Position, Vector2.Zero, TouchPhase.Began);
                if (i >= 0) _touches[i] = began; else _touches.Add(began);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (i < 0) return true;
                var t = _touches[i];
                if (changed && t.Phase != TouchPhase.Moved) return false;
                _touches[i] = t with { Position = e.Position, DeltaPosition = t.DeltaPosition + e.Position - t.Position, Phase = TouchPhase.Moved };
                break;
            default:
                if (i < 0) return true;
                if (changed) return false;
                var u = _touches[i];
                _touches[i] = u with { Position = e.Position, DeltaPosition = e.Position - u.Position, Phase = e.Phase };
                break;
        }
        if (!changed) _changedFingers.Add(e.FingerId);
        return true;
    }

    void FollowArrowKey(KeyCode key, int finger, float x)
    {
        var at = new Vector2(Screen.Width * x, Screen.Height * 0.5f);
        if (KeyChanged(key, down: true)) ApplyTouch(new Event(finger, TouchPhase.Began, at, KeyCode.None, false));
        else if (KeyChanged(key, down: false)) ApplyTouch(new Event(finger, TouchPhase.Ended, at, KeyCode.None, false));
    }

    int IndexOf(int fingerId)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].FingerId == fingerId) return i;
        return -1;
    }

    public bool TryGetFinger(int fingerId, out Touch touch)
    {
        int i = IndexOf(fingerId);
        touch = i >= 0 ? _touches[i] : default;
        return i >= 0;
    }

    public bool KeyHeld(KeyCode key) => _held[(int)key];
    public bool KeyChanged(KeyCode key, bool down) => (down ? _down : _up)[(int)key];
}
