using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>The driving camera: follows the car body at a fixed offset, stops at the level's left edge (and
/// then tells the car to divide touches at its own screen position), and in some levels at a ceiling. In a
/// window too narrow for the offset, it leads the car by less, so the back of the car stays in view.</summary>
public sealed class CamereaTest : Behaviour
{
    public static CamereaTest? _instance;
    public SceneRingType NowSceneType;
    public CameraLimitMode cameraType;
    public float OffestY = 1;
    public float leftPos;
    [NonSerialized] public Transform? Targets;
    public float Hight = 15.2f;
    /// <summary>The level's music, looped quietly under the engine.</summary>
    public string MusicName = "loop7_test-drive_loop";
    [NonSerialized] public Vector3 Offset;

    /// <summary>Clear space kept behind the car in a narrow window, in world units.</summary>
    public const float BackMargin = 0.4f;

    /// <summary>How far the car's pictures reach behind its body, measured when the camera anchors to it.</summary>
    [NonSerialized] public float BackReach;

    Camera? _camera;

    protected override void Awake()
    {
        _instance = this;
        _camera = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        App.Audio.PlayMusic(MusicName, 0.25f);
        AnchorToCar();
    }

    /// <summary>Takes the offset from where the car body is now (after a car-specific start point, too).</summary>
    public void AnchorToCar()
    {
        Targets = GameObject.Find("CarBody")?.Transform;
        if (Targets is null) return;
        Offset = Transform.Position - Targets.Position - new Vector3(0, OffestY, 0);
        var car = Targets.Parent?.GameObject ?? Targets.GameObject;
        BackReach = PictureRects.TryGetWorldRect(car, out var pictures) ? MathF.Max(0, Targets.Position.X - pictures.X) : 0;
    }

    /// <summary>How far the camera stands ahead of the car: the offset, or less where the window is too narrow
    /// to show the car's back at that offset.</summary>
    float Lead
    {
        get
        {
            if (_camera is null || Offset.X <= 0) return Offset.X;
            float room = _camera.OrthographicSize * _camera.Aspect - BackReach - BackMargin;
            return Math.Clamp(room, 0, Offset.X);
        }
    }

    protected override void LateUpdate()
    {
        if (Targets is null || !Targets.IsAlive) return;
        var p = Targets.Position + (Offset with { X = Lead });
        bool border = p.X < leftPos;
        if (border) p.X = leftPos;
        if (CardFigerMove._instance is { } car) car.IsCameraBorder = border;
        if (cameraType == CameraLimitMode.LimitHight && p.Y >= Hight) p.Y = Hight;
        Transform.Position = p;
    }
}
