using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Slides its object sideways at a steady speed and brings it back in on the other side:
/// clouds over the title and loading screens.</summary>
public sealed class Drift : Behaviour
{
    /// <summary>World units per second; negative drifts to the left.</summary>
    public float Speed = 0.4f;
    public float MinX = -17f;
    public float MaxX = 17f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += Speed * Time.DeltaTime;
        if (Speed > 0 && p.X > MaxX) p.X = MinX;
        else if (Speed < 0 && p.X < MinX) p.X = MaxX;
        Transform.LocalPosition = p;
    }
}
