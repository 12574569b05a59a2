using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

/// <summary>A draw target that keeps the names of the textures drawn, standing in for the window.</summary>
sealed class RecordingTarget : IDrawTarget
{
    public readonly List<string> Quads = new(64);
    public int Strips;

    public void Clear(Color color) => Quads.Clear();
    public void DrawQuad(Texture2D texture, in Quad quad, Color tint) => Quads.Add(texture.Name);
    public void DrawTriangleStrip(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) => Strips++;
    public void PushClip(Rect rect) { }
    public void PopClip() { }

    /// <summary>Draws every frame through this target, world and GUI, as the window does.</summary>
    public void Attach()
    {
        Engine.Drawing += () =>
        {
            RenderSystem.Instance.Draw(this);
            GuiSystem.Instance.Target = this;
        };
    }
}
