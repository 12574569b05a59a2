using System.Numerics;
using Raylib_cs;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using Color = WheelieWorks.Platform.Core.Color;
using Texture2D = WheelieWorks.Platform.Rendering.Texture2D;

namespace WheelieWorks.Platform.Backend;

/// <summary>Draws quads and strips with raylib's immediate-mode GL layer, keeping one GPU texture per
/// engine texture while the texture lives and is drawn (<see cref="TextureUploads{THandle}"/>).</summary>
sealed class RaylibDrawTarget : IDrawTarget, ITextureCard<Raylib_cs.Texture2D>, IDisposable
{
    /// <summary>How far a strip's edges fade out, in pixels: about what 4× multisampling smooths.</summary>
    const float RimWidth = 1f;

    /// <summary>Freeing this much of the card's copies is worth giving the C heap's free pages back.</summary>
    const long TrimAfterBytes = 4 << 20;

    readonly TextureUploads<Raylib_cs.Texture2D> _textures;
    readonly Stack<Rect> _clips = new();

    /// <summary>Frames after a scene change until its first pictures, drawn up from their SVG documents, are on
    /// screen and the documents garbage.</summary>
    const int FramesToFirstPictures = 30;
    int _framesToCollection;

    public RaylibDrawTarget()
    {
        _textures = new(this);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene)
    {
        _textures.SceneChanged();
        _framesToCollection = FramesToFirstPictures;
    }

    public void BeginFrame()
    {
        if (_textures.BeginFrame() >= TrimAfterBytes) NativeHeap.Trim();
        // in the background, beside the frames: tens of megabytes of committed heap go back
        if (_framesToCollection > 0 && --_framesToCollection == 0) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        Rlgl.DisableBackfaceCulling();
    }

    public void Clear(Color color) => Raylib.ClearBackground(ToRaylib(color));

    public void DrawQuad(Texture2D texture, in Quad quad, Color tint)
    {
        var gpu = _textures.Get(texture);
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

    /// <summary>Strips are ribbons, their even points along one edge and their odd points along the other.
    /// Both edges fade out over <see cref="RimWidth"/>: the window has no multisampling, which would double
    /// the work of a software GL for the few polygon edges on screen (pictures have soft edges of their own).</summary>
    public void DrawTriangleStrip(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 2; i < points.Length; i++)
        {
            ColoredVertex(points[i - 2], ToRaylib(colors[i - 2]));
            ColoredVertex(points[i - 1], ToRaylib(colors[i - 1]));
            ColoredVertex(points[i], ToRaylib(colors[i]));
        }
        for (int i = 0; i + 2 < points.Length; i++) Rim(points, colors, i, i + 2);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The faded band outside the edge from point <paramref name="a"/> to point <paramref name="b"/>.</summary>
    static void Rim(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors, int a, int b)
    {
        var pa = points[a];
        var pb = points[b];
        var outA = pa + Outward(points, a);
        var outB = pb + Outward(points, b);
        var ca = ToRaylib(colors[a]);
        var cb = ToRaylib(colors[b]);
        var clearA = ca with { A = 0 };
        var clearB = cb with { A = 0 };
        ColoredVertex(pa, ca);
        ColoredVertex(pb, cb);
        ColoredVertex(outB, clearB);
        ColoredVertex(pa, ca);
        ColoredVertex(outB, clearB);
        ColoredVertex(outA, clearA);
    }

    /// <summary>Away from the point's partner across the ribbon, <see cref="RimWidth"/> long.</summary>
    static Vector2 Outward(ReadOnlySpan<Vector2> points, int i)
    {
        int partner = (i ^ 1) < points.Length ? i ^ 1 : i - 1;
        var away = points[i] - points[partner];
        float length = away.Length();
        return length > 1e-4f ? away * (RimWidth / length) : Vector2.Zero;
    }

    static void ColoredVertex(Vector2 p, Raylib_cs.Color c)
    {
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

    unsafe Raylib_cs.Texture2D ITextureCard<Raylib_cs.Texture2D>.Create(Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            // raylib repeats by default: the filter would then blend each edge with the opposite one,
            // a faint line along the top of every picture with an opaque bottom.
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    unsafe void ITextureCard<Raylib_cs.Texture2D>.Update(Raylib_cs.Texture2D copy, Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(copy, pixels);
    }

    void ITextureCard<Raylib_cs.Texture2D>.Delete(Raylib_cs.Texture2D copy) => Raylib.UnloadTexture(copy);

    static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)(MathUtil.Clamp01(c.R) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.G) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.B) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.A) * 255f + 0.5f));

    public void Dispose()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        _textures.Dispose();
    }
}
