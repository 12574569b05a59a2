using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests;

/// <summary>A main camera over the origin and plain sprites to place in or out of its view.</summary>
static class TestStage
{
    /// <summary>A 10 × 10 world-unit view at 16:9 is about 17.8 wide: x = 100 is far off screen.</summary>
    public const float OffScreenX = 100f;

    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    /// <summary>A one-unit square sprite.</summary>
    public static Sprite Square() => Sprite.Create(new Texture2D(100, 100), new Vector2(0.5f, 0.5f));

    public static SpriteRenderer SpriteAt(string name, float x, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.Position = new Vector3(x, 0, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Square();
        return renderer;
    }
}
