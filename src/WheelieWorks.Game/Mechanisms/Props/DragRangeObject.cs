using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>A dragged thing kept in an area around <see cref="_CenterPos"/>. The area is what the view leaves
/// free of <see cref="_MoveRange"/>: in a direction where the range is no bigger than the view, the thing
/// stays put. A range wider than the view starts the thing at the end <see cref="_Side"/> names.</summary>
public sealed class DragRangeObject : DragObject
{
    public DragSide _Side;
    public Vector2 _MoveRange;
    public Vector2 _FixCenter;
    /// <summary>The area's centre in the world; a prop put elsewhere takes its area along.</summary>
    [WorldCoordinate] public Vector3 _CenterPos;
    Vector2 XRange;
    Vector2 YRange;
    [NonSerialized] public Vector3 TargetPos;
    [NonSerialized] public Vector3 StartLocalPos;

    protected override void OnEnable()
    {
        base.OnEnable();
        ComputeRange();
    }

    void ComputeRange()
    {
        if (Camera.Main is not { } camera)
        {
            App.LogWarning($"{GameObject.Name}: there is no main camera to measure the drag range by");
            XRange = new(_CenterPos.X, _CenterPos.X);
            YRange = new(_CenterPos.Y, _CenterPos.Y);
        }
        else
        {
            float h = camera.OrthographicSize * 2;
            float w = camera.Aspect * h;
            XRange = new(_CenterPos.X, _CenterPos.X);
            if (_MoveRange.X >= w)
            {
                float half = (_MoveRange.X - w) / 2;
                var p = Transform.Position;
                if (_Side == DragSide.Right) p.X -= half;
                else if (_Side == DragSide.Left) p.X += half;
                Transform.Position = p;
                XRange = new(_CenterPos.X - half, _CenterPos.X + half);
            }
            YRange = h > _MoveRange.Y ? new(_CenterPos.Y, _CenterPos.Y)
                : new(_CenterPos.Y - (_MoveRange.Y - h) / 2, _CenterPos.Y + (_MoveRange.Y - h) / 2);
        }
        TargetPos = Transform.Position;
        StartLocalPos = Transform.LocalPosition;
    }

    protected override void Dragged(Vector3 point)
    {
        MoveBy(point);
        var p = Transform.Position;
        p.X = Math.Clamp(p.X, XRange.X, XRange.Y);
        p.Y = Math.Clamp(p.Y, YRange.X, YRange.Y);
        Transform.Position = p;
    }
}
