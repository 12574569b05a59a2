/*
 * Runs one coroutine from Start that plays the clips in turn, slides the picture away and then
 * loads the next scene, about 4.6 s in all. Each wait begins where the last ended, so lengthening
 * one delays everything after it.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Scenes;

/// <summary>The maker's logo with its jingle, then the "logo" scene.</summary>
public sealed class SplashScreen : Behaviour
{
    public GameObject? Plum;

    protected override void Start() => StartCoroutine(Play());

    IEnumerator Play()
    {
        yield return new WaitForSeconds(0.5f);
        Plum?.SetActive(true);
        yield return Cue("plumtrek_idea", 0.7f);
        yield return Cue("plumtrek_aha", 0.6f);
        yield return Cue("plumtrek_water", 0.5f);
        yield return Cue("plumtrek_new_brand", 1.5f);
        yield return Cue("plumtrek_end", 0.3f);
        // The slide's 0.5 s matches the wait below, so the picture is 15 units down before the
        // load.
        if (Plum is not null) TweenPosition.Begin(Plum, 0.5f, Plum.Transform.LocalPosition - new Vector3(0, 15, 0));
        yield return new WaitForSeconds(0.5f);
        App.Level.LoadScene("logo", 0.1f, SceneLoadMode.StreamAsync);
    }

    static WaitForSeconds Cue(string clip, float wait)
    {
        App.Audio.Play(clip);
        return new WaitForSeconds(wait);
    }
}
