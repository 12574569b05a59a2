using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Drifts clouds slowly to the right between two borders in their parent's space, starting
/// again at the left border.</summary>
public sealed class CloudMove : Behaviour
{
    const float Speed = 0.5f;

    public List<Transform> Clouds = new();
    public float LeftBorder;
    public float RightBorder;

    protected override void FixedUpdate()
    {
        var step = new Vector3(Speed * Time.DeltaTime, 0, 0);
        for (int i = 0; i < Clouds.Count; i++)
        {
            var cloud = Clouds[i];
            if (!Exists(cloud)) continue;
            if (cloud.LocalPosition.X > RightBorder) cloud.LocalPosition = cloud.LocalPosition with { X = LeftBorder };
            cloud.Translate(step);
        }
    }
}
