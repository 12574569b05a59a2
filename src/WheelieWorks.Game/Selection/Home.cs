/*
 * Runs a two-picture button whose first accepted click swaps the pictures and loads the next
 * scene. IsBusy is a short lock that drops input and is released by delayed calls, while IsFresh
 * is cleared by that first click and never set again here. OnPress only scales whichever picture
 * is current.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Selection;

/// <summary>The home button: it swaps to its second look once tapped and leads to <see cref="NextLevel"/>,
/// once per scene.</summary>
public sealed class Home : Behaviour
{
    static readonly Vector3 Grown = new(1.2f, 1.2f, 1.2f);

    public GameObject? LockSprite;
    public GameObject? UnlockSprite;
    public string NextLevel = "";
    [NonSerialized] public bool IsFresh = true;
    [NonSerialized] public bool IsBusy = true;

    protected override void Start()
    {
        // Starts at zero size so that the click can grow it to full scale as the other picture
        // shrinks.
        if (UnlockSprite is not null) UnlockSprite.Transform.LocalScale = Vector3.Zero;
        Detection.AdjustForWideScreen(GameObject, ScreenAdjustKind.Home);
        // IsBusy starts out true, so presses and clicks are ignored for the first second.
        App.Tool.DelayCall(1f, ClearBusy, false);
    }

    void ClearBusy() => IsBusy = false;

    void OnPress(bool pressed)
    {
        if (IsBusy || (IsFresh ? LockSprite : UnlockSprite) is not { } look) return;
        TweenScale.Begin(look, 0.2f, pressed ? Grown : Vector3.One);
    }

    void OnClick()
    {
        if (IsBusy) return;
        IsBusy = true;
        App.Tool.DelayCall(0.5f, ClearBusy, false);
        // Later clicks only renew the half-second lock and never load the scene a second time.
        if (!IsFresh) return;
        IsFresh = false;
        if (UnlockSprite is not null)
        {
            UnlockSprite.SetActive(true);
            TweenScale.Begin(UnlockSprite, 0.3f, Vector3.One);
            TweenAlpha.Begin(UnlockSprite, 0.3f, 1f);
        }
        if (LockSprite is not null)
        {
            TweenScale.Begin(LockSprite, 0.3f, Vector3.Zero);
            TweenAlpha.Begin(LockSprite, 0.3f, 0f);
        }
        if (UnlockSprite is not null) App.Tool.Jelly(UnlockSprite, 0.3f, false);
        App.Audio.Play("button_press", false, 1, 1);
        App.Level.LoadScene(NextLevel, 0.5f, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }
}
