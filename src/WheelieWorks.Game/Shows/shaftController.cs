using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Shows;

/// <summary>The shaft car's load: a new shaft appears on an empty mount point every 1.5 s, three at most.</summary>
public sealed class shaftController : StretchShow
{
    public const int MostShafts = 3;
    public const float SpawnSeconds = 1.5f;
    const float FadeInSeconds = 0.5f;

    public List<GameObject> ShaftsList = new(MostShafts);
    public GameObject[] Shafts = [];
    public GameObject? ShaftPrefabs;
    public float SpawnTimer;

    protected override void Update()
    {
        if (!App.Data.IsAnimation) return;
        SpawnTimer += Time.DeltaTime;
        // A shaft that left the level some other way frees its place too.
        ShaftsList.RemoveAll(IsGone);
        if (ShaftsList.Count >= MostShafts || InStretch) return;
        if (ShaftPrefabs is null) return;
        foreach (var mount in Shafts)
        {
            if (mount is null || mount.Transform.ChildCount > 0 || SpawnTimer <= SpawnSeconds) continue;
            SpawnTimer = 0;
            var shaft = Spawn(ShaftPrefabs, mount.Transform);
            ShaftsList.Add(shaft);
            shaft.Transform.SetParent(mount.Transform, worldPositionStays: true);
            shaft.Transform.LocalScale = System.Numerics.Vector3.One;
            TweenAlpha.Begin(shaft, FadeInSeconds, 1);
        }
    }

    public void Remove(GameObject shaft) => ShaftsList.Remove(shaft);

    static readonly Predicate<GameObject> IsGone = shaft => !Exists(shaft);
}
