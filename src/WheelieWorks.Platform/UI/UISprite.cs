using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>A widget showing one sprite of an atlas, chosen by name.</summary>
public sealed class UISprite : UIWidget
{
    [SerializeField] SpriteAtlas? atlas;
    [SerializeField] string spriteName = "";

    public SpriteAtlas? Atlas { get => atlas; set => atlas = value; }
    public string SpriteName { get => spriteName; set => spriteName = value ?? ""; }

    /// <summary>The atlas's sprite of that name, or null.</summary>
    public Sprite? Sprite => atlas?.GetSprite(spriteName);

    public override void MakePixelPerfect()
    {
        if (Sprite is not { } s) return;
        Width = (int)MathF.Round(s.Width);
        Height = (int)MathF.Round(s.Height);
    }

    private protected override void DrawWidget(IDrawTarget target, in Quad quad, Color tint)
    {
        if (Sprite is { } s) target.DrawQuad(s.TextureFor(quad.PixelHeight), quad, tint);
    }
}
