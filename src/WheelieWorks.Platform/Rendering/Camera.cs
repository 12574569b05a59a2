using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Rendering;

/// <summary>An orthographic camera over the whole window. Screen points have their origin at the
/// bottom-left corner with y up, in pixels; cameras look along +z and do not rotate.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [SerializeField] float orthographicSize = 5f;
    [SerializeField] float depth;
    [SerializeField] Color backgroundColor = new(0.53f, 0.81f, 0.92f);
    [SerializeField] CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    [SerializeField] int cullingMask = -1;

    /// <summary>Bit of this camera in the renderers' visibility masks while it is enabled.</summary>
    internal int Slot = -1;

    /// <summary>Set while a <see cref="UICamera"/> sits on the object: only such cameras draw widgets.</summary>
    internal bool IsUICamera;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = MathF.Max(value, 1e-4f); }

    /// <summary>Cameras draw in ascending depth, later ones over earlier ones.</summary>
    public float Depth { get => depth; set => depth = value; }

    public Color BackgroundColor { get => backgroundColor; set => backgroundColor = value; }
    public CameraClearFlags ClearFlags { get => clearFlags; set => clearFlags = value; }

    /// <summary>Layers drawn by this camera, one bit per layer.</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    public float Aspect => Screen.Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * orthographicSize);

    /// <summary>The world rectangle in view.</summary>
    public Rect ViewRect
    {
        get
        {
            var c = Transform.Position;
            float hw = orthographicSize * Aspect;
            return new Rect(c.X - hw, c.Y - orthographicSize, 2 * hw, 2 * orthographicSize);
        }
    }

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>Screen pixels (bottom-left origin); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new((world.X - c.X) * ppu + Screen.Width * 0.5f, (world.Y - c.Y) * ppu + Screen.Height * 0.5f, world.Z - c.Z);
    }

    /// <summary>The world point under a screen point; screen z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        float upp = 1f / PixelsPerUnit;
        return new(c.X + (screen.X - Screen.Width * 0.5f) * upp, c.Y + (screen.Y - Screen.Height * 0.5f) * upp, c.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new(w.X, w.Y);
    }

    /// <summary>Drawing pixels (top-left origin, y down) of a world point, as the draw target wants them.</summary>
    internal Vector2 WorldToDraw(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new(s.X, Screen.Height - s.Y);
    }

    /// <summary>The enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => RenderSystem.Instance.FindMainCamera();

    /// <summary>Enabled cameras in drawing order (ascending depth).</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderSystem.Instance.Cameras;

    protected internal override void OnEnable()
    {
        IsUICamera = GetComponent<UICamera>() is { Enabled: true };
        RenderSystem.Instance.AddCamera(this);
    }
    protected internal override void OnDisable() => RenderSystem.Instance.RemoveCamera(this);
}
