using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>The waiting screen's progress bar: it follows how far the scene change under way has got,
/// easing towards it (it never runs backwards), while the little truck rides along its top edge with a
/// bounce. It counts unscaled time, so a paused game still shows that something is happening.</summary>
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
    /// <summary>How quickly the bar catches up with the progress, per second.</summary>
    public float Catch = 6f;
    /// <summary>The fill never looks empty: its rounded ends need a little length.</summary>
    public float MinimumFill = 0.08f;

    float _time;

    /// <summary>How full the bar looks, 0 to 1.</summary>
    public float Amount { get; private set; }

    protected override void Start()
    {
        Amount = MinimumFill;
        Apply();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _time += dt;
        float target = MinimumFill + (1 - MinimumFill) * App.Level.Progress;
        if (target > Amount) Amount += (target - Amount) * MathF.Min(1f, Catch * dt);
        Apply();
    }

    void Apply()
    {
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
