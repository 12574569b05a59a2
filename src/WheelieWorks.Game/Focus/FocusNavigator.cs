using System.Numerics;
using System.Reflection;
using WheelieWorks.Game.Autoplay;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Focus;

/// <summary>Plays every menu scene and panel with the keyboard or a gamepad: the directions move a big
/// focus frame between the things a child can tap, Enter, Space or A taps the focused one (a synthetic tap
/// through the real input path, so every button answers as it does to a finger). The focus starts on the
/// obvious next step and moves into a panel when one opens over it; on the stage the row scrolls to the
/// focused vehicle. While a car is driving and no panel is open, left and right are the halves of the screen.
/// The frame shows only once the keys or the pad are used, and hides at a mouse press.</summary>
public sealed class FocusNavigator : Behaviour
{
    /// <summary>A finger of its own for the focus's taps.</summary>
    public const int FocusFinger = 5;

    /// <summary>Things tapped by what they are rather than by a handler of their own (the stage picks them).</summary>
    internal static readonly string[] TappedTags = ["Car", "Player", "Soon", "GoButton", "BackButton"];

    static readonly Dictionary<Type, bool> Clickable = new();
    static readonly Color Ink = Color.FromHex("#3B2B5A"), Glow = Color.FromHex("#FFD93D"), Shine = Color.FromHex("#FFFFFF");

    /// <summary>The frame's colour while the focused thing is picked up and steered.</summary>
    static readonly Color Held = Color.FromHex("#FF9F1C");

    /// <summary>The frame's clear space around the focused picture, in pixels, and how far it breathes past that.</summary>
    public const float FrameClearance = 10f, FrameBreath = 4f;

    /// <summary>Seconds between looks for something to focus when nothing is.</summary>
    const float LookAgain = 0.25f;

    readonly List<GameObject> _candidates = new(32);
    readonly List<Collider2D> _colliders = new(64);
    float _lookedAt = float.NegativeInfinity;
    QuitApp? _backKey;

    public static FocusNavigator? Instance { get; private set; }

    public GameObject? Focused { get; private set; }

    /// <summary>The frame is on screen: the keys or the pad were used since the last mouse press.</summary>
    public bool Shown { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        Input.DirectionsAreFingers = true;
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene _)
    {
        Focused = null;
        _lookedAt = float.NegativeInfinity;
        _backKey = null;
    }

    /// <summary>A panel is open over the scene (its back key holds it).</summary>
    bool PanelOpen
    {
        get
        {
            if (!EngineObject.Exists(_backKey)) _backKey = FindObjectOfType<QuitApp>();
            if (_backKey is null) return false;
            _backKey.PurgeViews();
            return _backKey._ViewLists.Count > 0;
        }
    }

    protected override void Update()
    {
        bool driving = CardFigerMove._instance is not null && !PanelOpen;
        Input.DirectionsAreFingers = driving;
        // a scene with a key pointer is pointed at with the keys, not gone through button by button
        if (driving || KeyPointer.Current is not null)
        {
            Focused = null;
            return;
        }
        if (Input.GetMouseButtonDown(0)) Shown = false;
        bool moved = Input.GetDirectionDown(Direction.Left) || Input.GetDirectionDown(Direction.Right)
            || Input.GetDirectionDown(Direction.Up) || Input.GetDirectionDown(Direction.Down);
        bool submitted = Input.SubmitDown;
        if (!Shown)
        {
            // the first key after the mouse only shows where the focus is
            Shown = moved || submitted;
            return;
        }
        if (Focused is null || !Reachable(Focused))
        {
            Focused = null;
            if (Time.UnscaledGameTime - _lookedAt < LookAgain) return;
            _lookedAt = Time.UnscaledGameTime;
            Collect();
            Focused = FocusStart.Choose(_candidates);
            return;
        }
        var target = Focused.GetComponent<IFocusTarget>();
        if (moved && target is not { HoldsDirections: true }) MoveFocus();
        if (submitted) Submit(Focused, target);
        if (InRow(Focused) && CameraController._instance is { } stage) stage.BringIntoView(Focused.Transform.Position.X);
    }

    void Submit(GameObject focused, IFocusTarget? target)
    {
        if (target is not null) target.Submit();
        // a vehicle still scrolling into view takes no tap until it is there
        else if (BotTouches.ScreenPointOf(focused) is var at && BotTouches.OnScreen(at)) StartCoroutine(BotTouches.Tap(at, FocusFinger, realtime: true));
    }

