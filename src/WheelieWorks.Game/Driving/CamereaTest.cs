using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>The driving camera: follows the car body at a fixed offset, stops at the level's left edge (and
/// then tells the car to divide touches at its own screen position), and in some levels at a ceiling.</summary>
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

    protected override void Awake() => _instance = this;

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
    }

    protected override void LateUpdate()
    {
        if (Targets is null || !Targets.IsAlive) return;
        var p = Targets.Position + Offset;
        bool border = p.X < leftPos;
        if (border) p.X = leftPos;
        if (CardFigerMove._instance is { } car) car.IsCameraBorder = border;
        if (cameraType == CameraLimitMode.LimitHight && p.Y >= Hight) p.Y = Hight;
        Transform.Position = p;
    }
}
