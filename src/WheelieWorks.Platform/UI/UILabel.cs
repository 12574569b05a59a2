using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>A text widget in the game's fonts, rasterized at the pixel size it is shown. Lines line up by
/// the pivot: left for left pivots, right for right ones, centred otherwise.</summary>
public sealed class UILabel : UIWidget
{
    [SerializeField] string text = "";
    [SerializeField] float fontSize = 32f;
    [SerializeField] LabelOverflow overflow = LabelOverflow.ResizeFreely;

    readonly TextImage _image = new();

    public string Text { get => text; set { text = value ?? ""; Resize(); } }

    /// <summary>Font size in UI units.</summary>
    public float FontSize { get => fontSize; set { fontSize = MathF.Max(1f, value); Resize(); } }

    public LabelOverflow Overflow { get => overflow; set { overflow = value; Resize(); } }

    float WrapEm => overflow == LabelOverflow.ResizeHeight ? Width / fontSize : 0;

    /// <summary>Fits the widget to the text.</summary>
    void Resize()
    {
        var size = _image.SizeInEms(text, WrapEm) * fontSize;
        if (overflow == LabelOverflow.ResizeFreely) Width = (int)MathF.Ceiling(size.X);
        Height = (int)MathF.Ceiling(size.Y);
    }

    public override void MakePixelPerfect() => Resize();

    protected internal override void OnDeserialized()
    {
        base.OnDeserialized();
        Resize();
    }

    private protected override void DrawWidget(IDrawTarget target, in Quad quad, Color tint)
    {
        if (text.Length == 0) return;
        float pixelSize = fontSize * quad.PixelHeight / Height;
        target.DrawQuad(_image.Get(text, pixelSize, WrapEm, Pivot.ToAlignment()), quad, tint);
    }
}
