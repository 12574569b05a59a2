/*
 * Runs a small state machine over an AnimatorController. Update advances the clock, poses the
 * targets, fires the events passed since the last update, then takes at most one transition. Enter
 * starts a state, whether by default, by Play or by transition, and poses it at once. Triggers and
 * floats set from outside wait here until TakeTransition reads them. Event handlers run in the
 * middle of Update and may change the state, so the clock fields are written before they are
 * called.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using static WheelieWorks.Platform.Rendering.AnimatorController;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Plays the states of an <see cref="AnimatorController"/> on its object: keyframed local position,
/// rotation, scale and tint (of the object or a child by path) and sprite switches, with transitions on
/// triggers, float parameters or the end of a state. Animation events call a method by name, with the
/// event's string, on the object's behaviours. Switched off, it stands still.</summary>
public sealed class Animator : Behaviour
{
    [SerializeField] AnimatorController? controller;
    [SerializeField] float speed = 1f;
    [SerializeField] AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    // made with room, so that the first trigger or float set while playing allocates nothing
    readonly Dictionary<string, float> _floats = new(4, StringComparer.Ordinal);
    /// <summary>
    /// A trigger stays set until a transition uses it or ResetTrigger drops it, even across states.
    /// </summary>
    readonly HashSet<string> _triggers = new(4, StringComparer.Ordinal);
    /// <summary>
    /// Arrays run parallel to State.Curves; null marks a child that was not found.
    /// </summary>
    readonly Dictionary<State, Transform?[]> _targets = new();
    State? _state;
    /// <summary>
    /// In a looping state _time keeps growing past the length; Update wraps it only for posing.
    /// Events up to _eventsFrom have already been handled.
    /// </summary>
    float _time, _eventsFrom;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // With no state, the next read of CurrentState enters the new controller's default.
            // Triggers and floats are kept.
            _state = null;
            // The cached targets belong to the old controller's states, and TargetsOf fills the
            // whole table only when it is empty.
            _targets.Clear();
        }
    }

    public float Speed { get => speed; set => speed = value; }
    public AnimatorUpdateMode UpdateMode { get => updateMode; set => updateMode = value; }

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Time in the current state as a fraction of its length (above 1 once a state has looped).</summary>
    public float NormalizedTime => _state is null ? 0 : _time / _state.Length;

    /// <summary>
    /// Reading this can start the animator: the first read enters the default state and poses the
    /// object, so CurrentStateName and IsInState answer before the first Update. NormalizedTime
    /// reads the field instead and gives 0 until then.
    /// </summary>
    State? CurrentState
    {
        get
        {
            if (_state is null && controller?.DefaultState is { } first) Enter(controller.States[first], 0);
            return _state;
        }
    }

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Jumps to a state at once; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (controller is null || !controller.States.TryGetValue(stateName, out var state))
        {
            Log.Warning($"animator on '{Name}' has no state '{stateName}'");
            return;
        }
        Enter(state, normalizedTime * state.Length);
    }

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    void Enter(State state, float time)
    {
        _state = state;
        _time = time;
        // Events at the entry time itself fire on the next update.
        _eventsFrom = time - 1e-5f;
        Apply(state, time);
    }

    protected internal override void Update()
    {
        if (CurrentState is not { } state) return;
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _time += dt * speed * state.Speed;
        // Stopping at the length holds the last pose and lets exit-time transitions pass.
        if (!state.Loop) _time = MathF.Min(_time, state.Length);
        float from = _eventsFrom;
        // Moved on before events fire, since a handler that calls Play sets it anew through Enter
        // and must not be overwritten.
        _eventsFrom = _time;
        Apply(state, state.Loop ? _time % state.Length : _time);
        FireEvents(state, from, _time);
        // Skipped when an event handler has already moved to another state or swapped the
        // controller.
        if (_state == state) TakeTransition(state);
    }

    /// <summary>
    /// The first transition in list order whose conditions all hold wins, and only its own trigger
    /// is used up.
    /// </summary>
    void TakeTransition(State state)
    {
        foreach (var t in controller!.Transitions)
        {
            if (t.From is not null && t.From != state.Name) continue;
            // An any-state transition does not restart the state it leads to; otherwise one whose
            // conditions still hold would re-enter it on each update.
            if (t.From is null && t.To == state.Name) continue;
            if (t.Trigger is not null && !_triggers.Contains(t.Trigger)) continue;
            if (t.Float is not null && !FloatHolds(t)) continue;
            // Since _time is not wrapped, a looping state passes this once its first round is
            // done.
            if (t.ExitTime && _time < state.Length) continue;
            if (t.Trigger is not null) _triggers.Remove(t.Trigger);
            Enter(controller.States[t.To], 0);
            return;
        }
    }

    /// <summary>
    /// Both bounds are strict and a missing one always passes. A float never set counts as 0, so
    /// "greater": 0.1 fails until SetFloat raises it.
    /// </summary>
    bool FloatHolds(Transition t)
    {
        float v = GetFloat(t.Float!);
        return (t.Greater is not { } g || v > g) && (t.Less is not { } l || v < l);
    }

    /// <summary>
    /// Fires events in the span after from, up to and including to, so none fires twice at a
    /// boundary. A clamped state has to equal to from and fires nothing more.
    /// </summary>
    void FireEvents(State state, float from, float to)
    {
        if (state.Events.Length == 0 || to <= from) return;
        float length = state.Loop ? state.Length : float.PositiveInfinity;
        // Starts at the round that holds from. With length 1, from 0.9 and to 2.1, rounds 0, 1 and
        // 2 are tried, and an event at 0.5 fires once, at 1.5.
        float cycle = state.Loop ? MathF.Floor(MathF.Max(from, 0) / length) * length : 0;
        for (; cycle <= to; cycle += length)
        {
            foreach (var e in state.Events)
            {
                float at = cycle + e.Time;
                if (at > from && at <= to) Fire(e);
            }
            if (!state.Loop) break;
        }
    }

    void Fire(AnimationEvent e)
    {
        bool heard = false;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                // The non-short-circuit |= keeps calling the remaining behaviours after one has
                // answered.
                heard |= MessageDispatch.Invoke(b, e.Function, e.Parameter);
            }
            catch (Exception ex)
            {
                BehaviourFaults.Report(b, e.Function, ex);
                // A receiver that threw still counts as found, so the warning below is not logged
                // as well.
                heard = true;
            }
        }
        if (!heard) Log.Warning($"animation event '{e.Function}' on '{Name}' has no receiver");
    }

    void Apply(State state, float t)
    {
        var targets = TargetsOf(state);
        for (int i = 0; i < state.Curves.Length; i++)
            if (targets[i] is { } target) Set(target, state.Curves[i].Property, state.Curves[i].Evaluate(t));
        if (state.Sprites.Length == 0 || GetComponent<SpriteRenderer>() is not { } renderer) return;
        // Before the first key its sprite is shown; after that the last key not later than t wins.
        // With keys at 0 and 0.2, t = 0.3 shows the second.
        var shown = state.Sprites[0].Sprite;
        foreach (var k in state.Sprites)
            if (k.Time <= t) shown = k.Sprite;
        renderer.Sprite = shown;
    }

    /// <summary>The objects a state's curves move. Found for every state at the first one played, so that a later
    /// change of state, mid-level, allocates nothing.</summary>
    Transform?[] TargetsOf(State state)
    {
        if (_targets.Count == 0)
            foreach (var each in controller!.States.Values) _targets[each] = FindTargets(each);
        // A state added after the table was filled is looked up on its own here.
        return _targets.TryGetValue(state, out var found) ? found : _targets[state] = FindTargets(state);
    }

    Transform?[] FindTargets(State state)
    {
        var targets = new Transform?[state.Curves.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var path = state.Curves[i].Path;
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
            if (targets[i] is null) Log.Warning($"animator on '{Name}': state '{state.Name}' animates the missing child '{path}'");
        }
        return targets;
    }

    /// <summary>
    /// Changes one component and keeps the others. The case ranges and subtractions rely on the
    /// enum's order: RotationZ - RotationX is 2, the Z axis.
    /// </summary>
    static void Set(Transform t, AnimatedProperty p, float v)
    {
        switch (p)
        {
            case <= AnimatedProperty.PositionZ:
                t.LocalPosition = With(t.LocalPosition, p - AnimatedProperty.PositionX, v);
                break;
            case <= AnimatedProperty.RotationZ:
                t.LocalEulerAngles = With(t.LocalEulerAngles, p - AnimatedProperty.RotationX, v);
                break;
            case <= AnimatedProperty.ScaleZ:
                t.LocalScale = With(t.LocalScale, p - AnimatedProperty.ScaleX, v);
                break;
            default:
                // A target without a tint is passed over silently.
                if (t.GameObject.GetComponent<IColored>() is not { } colored) return;
                var c = colored.Color;
                colored.Color = (p - AnimatedProperty.ColorR) switch
                {
                    0 => c with { R = v },
                    1 => c with { G = v },
                    2 => c with { B = v },
                    _ => c with { A = v },
                };
                break;
        }
    }

    static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
