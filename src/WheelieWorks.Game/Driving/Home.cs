using System.Numerics;
using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>The home button: leads once to <see cref="NextLevel"/>, swapping to its used look as it goes.
/// Busy for its first second, so a touch that opened the scene does not leave it again.</summary>
public sealed class Home : Behaviour
{
    public GameObject? LockSprite;
    public GameObject? UnlockSprite;
    public string NextLevel = "start";
    public bool IsFresh = true;
    public bool IsBusy = true;

    protected override void Start()
    {
        if (UnlockSprite is not null) UnlockSprite.Transform.LocalScale = Vector3.Zero;
        Detection.AdjustForWideScreen(GameObject, ScreenAdjustKind.Home);
        App.Tool.DelayCall(1, ClearBusy);
    }

    void ClearBusy() => IsBusy = false;

    void OnPress(bool pressed)
    {
        if (IsBusy || (IsFresh ? LockSprite : UnlockSprite) is not { } look) return;
        TweenScale.Begin(look, 0.2f, Vector3.One * (pressed ? 1.2f : 1f));
    }

    void OnClick()
    {
        if (IsBusy) return;
        IsBusy = true;
        App.Tool.DelayCall(0.5f, ClearBusy);
        if (!IsFresh) return;
        IsFresh = false;
        if (UnlockSprite is not null)
        {
            UnlockSprite.SetActive(true);
            TweenScale.Begin(UnlockSprite, 0.3f, Vector3.One);
            TweenAlpha.Begin(UnlockSprite, 0.3f, 1);
            App.Tool.Jelly(UnlockSprite, 0.3f, false);
        }
        if (LockSprite is not null)
        {
            TweenScale.Begin(LockSprite, 0.3f, Vector3.Zero);
            TweenAlpha.Begin(LockSprite, 0.3f, 0);
        }
        App.Audio.Play("button_press", false, 1, 1);
        App.Level.LoadScene(NextLevel, 0.5f, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }
}
