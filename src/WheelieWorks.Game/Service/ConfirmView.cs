using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>"Leave?" asked with the game paused behind it. Yes leads to <see cref="_BackLevelName"/>, or out
/// of the program when there is no scene to go back to; no closes the dialog and play goes on.</summary>
public sealed class ConfirmView : Behaviour
{
    public GameObject? _Chinese;
    public GameObject? _English;
    public GameObject? closeButton;
    public GameObject? trueButton;
    public string _BackLevelName = "title";
    /// <summary>What yes does instead of leaving, for a question asked about something else.</summary>
    [NonSerialized] public Action? Yes;

    protected override void Start()
    {
        LanguageVariant.Show(_Chinese, _English);
        Time.TimeScale = 0;
        if (closeButton is not null) UIEventListener.Get(closeButton).onClick = _ => Answer(closeButton, Dismiss);
        if (trueButton is not null) UIEventListener.Get(trueButton).onClick = _ => Answer(trueButton, LeaveScene);
        App.Log("panel: ConfirmView");
    }

    /// <summary>Time stands still here, so the answer's effect and wait run in real time. The first answer
    /// is the one: both buttons stop listening.</summary>
    void Answer(GameObject button, Action then)
    {
        App.Audio.PlayDetached("button_press");
        App.Tool.Shake(button, 0, realtime: true);
        foreach (var b in new[] { closeButton, trueButton })
            if (b?.GetComponent<UIEventListener>() is { } listener) listener.onClick = null;
        App.Tool.DelayCall(0.6f, then, realtime: true);
    }

    public void Dismiss()
    {
        Time.TimeScale = 1;
        Destroy(GameObject);
    }

    public void LeaveScene()
    {
        Time.TimeScale = 1;
        if (Yes is not null) Yes();
        else if (_BackLevelName.Length == 0)
        {
            App.Log("quit");
            Engine.Quit();
        }
        else App.Level.LoadScene(_BackLevelName, 0, SceneLoadMode.LoadingCacheStreamFadeAsync);
        Destroy(GameObject);
    }
}
