/*
 * Turns a JSON document into the states and transitions that an Animator reads while playing. Load
 * deserializes the bytes into private document classes, checks them, and builds the states through
 * ReadState before the transitions, whose targets must be known. Bad content raises an exception
 * that Load logs and answers with null, so no half-read controller gets out. ReadState also sorts
 * keys and events by time and sets a minimum length, which Curve.Evaluate and the Animator's clock
 * rely on.
 */
using WheelieWorks.Platform.Documents;
using System.Text.Json;
using System.Text.Json.Serialization;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>The states and transitions an <see cref="Animator"/> plays, read from a document
/// (NAME.controller.json in the resources):
/// <code>
/// { "defaultState": "Idle",
///   "states": {
///     "Idle":  { "length": 1, "loop": true, "curves": { "position.y": [[0, 0], [0.5, 0.2], [1, 0]] } },
///     "Shake": { "length": 0.4, "speed": 1,
///                "curves": { "rotation.z": [[0, 0], [0.1, 10], [0.3, -10], [0.4, 0]], "Lid:color.a": [[0, 1], [0.4, 0]] },
///                "sprites": [[0, "Sprites/lock/shut"], [0.2, "Sprites/lock/open"]],
///                "events": [{ "time": 0.4, "function": "OnShaken", "parameter": "wrong" }] } },
///   "transitions": [
///     { "from": "Idle", "to": "Shake", "trigger": "Shake" },
///     { "from": "*", "to": "Run", "float": "Speed", "greater": 0.1 },
///     { "from": "Shake", "to": "Idle", "exitTime": true } ] }
/// </code>
/// Curve names are position, rotation (Euler degrees), scale (local) or color (the object's tint) with .x/.y/.z
/// or .r/.g/.b/.a, optionally after a child path and a colon. Keys are [time, value] pairs joined by
/// straight lines; sprite keys switch the object's sprite renderer. "from": "*" is any state.</summary>
public sealed class AnimatorController : Asset
{
    /// <summary>
    /// Times and Values are parallel, with at least one key, and Times ascends; ReadState sees to
    /// this.
    /// </summary>
    public sealed class Curve
    {
        public required string Path { get; init; }
        public required AnimatedProperty Property { get; init; }
        public required float[] Times { get; init; }
        public required float[] Values { get; init; }

        /// <summary>
        /// Holds the first value before the first key and the last value after the last. For keys
        /// [0, 0], [0.5, 0.2], [1, 0] and t = 0.25, the fraction is 0.25 / 0.5 = 0.5 and the result
        /// 0.1.
        /// </summary>
        public float Evaluate(float t)
        {
            if (t <= Times[0]) return Values[0];
            for (int i = 1; i < Times.Length; i++)
                if (t <= Times[i])
                {
                    float span = Times[i] - Times[i - 1];
                    // Two keys at the same time make a jump: the first applies at that very
                    // moment, the second begins the next stretch.
                    return MathUtil.LerpUnclamped(Values[i - 1], Values[i], span <= 0 ? 1 : (t - Times[i - 1]) / span);
                }
            return Values[^1];
        }
    }

    public readonly record struct SpriteKey(float Time, Sprite? Sprite);
    public readonly record struct AnimationEvent(float Time, string Function, string? Parameter);

    /// <summary>
    /// Compared by reference: the Animator uses the instance as a dictionary key and to notice a
    /// change of state.
    /// </summary>
    public sealed class State
    {
        public required string Name { get; init; }
        public float Length { get; init; } = 1f;
        public bool Loop { get; init; }
        public float Speed { get; init; } = 1f;
        public Curve[] Curves { get; init; } = [];
        public SpriteKey[] Sprites { get; init; } = [];
        public AnimationEvent[] Events { get; init; } = [];
    }

    /// <summary>
    /// All conditions given must hold together, and a null one is not tested. With none given, it
    /// is taken on the first update in a matching state. Greater and Less count only when Float is
    /// set.
    /// </summary>
    public sealed class Transition
    {
        public string? From { get; init; }
        public required string To { get; init; }
        public string? Trigger { get; init; }
        public string? Float { get; init; }
        public float? Greater { get; init; }
        public float? Less { get; init; }
        public bool ExitTime { get; init; }
    }

    public AnimatorController(string name) => Name = name;

    public Dictionary<string, State> States { get; } = new(StringComparer.Ordinal);
    public List<Transition> Transitions { get; } = new();
    public string? DefaultState { get; set; }

    /// <summary>
    /// The serializer matches property names to JSON keys by exact case, so renaming one here
    /// changes the document format. Initial values stand in for omitted keys.
    /// </summary>
    sealed class Document
    {
        public string? defaultState { get; set; }
        public Dictionary<string, StateDocument> states { get; set; } = new();
        public List<TransitionDocument> transitions { get; set; } = new();
    }

    sealed class StateDocument
    {
        public float length { get; set; } = 1f;
        public bool loop { get; set; }
        public float speed { get; set; } = 1f;
        public Dictionary<string, float[][]> curves { get; set; } = new();
        /// <summary>
        /// Raw elements, because a pair mixes a number with a string; ReadState checks their kinds.
        /// </summary>
        public List<JsonElement[]> sprites { get; set; } = new();
        public List<EventDocument> events { get; set; } = new();
    }

    sealed class EventDocument
    {
        public float time { get; set; }
        public string function { get; set; } = "";
        public string? parameter { get; set; }
    }

