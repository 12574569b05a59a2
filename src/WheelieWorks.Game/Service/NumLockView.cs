/*
 * Asks an addition and runs OnPass once the right answer is released, or OnCancel after the close
 * button. SetActions stores the two callbacks, while Start draws the question and attaches the
 * press handlers. NewQuestion sets AnswerIndex, which OnAnswerPress uses to tell the right button
 * from the others. The tweens and waits on the answer path use unscaled time, so they go on while
 * Time.TimeScale is 0.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The parental gate: a small addition with three answers. Releasing the right one runs the pass
/// action, the close button the cancel action; a wrong one only shakes the panel, and the child may try again.</summary>
public sealed class NumLockView : Behaviour
{
    public const string Template = "Lock/NumLockView";

    public GameObject? _Close;
    public UILabel? _AddNum1;
    public UILabel? _AddNum2;
    public Transform? _QuePos;
    public GameObject? _HiEn;
    public GameObject? _HiCn;
    public GameObject[] _Anses = [];
    public UILabel[] _AnsNums = [];

    [NonSerialized] public Action? OnPass;
    [NonSerialized] public Action? OnCancel;
    [NonSerialized] public int AnswerIndex;
    [NonSerialized] public Vector3 PressScale;
    /// <summary>The right answer has been released: the gate is on its way out and takes no more answers.</summary>
    [NonSerialized] public bool Passed;

    /// <summary>
    /// Either action may be null: nothing is run in its place and the gate still closes.
    /// </summary>
    public void SetActions(Action? onPass, Action? onCancel)
    {
        OnPass = onPass;
        OnCancel = onCancel;
    }

    protected override void Start()
    {
        NewQuestion();
        LanguageVariant.Show(_HiCn, _HiEn);
        if (_Close is not null) UIEventListener.Get(_Close).onPress = OnClosePress;
        foreach (var answer in _Anses) UIEventListener.Get(answer).onPress = OnAnswerPress;
        App.Log("panel: NumLockView");
    }

    public void NewQuestion()
    {
        int a = Rand.Range(1, 6), b = Rand.Range(1, 5), sum = a + b;
        int c = App.Tool.RandomExcept(1, 10, sum);
        int d;
        // Redraws until d matches neither the sum nor the other wrong answer: with 3 + 2 and c =
        // 7, a d of 5 or 7 is rejected and 4 is kept.
        do d = Rand.Range(1, 10);
        while (d == sum || d == c);
        AnswerIndex = Rand.Range(0, 3);
        int j = App.Tool.RandomExcept(0, 3, AnswerIndex);
        Write(_AddNum1, a);
        Write(_AddNum2, b);
        if (_AnsNums.Length != 3) return;
        Write(_AnsNums[AnswerIndex], sum);
        Write(_AnsNums[j], c);
        // The slots 0, 1 and 2 add up to 3, so subtracting the two used ones leaves the free one:
        // 3 - 2 - 0 = 1. This holds only for three labels, hence the length check above.
        Write(_AnsNums[3 - AnswerIndex - j], d);
    }

    static void Write(UILabel? label, int value)
    {
        if (label is not null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// AnswerIndex picks both the label and the button, so _AnsNums and _Anses must be in the same
    /// order.
    /// </summary>
    bool IsRightAnswer(GameObject button) => AnswerIndex < _Anses.Length && _Anses[AnswerIndex] == button;

    void OnAnswerPress(GameObject button, bool down)
    {
        if (Passed) return;
        // Pressing down only gives feedback, the pop and the shake for a wrong answer; the release
        // decides.
        if (down)
        {
            App.Audio.PlayDetached("button_press");
            PressPop(button, 1.2f, 0.2f);
            if (!IsRightAnswer(button) && GetComponent<Animator>() is { } animator)
            {
                animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
                animator.Play("Shake");
            }
            return;
        }
        if (!IsRightAnswer(button)) return;
        // one pass per gate, however fast the grown-up taps again
        Passed = true;
        if (_QuePos is not null) TweenPosition.Begin(button, 0.3f, _QuePos.LocalPosition).ignoreTimeScale = true;
        // The action runs at 0.5 s and the gate goes at 0.6 s, both after the 0.3 s move to
        // _QuePos has had time to end.
        StartCoroutine(RunAfter(() => OnPass?.Invoke(), 0.5f));
        StartCoroutine(RunAfter(() => Destroy(GameObject), 0.6f));
    }

    void PressPop(GameObject button, float factor, float duration)
    {
        // Zero means not yet stored. The resting scale is taken once, at the first press, and
        // shared by the answers; reading it again during a pop would take an enlarged size as the
        // resting one.
        if (PressScale == Vector3.Zero) PressScale = button.Transform.LocalScale;
        var rest = PressScale;
        TweenScale.Begin(button, duration, rest * factor).ignoreTimeScale = true;
        StartCoroutine(RunAfter(() =>
        {
            if (EngineObject.Exists(button)) TweenScale.Begin(button, duration, rest).ignoreTimeScale = true;
        }, 0.1f));
    }

    void OnClosePress(GameObject button, bool down)
    {
        if (!down || Passed) return;
        App.Audio.PlayDetached("button_press");
        App.Tool.Shake(button);
        // Unhooked at once, so further presses during the 0.6 s wait cannot schedule a second
        // Cancel.
        UIEventListener.Get(button).onPress = null;
        App.Tool.DelayCall(0.6f, Cancel, false);
    }

    public void Cancel()
    {
        // closed by the back key meanwhile: neither action runs
        if (!EngineObject.Exists(this)) return;
        OnCancel?.Invoke();
        foreach (var answer in _Anses)
            if (answer.GetComponent<UIEventListener>() is { } listener) listener.onPress = null;
        Destroy(GameObject);
    }

    static IEnumerator RunAfter(Action? action, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action?.Invoke();
    }
}
