using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>The top of a UI tree. The UI is laid out for a reference resolution of 1280×720 with manual
/// height scaling: it is always <see cref="ManualHeight"/> (720) units tall whatever the window, and as wide
/// as the window's aspect makes it (1280 at 16:9, more on wider windows, where <see cref="UIAnchor"/>
/// keeps edge widgets at the edges). One UI unit is Screen.Height / 720 pixels. The root keeps the UI
/// cameras below it at an orthographic size of half the manual height, so widget positions are in UI units
/// around the root's centre.</summary>
public sealed class UIRoot : Behaviour
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;
    public const int UILayer = 5;

    [SerializeField] int manualHeight = ReferenceHeight;

    public static UIRoot? Current { get; private set; }

    public int ManualHeight { get => manualHeight; set => manualHeight = Math.Max(1, value); }
    public float ActiveHeight => manualHeight;
    public float ActiveWidth => manualHeight * Screen.Aspect;

    /// <summary>UI units per screen pixel.</summary>
    public float PixelSizeAdjustment => manualHeight / (float)Screen.Height;

    protected internal override void OnEnable()
    {
        Current = this;
        FitCameras();
    }

    protected internal override void OnDisable()
    {
        if (Current == this) Current = null;
    }

    protected internal override void Update() => FitCameras();

    void FitCameras()
    {
        foreach (var c in RenderSystem.Instance.Cameras)
            if (c.Transform.IsChildOf(Transform)) c.OrthographicSize = manualHeight * 0.5f;
    }

    /// <summary>A root with a UI camera (depth 10, drawing only the UI layer over the world), on the UI layer.</summary>
    public static UIRoot Create(string name = "UI Root")
    {
        var go = new GameObject(name) { Layer = UILayer };
        var root = go.AddComponent<UIRoot>();
        var cameraObject = new GameObject("Camera") { Layer = UILayer };
        cameraObject.Transform.SetParent(go.Transform, false);
        cameraObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -100);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.Depth = 10;
        camera.CullingMask = 1 << UILayer;
        cameraObject.AddComponent<UICamera>();
        root.FitCameras();
        return root;
    }
}
