using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>Keeps a cloud drifting through the band the main camera sees, however far the camera goes:
/// a cloud that leaves the band comes back at the opposite edge with a new speed and size, and now and
/// then stays away for a few seconds first.</summary>
public sealed class CloudSmartMove : Behaviour
{
    // The band is laid out for a 4:3 screen and widened with the real one.
    const float LayoutAspect = 1.3333334f;
    const float HideSeconds = 3f;

    public float MoveWidth = 80f;
    public float MinSpeed = 0.1f;
    public float MaxSpeed = 0.5f;

    float _speed;
    float _heightOffset;
    bool _hidden;
    // Side of the camera the cloud was last placed on: -1 left edge, +1 right edge.
    float _edge;
    Camera? _camera;
    Renderer? _renderer;
    // a timer of its own rather than a delayed call: a call scheduled at every wrap would allocate
    float _reappearAt;

    protected override void Start()
    {
        _camera = Camera.Main;
        _renderer = GetComponent<Renderer>();
        _speed = Rand.Range(MinSpeed, MaxSpeed);
        _heightOffset = Rand.Range(-6f, 11f);
        if (_camera is null)
        {
            Log.Warning("CloudSmartMove: no main camera for " + Name);
            Enabled = false;
            return;
        }
        MoveWidth = MoveWidth / LayoutAspect * _camera.Aspect;
    }

    protected override void FixedUpdate()
    {
        if (!Exists(_camera)) return;
        if (_hidden)
        {
            if (Time.GameTime >= _reappearAt) Reappear();
            return;
        }
        Transform.Translate(new Vector3(_speed * Time.DeltaTime, 0, 0));
        float half = MoveWidth * 0.5f;
        float dx = Transform.Position.X - _camera!.Transform.Position.X;
        if (dx > half) _edge = -1;
        else if (-dx > half) _edge = 1;
        else return;
        PlaceAtEdge();
        if (Rand.Value > 0.7f)
        {
            SetShown(false);
            _reappearAt = Time.GameTime + HideSeconds;
        }
    }

    void Reappear()
    {
        SetShown(true);
        PlaceAtEdge();
    }

    void PlaceAtEdge()
    {
        var camera = _camera!.Transform.Position;
        Transform.Position = new Vector3(camera.X + _edge * MoveWidth * 0.5f, camera.Y + _heightOffset, Transform.Position.Z);
        _speed = Rand.Range(MinSpeed, MaxSpeed);
        float scale = Rand.Range(0.8f, 1.2f);
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    void SetShown(bool shown)
    {
        _hidden = !shown;
        if (Exists(_renderer)) _renderer!.Enabled = shown;
    }
}
