using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>A thing a finger drags about in the world plane, each of its own axes scaled by <see cref="_DragScale"/>
/// (zero holds that axis still). Only the finger that pressed it drags it.</summary>
public class DragObject : Behaviour, IFingerDragged
{
    public Vector2 _DragScale = Vector2.One;
    public Vector3 _CurrentPos;
    protected Transform? DragTransform;
    [NonSerialized] public Plane DragPlane;
    [NonSerialized] public bool HasMoved;
    [NonSerialized] public bool IsPressed;
    [NonSerialized] public Vector3 LastPoint;
    [NonSerialized] public int TouchId;

    public bool Draggable => IsActiveAndEnabled;

    protected override void OnEnable() => DragTransform = Transform;

    protected override void OnDisable() => HasMoved = false;

    void OnPress(bool pressed)
    {
        var touch = UICamera.CurrentTouch;
        if (!pressed)
        {
            if (IsPressed && touch.FingerId == TouchId) IsPressed = false;
            return;
        }
        if (IsPressed) return;
        HasMoved = false;
        IsPressed = true;
        TouchId = touch.FingerId;
        // The plane faces the camera through the point the finger took the thing at.
        var camera = UICamera.CurrentCamera;
        var hit = camera is null ? Transform.Position : camera.ScreenToWorldPoint(new Vector3(touch.Position, 0));
        hit.Z = Transform.Position.Z;
        var backward = camera is null ? -Vector3.UnitZ : -camera.Transform.TransformDirection(Vector3.UnitZ);
        DragPlane = new Plane(backward, -Vector3.Dot(backward, hit));
    }

    void OnDrag(Vector2 _)
    {
        if (!IsPressed || !IsActiveAndEnabled || UICamera.CurrentTouch.FingerId != TouchId || DragTransform is null) return;
        if (UICamera.CurrentCamera is not { } camera || PointOnPlane(camera, UICamera.CurrentTouch.Position) is not { } point) return;
        Dragged(point);
    }

    /// <summary>Moves the thing by the finger's way since the last drag; the first drag after a press only
    /// takes the finger's point.</summary>
    protected virtual void Dragged(Vector3 point)
    {
        _CurrentPos = point;
        MoveBy(point);
    }

    protected void MoveBy(Vector3 point)
    {
        var delta = HasMoved ? point - LastPoint : Vector3.Zero;
        LastPoint = point;
        HasMoved = true;
        if (delta == Vector3.Zero) return;
        var t = DragTransform!;
        var local = t.InverseTransformDirection(delta) * new Vector3(_DragScale, 1);
        t.Position += t.TransformDirection(local);
    }

    /// <summary>Where the ray from the camera through a screen point meets <see cref="DragPlane"/>, if it does.</summary>
    Vector3? PointOnPlane(Camera camera, Vector2 screen)
    {
        var origin = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var direction = camera.Transform.TransformDirection(Vector3.UnitZ);
        float facing = Vector3.Dot(DragPlane.Normal, direction);
        if (MathF.Abs(facing) < 1e-6f) return null;
        float distance = -Plane.DotCoordinate(DragPlane, origin) / facing;
        return distance < 0 ? null : origin + direction * distance;
    }
}
