using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Roads;

/// <summary>A sticker a finger takes: one of the tray's pictures (a new sticker) or one already on the road. It
/// tells where the finger drags it and where it lets go, in screen pixels; a tap on the tray's picture is told too.</summary>
public sealed class StickerHandle : Behaviour
{
    public string Kind = "";
    /// <summary>What the sticker looks like on the road.</summary>
    public Sprite? Picture;
    /// <summary>The sticker's place in the road's list; the tray's pictures have none.</summary>
    [NonSerialized] public int Index = -1;

    public event Action<StickerHandle, Vector2>? Dragging;
    public event Action<StickerHandle, Vector2>? Dropped;
    public event Action<StickerHandle>? Tapped;

    bool _dragging;

    void OnDragStart()
    {
        _dragging = true;
        Dragging?.Invoke(this, UICamera.CurrentTouch.Position);
    }

    void OnDrag(Vector2 delta)
    {
        if (_dragging) Dragging?.Invoke(this, UICamera.CurrentTouch.Position);
    }

    void OnDragEnd()
    {
        if (!_dragging) return;
        _dragging = false;
        Dropped?.Invoke(this, UICamera.CurrentTouch.Position);
    }

    void OnClick() => Tapped?.Invoke(this);
}
