/*
 * Start queues the whole show at once, so each delay counts from the scene's start and not from
 * the cue before it. The leaving flag joins the timed path and the tap path: it starts true, turns
 * false when the slide is over, and whichever of AutoAdvance and OnClick comes first sets it
 * again, so "title" is asked for once.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Scenes;

/// <summary>The logo animation with its sound cues; opens "title" by itself at 5.5 s, or on a tap
/// once the animation allows one.</summary>
public sealed class MS_Logo : MgrScene
{
    public GameObject? OldLogo;
    public GameObject? NewLogo;
    public float During = 1f;
    [NonSerialized] public bool leaving = true;

    protected override void Start()
    {
        var tool = App.Tool;
        App.Audio.Play("plumtrek_idea");
        tool.DelayCall(0.7f, () => App.Audio.Play("plumtrek_aha"));
        tool.DelayCall(1.1f, () => App.Audio.Play("plumtrek_water"));
        tool.DelayCall(1.6f, () => App.Audio.Play("plumtrek_new_brand"));
        tool.DelayCall(2.9f, () => App.Audio.Play("plumtrek_end"));
        tool.DelayCall(3.1f, () =>
        {
            if (NewLogo is not null) TweenPosition.Begin(NewLogo, During, new Vector3(0, -11.4f, 0));
        });
        // With During at 1 this runs at 4.1 s, as the slide ends, and taps count from here. During
        // has to stay below 2.4: otherwise AutoAdvance at 5.5 s still finds leaving true and
        // returns, and only a tap moves on.
        tool.DelayCall(During + 3.1f, () =>
        {
            OldLogo?.SetActive(true);
            leaving = false;
            App.Audio.Play("car_brake");
        });
        tool.DelayCall(During + 3.7f, () => App.Audio.Play("water_2"));
        tool.DelayCall(During + 4.1f, () => App.Audio.Play("car_horn_4"));
        tool.DelayCall(5.5f, AutoAdvance);
    }

    void AutoAdvance()
    {
        if (leaving) return;
        leaving = true;
        OldLogo?.SetActive(false);
        App.Level.LoadScene("title", 0, SceneLoadMode.StreamFadeAsync);
    }

    /// <summary>A tap on the logo, delivered by the UI toolkit.</summary>
    public void OnClick()
    {
        if (leaving) return;
        leaving = true;
        App.Level.LoadScene("title", 0, SceneLoadMode.StreamFadeAsync);
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }
}
