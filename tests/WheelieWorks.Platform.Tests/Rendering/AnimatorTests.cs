/*
 * Plays a small controller written as JSON and checks the values, events and state changes it
 * produces. Host writes the controller into the asset root, and Build then loads it and puts an
 * Animator, a StepLog and a child called Lid together. The tests run time forward in short frames
 * and compare the transform, the lid's colour and the logged events with the keys in the JSON.
 */
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// Idle and Run loop, while Shake ends after 0.4 seconds and goes back to Idle by its exit
    /// time. Its event sits at 0.4, on the very end of the state, so it must still fire as the
    /// state is left.
    /// </summary>
    const string Controller = """
        { "defaultState": "Idle",
          "states": {
            "Idle": { "length": 1, "loop": true, "curves": { "position.y": [[0, 0], [0.5, 1], [1, 0]] },
                      "events": [{ "time": 0.5, "function": "OnStep", "parameter": "idle" }] },
            "Shake": { "length": 0.4, "curves": { "rotation.z": [[0, 0], [0.2, 20], [0.4, 0]], "Lid:color.a": [[0, 1], [0.4, 0]] },
                       "events": [{ "time": 0.4, "function": "OnStep", "parameter": "shaken" }] },
            "Run": { "length": 1, "loop": true } },
          "transitions": [
            { "from": "Idle", "to": "Shake", "trigger": "Shake" },
            { "from": "*", "to": "Run", "float": "Speed", "greater": 0.1 },
            { "from": "Shake", "to": "Idle", "exitTime": true } ] }
        """;

    sealed class StepLog : Behaviour
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// Reached by the function name in the controller's events, so renaming it here means
        /// renaming it in the JSON as well.
        /// </summary>
        void OnStep(string what) => Steps.Add(what);
    }

    static (Animator Animator, StepLog Log, SpriteRenderer Lid) Build()
    {
        var go = new GameObject("lock");
        // The name has to match the "Lid:" prefix of the colour curve, which is how the curve
        // finds this child.
        var lid = new GameObject("Lid");
        lid.Transform.SetParent(go.Transform, false);
        var lidRenderer = lid.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = Resources.Load<AnimatorController>("Animations/lock");
        return (animator, go.AddComponent<StepLog>(), lidRenderer);
    }

    static EngineHost Host() => new(root => EngineHost.WriteFile(root, "Resources/Animations/lock.controller.json", Controller));

    [Fact]
    public void Looping_states_key_the_transform_and_call_events_with_their_text_each_cycle()
    {
        using var host = Host();
        var (animator, log, _) = Build();
        // A quarter second is halfway to the key of 1 at 0.5, hence a height of 0.5. Two more
        // seconds end at 2.25, past the event at 0.5 and 1.5 but short of 2.5, hence two calls.
        host.Seconds(0.25f, 0.05f);
        Assert.Equal(0.5f, animator.Transform.LocalPosition.Y, 3);
        host.Seconds(2f, 0.05f);
        Assert.Equal(["idle", "idle"], log.Steps);
    }

    [Fact]
    public void A_trigger_plays_a_state_that_returns_when_it_ends()
    {
        using var host = Host();
        var (animator, log, lid) = Build();
        host.Step();
        animator.SetTrigger("Shake");
        host.Step();
        Assert.True(animator.IsInState("Shake"));
        // At 0.2 seconds the angle is on its key of 20 and the alpha is halfway from 1 to 0. The
        // next quarter second passes the end at 0.4.
        host.Seconds(0.2f, 0.05f);
        Assert.Equal(20, animator.Transform.LocalAngle, 2);
        Assert.Equal(0.5f, lid.Color.A, 3);
        host.Seconds(0.25f, 0.05f);
        Assert.Equal(["shaken"], log.Steps);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// The transition asks for more than 0.1, so 0.05 stays in Idle and 0.5 moves to Run.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "Idle")]
    [InlineData(0.5f, "Run")]
    public void Float_conditions_move_from_any_state(float speed, string expected)
    {
        using var host = Host();
        var (animator, _, _) = Build();
        animator.SetFloat("Speed", speed);
        host.Step(2);
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 20)]
    public void Unscaled_animators_play_while_the_game_is_paused(AnimatorUpdateMode mode, float angle)
    {
        using var host = Host();
        var (animator, _, _) = Build();
        animator.UpdateMode = mode;
        // Double speed turns 0.1 seconds of real time into 0.2 of the state, where the angle is
        // 20. The normal mode follows the stopped game clock and stays at 0.
        animator.Speed = 2;
        animator.Play("Shake");
        Time.TimeScale = 0;
        host.Seconds(0.1f, 0.05f);
        Assert.Equal(angle, animator.Transform.LocalAngle, 2);
    }
}
