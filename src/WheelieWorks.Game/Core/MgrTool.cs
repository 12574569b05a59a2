/*
 * Runs delayed calls, scale effects and flights as coroutines, and polls repeating random timers
 * from Update. Press effects pass through PressEffect, which uses ShakeLists and the last-press
 * fields to turn repeats away; Squash sets those fields but is not held back by them. Each routine
 * takes a realtime flag or runs on scaled time, while timers count unscaled time. ResetAll drops
 * the timers, the routines and the list of busy targets together.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Core;

/// <summary>Everything the game schedules in time: delayed calls, random timers and press effects.
/// All run as routines of this manager, so a scene change cancels them together.</summary>
public sealed class MgrTool : Behaviour
{
    /// <summary>
    /// Each factor multiplies the target's rest scale, and each time is both the tween's length and
    /// the wait after it. From a rest scale of 2, Jelly goes 2.6, 1.8, 2.4, 2, 2.1, 2 in 0.45
    /// seconds. The last factor must stay 1, or the target would not return to its rest scale.
    /// </summary>
    static readonly (float Factor, float Time)[] JellySteps = [(1.3f, 0.1f), (0.9f, 0.09f), (1.2f, 0.08f), (1.0f, 0.07f), (1.05f, 0.06f), (1f, 0.05f)];
    static readonly (float Factor, float Time)[] ShakeSteps = [(1.1f, 0.1f), (0.9f, 0.09f), (1.05f, 0.08f), (1.0f, 0.07f)];
    static readonly (float Factor, float Time)[] PulseSteps = [(1.1f, 0.1f), (1.0f, 0.1f)];
    static readonly (float Factor, float Time)[] SoftPulseSteps = [(1.05f, 0.1f), (1.0f, 0.1f)];
    /// <summary>
    /// These are absolute scales, not factors. X and Y add up to 2 in each step, so one side
    /// stretches as the other shrinks.
    /// </summary>
    static readonly (float X, float Y, float Time)[] SquashSteps =
        [(1.12f, 0.88f, 0.1f), (0.88f, 1.12f, 0.09f), (1.07f, 0.93f, 0.08f), (0.93f, 1.07f, 0.07f), (1.03f, 0.97f, 0.06f), (1f, 1f, 0.05f)];

    readonly List<TimerRecord> _timers = new();
    /// <summary>
    /// Targets with a press effect waiting or running, entered before the routine starts so that
    /// the delay counts too.
    /// </summary>
    public List<GameObject> ShakeLists = new();
    public GameObject? lastPressTarget;
    public float lastPressTime;

    public IReadOnlyList<TimerRecord> Timers => _timers;

    protected override void Update() => PollTimers();

    public void DelayCall(float seconds, Action? action, bool realtime = false) => StartCoroutine(DelayRoutine(seconds, action, realtime));

    IEnumerator DelayRoutine(float seconds, Action? action, bool realtime)
    {
        yield return Wait(seconds, realtime);
        action?.Invoke();
    }

    public void NextFrameCall(Action? action) => StartCoroutine(EndOfFrameRoutine(action));

    static IEnumerator EndOfFrameRoutine(Action? action)
    {
        // The wait is for the end of a frame, not for the next frame's Update.
        yield return WaitForEndOfFrame.Instance;
        action?.Invoke();
    }

    public void AddRandomTimer(GameObject owner, Action action, float minimum, float maximum)
        => AddTimer(new TimerRecord { owner = owner, action = action, minimum = minimum, maximum = maximum });

    public void AddRandomTimer(GameObject owner, Action<float> action, float minimum, float maximum)
        => AddTimer(new TimerRecord { owner = owner, actionWithInterval = action, minimum = minimum, maximum = maximum });

    void AddTimer(TimerRecord record)
    {
        record.interval = Rand.Range(record.minimum, record.maximum);
        record.elapsed = 0;
        _timers.Add(record);
    }

    public void PollTimers()
    {
        if (_timers.Count == 0) return;
        // Count is read again on each pass, so an action may add a timer, which is then polled in
        // this same call.
        for (int i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (!EngineObject.Exists(t.owner))
            {
                // Removal shifts the next record into this slot; stepping i back keeps it from
                // being skipped.
                _timers.RemoveAt(i--);
                continue;
            }
            // The test comes before the time is added, so a timer fires on the poll after it
            // passes its interval: with interval 1 and frames of 0.4, elapsed reaches 1.2 on the
            // third poll and the action runs on the fourth.
            if (t.elapsed > t.interval)
            {
                t.action?.Invoke();
                // The action gets the interval that has just run out, so the new one must be drawn
                // after this call.
                t.actionWithInterval?.Invoke(t.interval);
                t.interval = Rand.Range(t.minimum, t.maximum);
                t.elapsed = 0;
            }
            else t.elapsed += Time.UnscaledDeltaTime;
        }
    }

    public void ScaleBounce(GameObject target, float duration, float factor)
    {
        // Removed at once, so the old tween is gone before the new one begins in this same call.
        if (target.GetComponent<TweenScale>() is { } running) DestroyImmediate(running);
        var start = target.Transform.LocalScale;
        TweenScale.Begin(target, duration, start * factor);
        // The return starts after a fixed 0.1 seconds, not after duration: with a duration of 0.3
        // it cuts in a third of the way through the growth.
        DelayCall(0.1f, () =>
        {
            if (EngineObject.Exists(target)) TweenScale.Begin(target, duration, start);
        });
    }

    public void Jelly(GameObject target, float delay = 0, bool realtime = false) => PressEffect(target, delay, realtime, JellySteps);
    public void Shake(GameObject target, float delay = 0, bool realtime = false) => PressEffect(target, delay, realtime, ShakeSteps);
    public void Pulse(GameObject target, float delay = 0, bool realtime = false) => PressEffect(target, delay, realtime, PulseSteps);
    public void SoftPulse(GameObject target, float delay = 0, bool realtime = false) => PressEffect(target, delay, realtime, SoftPulseSteps);

    /// <summary>Ignores a repeat on the same target within half a second, and a target whose effect still runs.</summary>
    void PressEffect(GameObject target, float delay, bool realtime, (float Factor, float Time)[] steps)
    {
        if (target == lastPressTarget && Time.GameTime - lastPressTime < 0.5f) return;
        // A second run would take a mid-effect scale for the rest scale and leave the target
        // there; caught at 1.3, it would end at 1.3.
        if (ShakeLists.Contains(target)) return;
        ShakeLists.Add(target);
        StartCoroutine(PressRoutine(target, delay, realtime, steps));
    }

    IEnumerator PressRoutine(GameObject target, float delay, bool realtime, (float Factor, float Time)[] steps)
    {
        // Stamped before the delay, so the half second of ignored repeats counts from the press,
        // not from the first tween.
        lastPressTarget = target;
        lastPressTime = Time.GameTime;
        yield return Wait(delay, realtime);
        if (!EngineObject.Exists(target)) { ShakeLists.Remove(target); yield break; }
        // Read after the delay, so a scale change made while waiting becomes the scale to return
        // to.
        var rest = target.Transform.LocalScale;
        foreach (var (factor, time) in steps)
        {
            // Leaves the loop rather than the routine, so the target is still taken off ShakeLists
            // below.
            if (!EngineObject.Exists(target)) break;
            TweenScale.Begin(target, time, rest * factor).ignoreTimeScale = realtime;
            yield return Wait(time, realtime);
        }
        ShakeLists.Remove(target);
    }

    public void Squash(GameObject target, bool realtime = false) => StartCoroutine(SquashRoutine(target, realtime));

    IEnumerator SquashRoutine(GameObject target, bool realtime)
    {
        lastPressTarget = target;
        lastPressTime = Time.GameTime;
        // The steps are absolute, so each run starts from One and a repeated press doesn't build
        // on a half-finished one.
        target.Transform.LocalScale = Vector3.One;
        foreach (var (x, y, time) in SquashSteps)
        {
            if (!EngineObject.Exists(target)) yield break;
            TweenScale.Begin(target, time, new Vector3(x, y, 0)).ignoreTimeScale = realtime;
            yield return Wait(time, realtime);
        }
    }

    public void FlyTo(Transform newParent, GameObject flyer, GameObject hopper, float hopHeight, float duration, float delay, Action? onDone, bool realtime = false)
        => StartCoroutine(FlyRoutine(newParent, flyer, hopper, hopHeight, duration, delay, onDone, realtime));

    IEnumerator FlyRoutine(Transform newParent, GameObject flyer, GameObject hopper, float h, float d, float delay, Action? onDone, bool realtime)
    {
        yield return Wait(delay, realtime);
        // The flyer keeps its world position, so it doesn't jump as it changes parent.
        flyer.Transform.SetParent(newParent, worldPositionStays: true);
        TweenPosition.Begin(flyer, d, Vector3.Zero).ignoreTimeScale = realtime;
        // The hopper rises for half of d and falls by the same height for the other half. With
        // delay 0.2 and d 0.6 it rises at 0.2, falls at 0.5, and onDone runs at 0.8.
        TweenMoveBy.Start(hopper, new Vector3(0, h, 0), d * 0.5f, Ease.OutQuad, realtime);
        yield return Wait(d * 0.5f, realtime);
        TweenMoveBy.Start(hopper, new Vector3(0, -h, 0), d * 0.5f, Ease.InCubic, realtime);
        yield return Wait(d * 0.5f, realtime);
        onDone?.Invoke();
    }

    /// <summary>A random integer in [minimum, maximum) other than the excluded one; the range must hold another value.</summary>
    public int RandomExcept(int minimum, int maximum, int excluded)
    {
        int value;
        // Redraws until the value differs: in [0, 2) with 0 excluded only 1 can come out. A range
        // holding nothing but the excluded value would loop forever.
        do value = Rand.Range(minimum, maximum);
        while (value == excluded);
        return value;
    }

    public void DisableGestures(bool apply) => SwitchGestures(apply, false);
    public void EnableGestures(bool apply) => SwitchGestures(apply, true);

    static void SwitchGestures(bool apply, bool on)
    {
        if (!apply) return;
        // Inactive objects are searched too, or a recognizer on one could not be switched back on.
        // Finding none is fine.
        var recognizer = FindObjectOfType<FingerGestures>(includeInactive: true);
        if (recognizer is not null && recognizer.Enabled != on) recognizer.Enabled = on;
    }

    public void ResetAll()
    {
        // Stopped routines never reach their own Remove, so without this their targets would be
        // refused every later press effect.
        ShakeLists.Clear();
        _timers.Clear();
        StopAllCoroutines();
    }

    /// <summary>
    /// Callers give the same flag to the tween's ignoreTimeScale, so that tween and wait run on one
    /// clock.
    /// </summary>
    static object Wait(float seconds, bool realtime) => realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
}
