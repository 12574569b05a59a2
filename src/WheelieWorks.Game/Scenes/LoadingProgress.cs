using System.Numerics;
using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>The waiting screen's progress bar. The scene loader does not tell how far it has got, so the
/// bar fills over <see cref="Period"/> seconds, holds full for a moment and starts again, while the little
/// truck rides along its top edge with a bounce. It counts unscaled time, so a paused game still shows
/// that something is happening.</summary>
public sealed class LoadingProgress : Behaviour
{
    /// <summary>The fill picture, a child of the bar centred on it when full.</summary>
    public Transform? Fill;
    /// <summary>The truck riding on the bar, a child of the bar.</summary>
    public Transform? Truck;
    /// <summary>Length of the full fill in the bar's local units.</summary>
    public float Width = 10f;
    /// <summary>Height of the truck's resting point above the bar's centre.</summary>
    public float RideHeight = 1.6f;
    public float BounceHeight = 0.35f;
    public float BouncesPerSecond = 2.5f;
    /// <summary>Seconds for one fill from empty to full.</summary>
    public float Period = 1.8f;
    /// <summary>Seconds the bar stays full before it starts over.</summary>
    public float Hold = 0.3f;
    /// <summary>The fill never looks empty: its rounded ends need a little length.</summary>
    public float MinimumFill = 0.08f;

    float _time;

    /// <summary>How full the bar looks, 0 to 1.</summary>
    public float Amount { get; private set; }

    protected override void Start() => Apply();

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Apply();
    }

    void Apply()
    {
        float cycle = MathF.Max(Period, 0.01f) + MathF.Max(Hold, 0);
        float t = _time % cycle;
        float raw = MathF.Min(t / MathF.Max(Period, 0.01f), 1f);
        // ease out: quick start, gentle arrival
        float eased = 1 - (1 - raw) * (1 - raw);
        Amount = MinimumFill + (1 - MinimumFill) * eased;

        float left = -Width * 0.5f;
        if (Fill is not null)
        {
            var s = Fill.LocalScale;
            Fill.LocalScale = new Vector3(Amount, s.Y, s.Z);
            var p = Fill.LocalPosition;
            Fill.LocalPosition = new Vector3(left + Width * Amount * 0.5f, p.Y, p.Z);
        }
        if (Truck is not null)
        {
            float hop = MathF.Abs(MathF.Sin(_time * BouncesPerSecond * MathF.PI)) * BounceHeight;
            var p = Truck.LocalPosition;
            Truck.LocalPosition = new Vector3(left + Width * Amount, RideHeight + hop, p.Z);
        }
    }
}
