using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>The test-drive intro: starts its music; its animation moves the road between two sorting
/// orders with the events <see cref="SetRoadOrder15"/> and <see cref="SetRoadOrder18"/>.</summary>
public sealed class AnimationFirst : Behaviour
{
    public Transform? Shadown1;
    public SpriteRenderer? RodeSpriteRender;

    protected override void Start()
    {
        App.Data.IsShowFire = false;
        App.Audio.PlayMusic("index_loop_testdrive", 1f);
    }

    public void SetRoadOrder15() => SetRoadOrder(15);

    public void SetRoadOrder18() => SetRoadOrder(18);

    void SetRoadOrder(int order)
    {
        if (Exists(RodeSpriteRender)) RodeSpriteRender!.SortingOrder = order;
    }
}
