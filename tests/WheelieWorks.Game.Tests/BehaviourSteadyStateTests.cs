/*
 * Puts sprite animation, both cloud movers, visibility events and a range marker into one stage,
 * runs them until warm, then requires a further 60 steps to allocate zero managed bytes.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests;

public class BehaviourSteadyStateTests
{
    [Fact]
    public void Frames_of_animated_sprites_clouds_and_visibility_switches_allocate_nothing_once_warm()
    {
        using var host = new GameHost();
        TestStage.MainCamera();
        var atlas = new SpriteAtlas("frames");
        foreach (var name in new[] { "a_01", "a_02", "a_03" }) atlas.Add(name, TestStage.Square());
        var widget = new GameObject("widget");
        widget.AddComponent<UISprite>().Atlas = atlas;
        widget.AddComponent<SpriteAnimation>().m_PixelPerfect = true;

        var sky = new GameObject("sky").AddComponent<CloudMove>();
        // The borders lie only 0.3 apart, so a cloud can wrap as well as drift during the run.
        sky.LeftBorder = -0.1f;
        sky.RightBorder = 0.2f;
        sky.Clouds = [TestStage.SpriteAt("cloud", 0).Transform];
        TestStage.SpriteAt("smart cloud", 0).GameObject.AddComponent<CloudSmartMove>();

        var prop = TestStage.SpriteAt("prop", 0).GameObject;
        prop.AddComponent<Animator>();
        prop.AddComponent<AutoAnimatorEnable>();
        VisibleEvent.Get(prop).Event_BecameVisible.Add(() => { });
        TestStage.SpriteAt("marker", 0, new GameObject("target").Transform).GameObject.AddComponent<VisibleRange>();
        // One-time costs such as first-call setup and list growth must fall in these 60 steps,
        // before the counter is read. It counts this thread only, so work elsewhere does not
        // disturb it.
        host.Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
