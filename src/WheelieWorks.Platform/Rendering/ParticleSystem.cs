using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>A particle emitter: while playing it emits <see cref="EmissionRate"/> particles a second from
/// the object's position in a cone around its up axis; each flies at the start speed under optional
/// gravity, fades from the start colour to the end colour and dies after its lifetime. Particles live in
/// world space and are simulated in the drawing phase whether or not a window shows them. They are drawn
/// with the sprite, or as small squares without one.</summary>
public sealed class ParticleSystem : Renderer
{
    [SerializeField] bool playOnAwake = true;
    [SerializeField] bool loop = true;
    [SerializeField] float duration = 5f;
    [SerializeField] float emissionRate = 10f;
    [SerializeField] float startLifetime = 1f;
    [SerializeField] float startSpeed = 2f;
    [SerializeField] float startSize = 0.2f;
    [SerializeField] Color startColor = Color.White;
    [SerializeField] Color endColor = Color.White.WithAlpha(0);
    [SerializeField] float gravityModifier;
    [SerializeField] float spreadAngle = 25f;
    [SerializeField] int maxParticles = 200;
    [SerializeField] Sprite? sprite;

    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size;
    }

    const float Tolerance = 1e-4f;

    Particle[] _particles = [];
    int _count;
    float _emitDebt, _playTime;
    bool _playing;

    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }
    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Seconds a non-looping system emits for after Play.</summary>
    public float Duration { get => duration; set => duration = value; }
    public float EmissionRate { get => emissionRate; set => emissionRate = MathF.Max(0, value); }
    public float StartLifetime { get => startLifetime; set => startLifetime = value; }
    public float StartSpeed { get => startSpeed; set => startSpeed = value; }
    public float StartSize { get => startSize; set => startSize = value; }
    public Color StartColor { get => startColor; set => startColor = value; }
    public Color EndColor { get => endColor; set => endColor = value; }
    public float GravityModifier { get => gravityModifier; set => gravityModifier = value; }
    public float SpreadAngle { get => spreadAngle; set => spreadAngle = value; }
    public int MaxParticles { get => maxParticles; set => maxParticles = Math.Max(0, value); }
    public Sprite? Sprite { get => sprite; set => sprite = value; }

    /// <summary>Emitting, as opposed to stopped (particles already out keep flying after Stop).</summary>
    public bool IsPlaying => _playing;

    /// <summary>Playing, or still showing particles after Stop.</summary>
    public bool IsShowing => _playing || _count > 0;

    public int ParticleCount => _count;

    public void Play()
    {
        _playing = true;
        _playTime = 0;
    }

    public void Stop() => _playing = false;

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    protected internal override void OnAttachedToWorld()
    {
        base.OnAttachedToWorld();
        if (playOnAwake) Play();
    }

    internal override bool ChangesEveryFrame => true;

    internal override void Advance(float deltaTime)
    {
        var gravity = new Vector3(0, -9.81f * gravityModifier * deltaTime, 0);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * deltaTime;
        }
        if (!_playing || !ShouldDraw) return;
        float active = loop ? deltaTime : Math.Clamp(duration - _playTime, 0, deltaTime);
        _playTime += deltaTime;
        _emitDebt += emissionRate * active;
        // The tolerance keeps sums of frame times such as 10 × 0.05 from falling just short of a particle.
        while (_emitDebt >= 1f - Tolerance)
        {
            _emitDebt -= 1f;
            Spawn();
        }
        if (!loop && _playTime >= duration - Tolerance) _playing = false;
    }

    void Spawn()
    {
        if (_count >= maxParticles) return;
        if (_particles.Length < maxParticles) Array.Resize(ref _particles, maxParticles);
        float angle = (Transform.Angle + 90f + Rand.Range(-spreadAngle, spreadAngle)) * MathUtil.Deg2Rad;
        _particles[_count++] = new Particle
        {
            Position = Transform.Position,
            Velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * startSpeed,
            Lifetime = MathF.Max(startLifetime, 1e-3f),
            Size = startSize,
        };
    }

    public override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (_count == 0) return false;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            min = Vector2.Min(min, new Vector2(p.Position.X - p.Size, p.Position.Y - p.Size));
            max = Vector2.Max(max, new Vector2(p.Position.X + p.Size, p.Position.Y + p.Size));
        }
        bounds = Rect.MinMax(min, max);
        return true;
    }

    internal override void Draw(IDrawTarget target, Camera camera)
    {
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            var c = camera.WorldToDraw(p.Position);
            float half = p.Size * camera.PixelsPerUnit * 0.5f;
            var quad = Quad.FromRect(new Rect(c.X - half, c.Y - half, 2 * half, 2 * half));
            var texture = sprite?.TextureFor(2 * half) ?? Texture2D.WhiteTexture;
            target.DrawQuad(texture, quad, Color.Lerp(startColor, endColor, p.Age / p.Lifetime));
        }
    }
}