    sealed class TransitionDocument
    {
        public string? from { get; set; }
        public string to { get; set; } = "";
        public string? trigger { get; set; }
        /// <summary>
        /// The JSON key is a C# keyword, hence the attribute.
        /// </summary>
        [JsonPropertyName("float")] public string? floatName { get; set; }
        public float? greater { get; set; }
        public float? less { get; set; }
        public bool exitTime { get; set; }
    }

    static readonly Dictionary<string, AnimatedProperty> PropertyNames = new(StringComparer.Ordinal)
    {
        ["position.x"] = AnimatedProperty.PositionX, ["position.y"] = AnimatedProperty.PositionY, ["position.z"] = AnimatedProperty.PositionZ,
        ["rotation.x"] = AnimatedProperty.RotationX, ["rotation.y"] = AnimatedProperty.RotationY, ["rotation.z"] = AnimatedProperty.RotationZ,
        ["scale.x"] = AnimatedProperty.ScaleX, ["scale.y"] = AnimatedProperty.ScaleY, ["scale.z"] = AnimatedProperty.ScaleZ,
        ["color.r"] = AnimatedProperty.ColorR, ["color.g"] = AnimatedProperty.ColorG, ["color.b"] = AnimatedProperty.ColorB, ["color.a"] = AnimatedProperty.ColorA,
    };

    /// <summary>
    /// Returns null after logging when the document is malformed, repeats a key or breaks a rule
    /// below.
    /// </summary>
    internal static EngineObject? Load(string path, byte[] bytes)
    {
        try
        {
            // A document that is just the JSON literal null gives an empty controller.
            var doc = JsonSerializer.Deserialize<Document>(bytes) ?? new Document();
            // The serializer would silently keep the last of two equal keys, losing a state or
            // curve.
            if (StrictJson.RepeatedKey(bytes) is { } repeated) throw new FormatException(repeated);
            // The name is the part after the last slash; without a slash, LastIndexOf gives -1 and
            // the whole path is used.
            var controller = new AnimatorController(path[(path.LastIndexOf('/') + 1)..]) { DefaultState = doc.defaultState };
            foreach (var (name, s) in doc.states) controller.States[name] = ReadState(path, name, s);
            foreach (var t in doc.transitions)
            {
                // The Animator indexes States by this name without checking, so an unknown target
                // is refused here.
                if (!controller.States.ContainsKey(t.to)) throw new FormatException($"a transition goes to the unknown state '{t.to}'");
                controller.Transitions.Add(new Transition
                {
                    From = t.from is null or "*" ? null : t.from, To = t.to, Trigger = t.trigger,
                    Float = t.floatName, Greater = t.greater, Less = t.less, ExitTime = t.exitTime,
                });
            }
            // Stays null when there are no states, and the Animator then plays nothing.
            controller.DefaultState ??= controller.States.Keys.FirstOrDefault();
            return controller;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // InvalidOperationException is among those caught because JsonElement throws it when a
            // sprite key holds the wrong kind of value.
            Log.Error($"animator controller '{path}' is not valid: {e.Message}");
            return null;
        }
    }

    static State ReadState(string path, string name, StateDocument s)
    {
        var curves = new List<Curve>();
        foreach (var (key, keys) in s.curves)
        {
            // Split at the last colon, so "Lid:color.a" gives the path "Lid" and the property
            // "color.a". Without a colon the path is empty, meaning the animator's own object.
            int colon = key.LastIndexOf(':');
            string property = colon < 0 ? key : key[(colon + 1)..];
            if (!PropertyNames.TryGetValue(property, out var p)) throw new FormatException($"state '{name}' animates the unknown property '{property}'");
            if (keys.Length == 0 || Array.Exists(keys, k => k.Length != 2)) throw new FormatException($"state '{name}': keys of '{key}' must be [time, value] pairs");
            // OrderBy is stable, so keys with equal times keep their document order, which decides
            // the direction of a jump.
            var ordered = keys.OrderBy(k => k[0]).ToArray();
            curves.Add(new Curve
            {
                Path = colon < 0 ? "" : key[..colon], Property = p,
                Times = Array.ConvertAll(ordered, k => k[0]), Values = Array.ConvertAll(ordered, k => k[1]),
            });
        }
        var sprites = new List<SpriteKey>();
        foreach (var k in s.sprites)
        {
            if (k.Length != 2) throw new FormatException($"state '{name}': sprite keys must be [time, path] pairs");
            string spritePath = k[1].GetString() ?? "";
            var sprite = Resources.Load<Sprite>(spritePath);
            // A missing sprite does not fail the controller: its key stays, with null, and clears
            // the renderer's sprite when reached.
            if (sprite is null) Log.Error($"animator controller '{path}': state '{name}' names the missing sprite '{spritePath}'");
            sprites.Add(new SpriteKey(k[0].GetSingle(), sprite));
        }
        // Animator.Apply takes the last key that is not after the current time, which needs
        // ascending order.
        sprites.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var events = s.events.Select(e => new AnimationEvent(e.time, e.function, e.parameter)).OrderBy(e => e.Time).ToArray();
        // The minimum length of 0.001 keeps the Animator from dividing by zero and lets its loop
        // over event rounds move forward.
        return new State { Name = name, Length = MathF.Max(s.length, 1e-3f), Loop = s.loop, Speed = s.speed, Curves = curves.ToArray(), Sprites = sprites.ToArray(), Events = events };
    }
}
