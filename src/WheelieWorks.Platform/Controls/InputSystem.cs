using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Controls;

/// <summary>Turns the queue of injected events into the frame's touches and key states, at the start of
/// every frame.</summary>
sealed class InputSystem : IFrameSystem
{
    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    static readonly int SwitchCount = KeyCount + Enum.GetValues<GamepadButton>().Length;
    static readonly int DirectionCount = Enum.GetValues<Direction>().Length;

    /// <summary>How far the stick goes over before it counts as a direction, and how far back it must come
    /// before it stops counting: a wobbling thumb does not press twice.</summary>
    const float StickPress = 0.5f, StickRelease = 0.3f;

    public static readonly InputSystem Instance = new();

    /// <summary>A touch, a key or a gamepad button; keys and buttons are switches with one held state each.</summary>
    public readonly record struct Event(int FingerId, TouchPhase Phase, Vector2 Position, KeyCode Key, bool KeyDown,
        GamepadButton Button = GamepadButton.None)
    {
        public bool IsSwitch => Key != KeyCode.None || Button != GamepadButton.None;
        public int Switch => Key != KeyCode.None ? (int)Key : KeyCount + (int)Button;
    }

    readonly List<Touch> _touches = new(8);
    List<Event> _queue = new(32), _deferred = new(32);
    readonly List<int> _changedFingers = new(8);
    readonly bool[] _held = new bool[SwitchCount], _down = new bool[SwitchCount], _up = new bool[SwitchCount];
    readonly bool[] _directionHeld = new bool[DirectionCount], _directionDown = new bool[DirectionCount];
    readonly bool[] _directionFinger = new bool[DirectionCount];

    public List<Touch> Touches => _touches;
    public Vector2 PointerPosition { get; set; }

    /// <summary>The left stick, each axis from −1 to 1, y up.</summary>
    public Vector2 Stick { get; set; }

    public bool GamepadConnected { get; private set; }

    /// <summary>Whether held left and right are fingers on the halves of the screen (driving) or only
    /// directions (moving a focus).</summary>
    public bool DirectionsAreFingers { get; set; } = true;

    public event Action? PauseRequested;

    public void Enqueue(Event e) => _queue.Add(e);

    public void Boot()
    {
        _touches.Clear();
        _queue.Clear();
        _deferred.Clear();
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_directionHeld);
        Array.Clear(_directionDown);
        Array.Clear(_directionFinger);
        PointerPosition = default;
        Stick = default;
        GamepadConnected = false;
        DirectionsAreFingers = true;
        PauseRequested = null;
    }

    /// <summary>A pad plugged in or pulled out; pulled out, whatever it held is let go, so no finger or
    /// button stays down.</summary>
    public void SetGamepadConnected(bool connected)
    {
        GamepadConnected = connected;
        if (connected) return;
        Stick = default;
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (button != GamepadButton.None && _held[KeyCount + (int)button])
                Enqueue(new Event(-1, TouchPhase.Stationary, default, KeyCode.None, false, button));
    }

    public void BeforeFrame()
    {
        Age();
        _changedFingers.Clear();
        _deferred.Clear();
        foreach (var e in _queue)
            if (!(e.IsSwitch ? ApplySwitch(e) : ApplyTouch(e))) _deferred.Add(e);
        (_queue, _deferred) = (_deferred, _queue);
        FollowDirection(Direction.Left, KeyCode.LeftArrow, GamepadButton.DPadLeft, -Stick.X);
        FollowDirection(Direction.Right, KeyCode.RightArrow, GamepadButton.DPadRight, Stick.X);
        FollowDirection(Direction.Up, KeyCode.UpArrow, GamepadButton.DPadUp, Stick.Y);
        FollowDirection(Direction.Down, KeyCode.DownArrow, GamepadButton.DPadDown, -Stick.Y);
        FollowWithFinger(Direction.Left, Input.LeftArrowFinger, 0.25f);
        FollowWithFinger(Direction.Right, Input.RightArrowFinger, 0.75f);
        if (TryGetFinger(Input.MouseFinger, out var mouse)) PointerPosition = mouse.Position;
        if (KeyChanged(KeyCode.P, down: true) || ButtonChanged(GamepadButton.Start, down: true)) PauseRequested?.Invoke();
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
        Array.Clear(_directionDown);
    }

    bool ApplySwitch(Event e)
    {
        int k = e.Switch;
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
            if (!d.IsSwitch && d.FingerId == e.FingerId) return false;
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

    void FollowDirection(Direction direction, KeyCode key, GamepadButton button, float stickTowards)
    {
        int d = (int)direction;
        bool wasHeld = _directionHeld[d];
        bool stick = stickTowards > (wasHeld ? StickRelease : StickPress);
        bool held = KeyHeld(key) || ButtonHeld(button) || stick;
        _directionHeld[d] = held;
        _directionDown[d] = held && !wasHeld;
    }

    /// <summary>Puts the direction's finger down, or lifts the one it put down, so that it is down exactly
    /// while the direction is held and directions are fingers.</summary>
    void FollowWithFinger(Direction direction, int finger, float x)
    {
        int d = (int)direction;
        bool wanted = DirectionsAreFingers && _directionHeld[d];
        if (wanted == _directionFinger[d]) return;
        var at = new Vector2(Screen.Width * x, Screen.Height * 0.5f);
        if (ApplyTouch(new Event(finger, wanted ? TouchPhase.Began : TouchPhase.Ended, at, KeyCode.None, false))) _directionFinger[d] = wanted;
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
    public bool ButtonHeld(GamepadButton button) => _held[KeyCount + (int)button];
    public bool ButtonChanged(GamepadButton button, bool down) => (down ? _down : _up)[KeyCount + (int)button];
    public bool DirectionHeld(Direction direction) => _directionHeld[(int)direction];
    public bool DirectionDown(Direction direction) => _directionDown[(int)direction];
}