    void MoveFocus()
    {
        var way = Input.GetDirectionDown(Direction.Left) ? -Vector2.UnitX
            : Input.GetDirectionDown(Direction.Right) ? Vector2.UnitX
            : Input.GetDirectionDown(Direction.Up) ? Vector2.UnitY : -Vector2.UnitY;
        Collect();
        var from = BotTouches.ScreenPointOf(Focused!);
        // Things within 45° of the way come first; only when there are none, anything that way at all.
        var best = Nearest(from, way, inCone: true) ?? Nearest(from, way, inCone: false);
        if (best is null)
        {
            // the edge: nothing further that way
            App.Audio.PlayDetached("big_bubble_pop", 0.4f, 1f);
            App.Tool.Shake(Focused!);
            return;
        }
        Focused = best;
        App.Audio.PlayDetached("button_press", 0.5f, 1.2f);
    }

    GameObject? Nearest(Vector2 from, Vector2 way, bool inCone)
    {
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == Focused) continue;
            var d = BotTouches.ScreenPointOf(c) - from;
            float along = Vector2.Dot(d, way), across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (along < 1f || (inCone && across > along)) continue;
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        return best;
    }

    /// <summary>Everything a child could tap now that no panel covers.</summary>
    void Collect()
    {
        _candidates.Clear();
        foreach (var collider in FindObjectsOfType<Collider2D>())
        {
            var go = collider.GameObject;
            if (!_candidates.Contains(go) && Tappable(go) && Reachable(go)) _candidates.Add(go);
        }
    }

    static bool Tappable(GameObject go)
    {
        if (go.GetComponent<IFocusTarget>() is { } target) return target.CanFocus;
        if (Array.IndexOf(TappedTags, go.Tag) >= 0) return true;
        foreach (var c in go.Components)
            if (c is Behaviour b && HasClickHandler(b.GetType())) return true;
        return false;
    }

    static bool HasClickHandler(Type type)
    {
        if (!Clickable.TryGetValue(type, out bool has))
            Clickable[type] = has = type.GetMethod("OnClick", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
        return has;
    }

    /// <summary>Alive, shown, and the first thing a finger would touch at its middle; a vehicle or slot of
    /// the stage's row also when it is off to the side, if the row can scroll to it.</summary>
    bool Reachable(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy || !HasEnabledCollider(go)) return false;
        if (go.GetComponent<IFocusTarget>() is { CanFocus: false }) return false;
        var at = BotTouches.ScreenPointOf(go);
        if (InRow(go) && CameraController._instance is { IsChooseCar: true } stage && (at.X < 0 || at.X > Screen.Width))
            return !PanelOpen && stage.CanBringIntoView(go.Transform.Position.X);
        return BotTouches.OnScreen(at) && UICamera.Raycast(at) is { } hit && Related(hit, go);
    }

    /// <summary>A vehicle or an empty slot of the stage's row.</summary>
    static bool InRow(GameObject go) => go.Tag is "Car" or "Soon";

    static bool HasEnabledCollider(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Collider2D { Enabled: true }) return true;
        return false;
    }

    static bool Related(GameObject hit, GameObject go) =>
        hit == go || hit.Transform.IsChildOf(go.Transform) || go.Transform.IsChildOf(hit.Transform);

    protected override void OnGUI()
    {
        if (!Shown || Focused is null || !BotTouches.TryGetScreenRect(Focused, out var r)) return;
        float grow = FrameClearance + FrameBreath * MathF.Sin(Time.UnscaledGameTime * 5f);
        // screen pixels (y up) to GUI pixels (y down)
        var frame = new Rect(r.X - grow, Screen.Height - r.YMax - grow, r.Width + 2 * grow, r.Height + 2 * grow);
        float radius = MathF.Min(frame.Width, frame.Height) * 0.3f;
        GUI.DrawFrame(frame, 16f, radius, Ink);
        GUI.DrawFrame(Inset(frame, 4f), 8f, radius - 4f, Focused.GetComponent<IFocusTarget>() is { HoldsDirections: true } ? Held : Glow);
        GUI.DrawFrame(Inset(frame, 6f), 2f, radius - 6f, Shine);
    }

    static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);
}
