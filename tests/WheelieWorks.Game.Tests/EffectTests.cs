/*
 * Runs three small effects in a bare GameHost: a sprite that fades and removes itself, a choice
 * between two animations by language, and the test drive intro. Each test builds its objects by
 * hand, adds the component under test and steps the host. Shared App state is set before those
 * steps, so that the component finds it when it runs.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests;

public class EffectTests
{
    [Fact]
    public void A_self_removing_sprite_fades_out_and_is_gone_within_its_life()
    {
        using var host = new GameHost();
        var puff = TestStage.SpriteAt("puff", 0);
        puff.GameObject.AddComponent<AnimationPrefabSelf>();
        var alphas = new List<float>();
        // The colour is recorded before the check for life, so the last entry is the alpha the
        // sprite had when it was found gone.
        host.StepUntil(() =>
        {
            alphas.Add(puff.Color.A);
            return !puff.GameObject.IsAlive;
        }, 200);
        Assert.True(Physics2D.GetIgnoreLayerCollision(14, 25));
        // Equal to its own descending sort means that the alpha never rises; equal neighbours are
        // allowed.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
        Assert.InRange(alphas[^1], 0.05f, 0.2f);
        Assert.Equal((1f, 1f, 1f), (puff.Color.R, puff.Color.G, puff.Color.B));
    }

    [Theory]
    [InlineData(Language.Chinese, "Chinese")]
    [InlineData(Language.ChineseTraditional, "English")]
    [InlineData(Language.French, "English")]
    public void The_language_picks_which_animation_shows(Language language, string shown)
    {
        using var host = new GameHost();
        App.Language.type = LanguageSource.Player;
        App.Language.selectLanguage = -1;
        App.Language.languageType = language;
        var chinese = new GameObject("Chinese");
        var english = new GameObject("English");
        // Both start hidden, so a selector that did nothing would be reported as "none".
        chinese.SetActive(false);
        english.SetActive(false);
        var select = new GameObject("select").AddComponent<AniamationSelect>();
        select.ChineseAnimation = chinese;
        select.EnglishAnimation = english;
        host.Step();
        Assert.Equal(shown, chinese.ActiveSelf ? "Chinese" : english.ActiveSelf ? "English" : "none");
    }

    [Fact]
    public void The_test_drive_intro_clears_the_fireworks_and_its_events_reorder_the_road()
    {
        using var host = new GameHost(assets => GameHost.WriteTone(assets, "index_loop_testdrive", 0.25f));
        // Set beforehand, so that finding it false later shows the intro cleared it.
        App.Data.IsShowFire = true;
        var road = TestStage.SpriteAt("road", 0);
        var intro = new GameObject("intro");
        intro.AddComponent<AnimationFirst>().RodeSpriteRender = road;
        host.Seconds(0.5f);
        Assert.False(App.Data.IsShowFire);
        Assert.True(App.Audio.IsPlaying("index_loop_testdrive"));
        // The methods are reached by name, so renaming them breaks this call without a compile
        // error.
        intro.SendMessage("SetRoadOrder15");
        Assert.Equal(15, road.SortingOrder);
        intro.SendMessage("SetRoadOrder18");
        Assert.Equal(18, road.SortingOrder);
    }
}
