using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>Keeps an object at a point of the UI root's edges (a corner, an edge middle or the centre),
/// offset in UI units, so that on wide windows corner buttons stay in the corners. It places the object on
/// its first frame and again whenever the window changes size; in between the object is free to move.</summary>
public sealed class UIAnchor : Behaviour
{
    [SerializeField] AnchorPoint side = AnchorPoint.Center;
    [SerializeField] Vector2 pixelOffset;

    int _placedWidth, _placedHeight;

    public AnchorPoint Side { get => side; set { side = value; Place(); } }

    /// <summary>Offset from the anchor point in UI units.</summary>
    public Vector2 PixelOffset { get => pixelOffset; set { pixelOffset = value; Place(); } }

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        if (Screen.Width != _placedWidth || Screen.Height != _placedHeight) Place();
    }

    public void Place()
    {
        var root = GetComponentInParent<UIRoot>() ?? UIRoot.Current;
        if (root is null) return;
        _placedWidth = Screen.Width;
        _placedHeight = Screen.Height;
        var f = side.ToFraction() - new Vector2(0.5f);
        var local = new Vector3(f.X * root.ActiveWidth + pixelOffset.X, f.Y * root.ActiveHeight + pixelOffset.Y, 0);
        var world = root.Transform.TransformPoint(local);
        Transform.Position = world with { Z = Transform.Position.Z };
    }
}
