using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Roads;

/// <summary>The sky a finger draws the road on: a press starts a stroke, the finger's way is gathered in world
/// units, and the view scrolls on while the finger is near an edge. A pencil follows the finger.</summary>
public sealed class RoadCanvas : Behaviour
{
    /// <summary>The most points a stroke gathers: minutes of drawing.</summary>
    public const int MaxStrokePoints = 20_000;

    public Transform? View;
    public Transform? Pen;
    /// <summary>The share of the screen's width at each side where the view scrolls.</summary>
    public float EdgeShare = 0.15f;
    /// <summary>Scrolling speed in world units a second, at the very edge.</summary>
    public float ScrollSpeed = 10;
    /// <summary>How far the view scrolls: from the start to past the longest road.</summary>
    public float ViewFrom = 6;
    public float ViewTo = RoadShape.MaxDrawnKeys * RoadShape.KeyGap;
    /// <summary>The least distance between two gathered points.</summary>
    public float PointGap = 0.2f;

    /// <summary>A stroke grew by a key's width; and a stroke ended.</summary>
    public event Action<IReadOnlyList<Vector2>>? Drawing;
    public event Action<IReadOnlyList<Vector2>>? Drawn;

    readonly List<Vector2> _stroke = new(1024);
    Vector2 _finger;
    bool _down;
    float _reported;

    public bool IsDrawing => _down;

    protected override void Start()
    {
        Pen?.GameObject.SetActive(false);
    }

    void OnPress(bool pressed)
    {
        if (pressed)
        {
            _stroke.Clear();
            _finger = UICamera.CurrentTouch.Position;
            _down = true;
            _reported = float.MinValue;
            Pen?.GameObject.SetActive(true);
            Gather();
            return;
        }
        if (!_down) return;
        _down = false;
        Pen?.GameObject.SetActive(false);
        Drawn?.Invoke(_stroke);
    }

    void OnDrag(Vector2 delta) => _finger = UICamera.CurrentTouch.Position;

    protected override void Update()
    {
        if (!_down) return;
        Scroll();
        Gather();
    }

    void Scroll()
    {
        if (View is null) return;
        float w = Screen.Width, edge = w * EdgeShare;
        float push = _finger.X > w - edge ? (_finger.X - (w - edge)) / edge : _finger.X < edge ? -(edge - _finger.X) / edge : 0;
        if (push == 0) return;
        var p = View.Position;
        View.Position = p with { X = Math.Clamp(p.X + push * ScrollSpeed * Time.DeltaTime, ViewFrom, ViewTo) };
    }

    void Gather()
    {
        if (Camera.Main is not { } camera) return;
        var at = camera.ScreenToWorldPoint(_finger);
        if (Pen is not null) Pen.Position = new Vector3(at, Pen.Position.Z);
        if (_stroke.Count >= MaxStrokePoints || (_stroke.Count > 0 && Vector2.Distance(_stroke[^1], at) < PointGap)) return;
        _stroke.Add(at);
        if (at.X < _reported + RoadShape.KeyGap) return;
        _reported = at.X;
        Drawing?.Invoke(_stroke);
    }
}
