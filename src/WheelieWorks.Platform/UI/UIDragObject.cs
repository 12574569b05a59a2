using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.UI;

/// <summary>Moves a target with the finger that drags this object. The finger's movement, taken into the
/// target's parent space through the camera the touch came through, is scaled per axis by
/// <see cref="DragMovement"/>: (1, 1, 0) follows the finger in the plane, zero holds the target still.</summary>
public sealed class UIDragObject : Behaviour
{
    [SerializeField] Transform? target;
    [SerializeField] Vector3 dragMovement = new(1, 1, 0);

    /// <summary>What moves; the object itself when none is set.</summary>
    public Transform? Target { get => target; set => target = value; }
    public Vector3 DragMovement { get => dragMovement; set => dragMovement = value; }

    void OnDrag(Vector2 delta)
    {
        var moved = target ?? Transform;
        if (UICamera.CurrentCamera is not { } camera || dragMovement == Vector3.Zero) return;
        var now = UICamera.CurrentTouch.Position;
        var a = camera.ScreenToWorldPoint(new Vector3(now - delta, 0));
        var b = camera.ScreenToWorldPoint(new Vector3(now, 0));
        var parent = moved.Parent;
        var offset = parent is null ? b - a : parent.InverseTransformPoint(b) - parent.InverseTransformPoint(a);
        moved.LocalPosition += offset * dragMovement;
    }
}
