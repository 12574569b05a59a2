/*
 * Draws the assigned texture stretched over the widget's quad; assigning one leaves width and
 * height alone until MakePixelPerfect copies them from it.
 */
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>A widget showing a whole texture, such as a downloaded picture.</summary>
public sealed class UITexture : UIWidget
{
    [SerializeField] Texture2D? mainTexture;

    public Texture2D? MainTexture { get => mainTexture; set => mainTexture = value; }

    public override void MakePixelPerfect()
    {
        if (mainTexture is null) return;
        Width = mainTexture.Width;
        Height = mainTexture.Height;
    }

    private protected override void DrawWidget(IDrawTarget target, in Quad quad, Color tint)
    {
        // Without a texture nothing is drawn, though the widget keeps its size and bounds.
        if (mainTexture is not null) target.DrawQuad(mainTexture, quad, tint);
    }
}
