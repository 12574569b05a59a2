using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>A body of water whose surface is a row of springs, one per node: bodies that cross it make
/// waves and splashes, idle waves keep it alive, and bodies with a <see cref="FloatingObject"/> float in it.
/// Only the nodes near the camera are simulated; the surface is drawn as one strip with lighter rims on top.</summary>
public sealed partial class Water : Behaviour, IDocumentChecked
{
    /// <summary>The most surface segments, each a spring and a trigger object (the levels' widest water has 296).</summary>
    public const int MaxEdges = 4_000;
    /// <summary>The widest and deepest water (the levels' is 74 wide and 2.2 deep).</summary>
    public const float MaxWidth = 1_000;
    public const float MaxDepth = 500;

    public float[] _NodeXs = [];
    public float[] _NodeYs = [];
    public Vector3[] _Vectors = [];
    public float[] _Velocities = [];
    public float[] _Accelerations = [];
    public float[] _Tops = [];
    public float[] _Bottoms = [];
    public Vector2[] _ColliderPoints = [];
    public WaterType _Type = WaterType.Interaction;
    public WaterShape _Shape = WaterShape.Rectangle;
    public Color _Color = new(0.25f, 0.66f, 0.96f, 0.8f);
    public Vector2 _Size = new(10, 2);
    public int _EdgeCount = 40;
    public int _MaxActiveNodes = 200;
    public float _Tension = 0.02f;
    public float _Damping = 0.04f;
    public float _Spread = 0.05f;
    public int _IdleWaveNum;
    public float _IdleWaveForce;
    public float _IdleWavesSpeed;
    public GameObject? _Splash;
    public float _SplashRate = 0.1f;
    /// <summary>Clip names: sounds come by name, so a build without a clip only says so.</summary>
    public string _SplashAudio = "";
    public string _IntoWaterAudio = "";
    public Vector2 _VelocityScale = Vector2.One;
    public Vector2 _MaxVelocity = new(30, 30);
    public bool _UsePhysics = true;
    public float _Drag = 0.4f;
    public float _AngularDrag = 0.1f;

    /// <summary>How much darker the water is at its bottom than at its surface.</summary>
    public float BottomShade = 0.7f;

    [NonSerialized] public float Gravity;
    [NonSerialized] public List<Rigidbody2D> Bodies = [];
    [NonSerialized] public List<FloatingObject> Floaters = [];
    [NonSerialized] public List<GameObject> Triggers = [];
    [NonSerialized] public Mesh? WaveMesh;
    [NonSerialized] public int NodeCount;
    [NonSerialized] public int FirstActive;
    [NonSerialized] public int EndActive;
    [NonSerialized] public float LeftLimit;
    [NonSerialized] public float RightLimit;
    [NonSerialized] public float NodeSpacing;
    [NonSerialized] public float LastSplashSound = float.NegativeInfinity;
    [NonSerialized] public float IdlePosition;
    [NonSerialized] public int LastIdleIndex = -1;
    [NonSerialized] public float[] IdleForces = [];
    [NonSerialized] public Transform? ViewTransform;

    // Scratch of the spread passes, kept so that a step allocates nothing.
    float[] _leftDeltas = [];
    float[] _rightDeltas = [];
    WaterRim[] _rims = [];
    // How many colliders of each floating body are in the water: a car is more than its chassis, and it
    // floats until the last of them has left.
    readonly List<int> _colliders = [];
    MeshRenderer? _renderer;

    /// <summary>Why the water can't be built from its settings, or null.</summary>
    public string? Check() =>
        DocumentBounds.Outside("_EdgeCount", _EdgeCount, 5, MaxEdges)
        ?? DocumentBounds.Outside("the width", _Size.X, 0.1f, MaxWidth) ?? DocumentBounds.Outside("the depth", _Size.Y, 0.1f, MaxDepth);

    /// <summary>The arrays are not stored with the level: every water builds itself as it loads.</summary>
    protected override void Awake() => BuildWater();

    protected override void Start()
    {
        Gravity = MathF.Abs(Physics2D.Gravity.Y);
        PrepareRun();
        WaveMesh = _renderer?.Mesh;
        _rims = GameObject.GetComponentsInChildren<WaterRim>();
        foreach (var rim in _rims) rim.Shape(this);
    }

    /// <summary>What a run needs beyond the stored arrays: counts, scratch, the camera and the window's limits.</summary>
    void PrepareRun()
    {
        NodeCount = _EdgeCount + 1;
        IdleForces = new float[NodeCount];
        _leftDeltas = new float[NodeCount];
        _rightDeltas = new float[NodeCount];
        ViewTransform = Camera.Main?.Transform;
        _renderer = GetComponent<MeshRenderer>();
        NodeSpacing = _NodeXs[1] - _NodeXs[0];
        LeftLimit = _NodeXs[0] - NodeSpacing * _MaxActiveNodes * 0.5f;
        RightLimit = _NodeXs[^1] + NodeSpacing * _MaxActiveNodes * 0.5f;
        FirstActive = 0;
        EndActive = NodeCount;
    }

    protected override void FixedUpdate()
    {
        UpdateActiveWindow();
        StepIdleWaves();
        StepSprings();
        UpdateMesh();
        if (_UsePhysics && _Type == WaterType.Interaction) ApplyBuoyancy();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (FloaterOf(other) is not { } floater) return;
        int known = Floaters.IndexOf(floater);
        if (known >= 0)
        {
            _colliders[known]++;
            return;
        }
        var body = other.AttachedRigidbody;
        if (_IntoWaterAudio.Length > 0 && _Type == WaterType.Interaction)
            App.Audio.PlayDetached(_IntoWaterAudio, body is null ? 1 : body.Velocity.Length() * 0.05f, 1);
        if (body is null) return;
        Bodies.Add(body);
        Floaters.Add(floater);
        _colliders.Add(1);
        floater.Waters++;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (FloaterOf(other) is not { } floater) return;
        int i = Floaters.IndexOf(floater);
        if (i < 0 || --_colliders[i] > 0) return;
        Floaters.RemoveAt(i);
        Bodies.RemoveAt(i);
        _colliders.RemoveAt(i);
        floater.Waters--;
    }

    static FloatingObject? FloaterOf(Collider2D other) =>
        other.GetComponent<FloatingObject>() ?? other.AttachedRigidbody?.GetComponent<FloatingObject>();

    /// <summary>Lifts each floating body by the share of its box under the rest surface, slows it, and
    /// turns it back upright when it asks to be.</summary>
    void ApplyBuoyancy()
    {
        float surface = Transform.TransformPoint(new Vector3(_Size.X / 2, _Size.Y / 2, 0)).Y;
        for (int i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            var floater = Floaters[i];
            if (!Exists(body) || !Exists(floater)) continue;
            float bottom = floater.WorldCenter().Y - floater._Size.Y / 2;
            float fraction = Math.Clamp((surface - bottom - floater._SinikDepth) / floater._Size.Y, 0, 1);
            float mass = body.Mass;
            var lift = Vector2.UnitY * (fraction * mass * body.GravityScale * Gravity / floater._Density);
            body.AddForce(lift - body.Velocity * (_Drag * mass));
            if (floater._FixRotation)
            {
                float z = Driving.CarAngle.Tilt(body.Transform);
                body.Transform.Rotate(-z * Time.FixedDeltaTime);
            }
            body.AddTorque(-body.AngularVelocity * _AngularDrag);
        }
    }
}
