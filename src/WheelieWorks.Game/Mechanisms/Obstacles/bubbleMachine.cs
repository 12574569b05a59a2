using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>Blows five bubbles from its nozzle every three seconds while it is on screen, the first five
/// as soon as it comes into view.</summary>
public sealed class bubbleMachine : Behaviour
{
    const float Interval = 3;
    const int PerPuff = 5;

    public GameObject? BubblePrefab;
    public Transform? BubbleTrs;
    [NonSerialized] public float SpawnTimer = Interval;
    [NonSerialized] public bool Visible;

    protected override void Start()
    {
        var relay = VisibleEvent.Get(GameObject);
        relay.Event_BecameVisible.Add(() => Visible = true);
        relay.Event_BecameInvisible.Add(() => Visible = false);
    }

    protected override void Update()
    {
        if (!Visible) return;
        SpawnTimer += Time.DeltaTime;
        if (SpawnTimer < Interval) return;
        SpawnTimer -= Interval;
        if (BubblePrefab is null || BubbleTrs is null) return;
        for (int i = 0; i < PerPuff; i++)
        {
            var bubble = Instantiate(BubblePrefab, BubbleTrs.Position);
            bubble.Transform.Rotation = BubbleTrs.Rotation;
        }
    }
}
