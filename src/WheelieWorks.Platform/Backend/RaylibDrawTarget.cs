using System.Numerics;
using Raylib_cs;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using Color = WheelieWorks.Platform.Core.Color;
using Texture2D = WheelieWorks.Platform.Rendering.Texture2D;

namespace WheelieWorks.Platform.Backend;

/// <summary>Draws quads and strips with raylib's immediate-mode GL layer, keeping one GPU texture per
/// engine texture. Textures not drawn for a while are released, so rasterizations of old sizes and old
/// label texts do not pile up in video memory.</summary>
sealed class RaylibDrawTarget : IDrawTarget, IDisposable
{
    const int EvictAfterFrames = 600;

    sealed class Uploaded
    {
        public Raylib_cs.Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    readonly Dictionary<Texture2D, Uploaded> _textures = new();
    readonly List<Texture2D> _evict = new();
    readonly Stack<Rect> _clips = new();
    int _frame;

    public void BeginFrame()
    {
        _frame++;
        Rlgl.DisableBackfaceCulling();
        if (_frame % EvictAfterFrames == 0) EvictStale();
    }

    public void Clear(Color color) => Raylib.ClearBackground(ToRaylib(color));

    public void DrawQuad(Texture2D texture, in Quad quad, Color tint)
    {
        var gpu = Upload(texture);
        var c = ToRaylib(tint);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(quad.TopLeft, 0, 0);
        Vertex(quad.BottomLeft, 0, 1);
        Vertex(quad.BottomRight, 1, 1);
        Vertex(quad.TopRight, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawTriangleStrip(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 2; i < points.Length; i++)
        {
            ColoredVertex(points[i - 2], colors[i - 2]);
            ColoredVertex(points[i - 1], colors[i - 1]);
            ColoredVertex(points[i], colors[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void ColoredVertex(Vector2 p, Color color)
    {
        var c = ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void PushClip(Rect rect)
    {
        _clips.Push(rect);
        Scissor(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.TryPeek(out var outer)) Scissor(outer);
        else Raylib.EndScissorMode();
    }

    static void Scissor(Rect r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    unsafe Raylib_cs.Texture2D Upload(Texture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var up))
        {
            up = new Uploaded { Version = -1 };
            _textures[texture] = up;
        }
        up.LastUsedFrame = _frame;
        if (up.Version == texture.Version) return up.Gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            if (up.Version >= 0 && up.Gpu.Width == texture.Width && up.Gpu.Height == texture.Height)
                Raylib.UpdateTexture(up.Gpu, pixels);
            else
            {
                if (up.Version >= 0) Raylib.UnloadTexture(up.Gpu);
                var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                up.Gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(up.Gpu, TextureFilter.Bilinear);
                // raylib repeats by default: the filter would then blend each edge with the opposite one,
                // a faint line along the top of every picture with an opaque bottom.
                Raylib.SetTextureWrap(up.Gpu, TextureWrap.Clamp);
            }
        }
        up.Version = texture.Version;
        // the card holds the picture now; a redrawable one is drawn again if it is ever evicted
        texture.ReleasePixels();
        return up.Gpu;
    }

    void EvictStale()
    {
        _evict.Clear();
        foreach (var (texture, up) in _textures)
            if (_frame - up.LastUsedFrame > EvictAfterFrames) _evict.Add(texture);
        foreach (var texture in _evict)
        {
            Raylib.UnloadTexture(_textures[texture].Gpu);
            _textures.Remove(texture);
        }
        _evict.Clear();
    }

    static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)(MathUtil.Clamp01(c.R) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.G) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.B) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.A) * 255f + 0.5f));

    public void Dispose()
    {
        foreach (var up in _textures.Values)
            if (up.Version >= 0) Raylib.UnloadTexture(up.Gpu);
        _textures.Clear();
    }
}
