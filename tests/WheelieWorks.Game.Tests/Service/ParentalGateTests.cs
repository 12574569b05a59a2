/*
 * Checks the sum question that guards links and other actions: its numbers, its timing, how it
 * closes, and how often blind tapping gets through. Open shows a gate in a running PanelHost, and
 * the tests tap its answers or its close button while counting the callbacks. Time is stepped by
 * hand, so the checks can look just before and just after a delayed pass or close.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using Xunit.Abstractions;

namespace WheelieWorks.Game.Tests.Service;

public class ParentalGateTests(ITestOutputHelper output)
{
    /// <summary>
    /// Needs a running host, as the gate comes from App.Prefab. Leaving onCancel null makes a gate
    /// with only a pass action.
    /// </summary>
    static NumLockView Open(PanelHost p, Action onPass, Action? onCancel = null)
    {
        var gate = App.Prefab.ShowParentalGate(onPass, onCancel)!.GetComponent<NumLockView>()!;
        p.Host.Step();
        return gate;
    }

    [Fact]
    public void Every_question_has_three_different_answers_and_exactly_one_is_the_sum()
    {
        using var p = new PanelHost();
        var gate = Open(p, () => { });
        // The questions are random, so many are drawn. The sums run from 1 + 1 = 2 to 5 + 4 = 9,
        // which keeps the right answer within 1 to 9.
        for (int k = 0; k < 2000; k++)
        {
            gate.NewQuestion();
            int a = int.Parse(gate._AddNum1!.Text), b = int.Parse(gate._AddNum2!.Text);
            var answers = gate._AnsNums.Select(l => int.Parse(l.Text)).ToArray();
            Assert.InRange(a, 1, 5);
            Assert.InRange(b, 1, 4);
            Assert.Equal(3, answers.Distinct().Count());
            Assert.All(answers, n => Assert.InRange(n, 1, 9));
            Assert.Equal(a + b, answers[gate.AnswerIndex]);
            Assert.Single(answers, n => n == a + b);
        }
    }

    [Fact]
    public void A_wrong_answer_shakes_and_keeps_the_question_the_right_one_passes_once_and_closes()
    {
        using var p = new PanelHost();
        int passes = 0, cancels = 0;
        var gate = Open(p, () => passes++, () => cancels++);
        var question = (gate._AddNum1!.Text, gate._AddNum2!.Text, string.Join(",", gate._AnsNums.Select(l => l.Text)));
        // The next index round the three is never the right one: 0 gives 1, and 2 gives 0.
        var wrong = gate._Anses[(gate.AnswerIndex + 1) % 3];
        for (int k = 0; k < 5; k++) p.Tap(wrong, 0.05f);
        Assert.Equal("Shake", gate.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(question, (gate._AddNum1.Text, gate._AddNum2.Text, string.Join(",", gate._AnsNums.Select(l => l.Text))));
        p.Host.Seconds(1f);
        Assert.Equal(0, passes);

        var right = gate._Anses[gate.AnswerIndex];
        // time stands still behind a paused game: the pass runs on real time
        Time.TimeScale = 0;
        // The second tap must not add a pass. The callback has not run after 0.4 seconds but has
        // by 0.55, when the answer has also reached the question's place.
        p.Tap(right, 0);
        p.Tap(right, 0);
        p.Host.Seconds(0.4f);
        Assert.Equal(0, passes);
        p.Host.Seconds(0.15f);
        Assert.Equal(1, passes);
        Assert.Equal(gate._QuePos!.LocalPosition, right.Transform.LocalPosition);
        p.Host.Seconds(0.2f);
        Assert.False(EngineObject.Exists(gate));
        p.Host.Seconds(1f);
        Assert.Equal((1, 0), (passes, cancels));
        // TimeScale is static and does not go away with the gate, so it is set back.
        Time.TimeScale = 1;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_cancels_once_and_a_one_action_gate_runs_nothing(bool withCancel)
    {
        using var p = new PanelHost();
        int passes = 0, cancels = 0;
        var gate = Open(p, () => passes++, withCancel ? () => cancels++ : null);
        // Two taps must give one cancel. The gate still exists after half a second and is gone 0.2
        // seconds later.
        p.Tap(gate._Close!, 0);
        p.Tap(gate._Close!, 0);
        p.Host.Seconds(0.5f);
        Assert.True(EngineObject.Exists(gate));
        p.Host.Seconds(0.2f);
        Assert.False(EngineObject.Exists(gate));
        Assert.Equal((0, withCancel ? 1 : 0), (passes, cancels));
    }

    [Fact]
    public void The_banner_follows_the_language()
    {
        using var p = new PanelHost(language: Language.Chinese);
        var gate = Open(p, () => { });
        Assert.True(gate._HiCn!.ActiveSelf);
        Assert.False(gate._HiEn!.ActiveSelf);
    }

    /// <summary>A toddler tapping the gate's buttons at random: every tap lands on one of the three, one of them
    /// right, and there is no limit on tries, so each tap passes with a chance of one in three.</summary>
    [Fact]
    public void Random_taps_pass_one_time_in_three()
    {
        using var p = new PanelHost();
        // The fixed seed gives the same row of button picks on each run.
        var toddler = new Random(2024);
        const int taps = 10_000;
        int passes = 0;
        NumLockView? gate = null;
        for (int k = 0; k < taps; k++)
        {
            // A passed gate is replaced at once instead of waiting for it to close, while a gate
            // answered wrongly stays for the next tap. Passed is read directly, since the callback
            // comes about half a second later.
            if (gate is null || gate.Passed)
            {
                if (gate is not null) EngineObject.DestroyImmediate(gate.GameObject);
                gate = Open(p, () => { });
            }
            var button = gate._Anses[toddler.Next(3)];
            p.Tap(button, 0);
            if (gate.Passed) passes++;
        }
        // With 10,000 taps the accepted range comes to 3,144 to 3,523 passes.
        double share = passes / (double)taps;
        output.WriteLine($"{passes} of {taps} random taps passed: {share:P2}, against the design's 1 in 3 (33.33 %)");
        // one in three, give or take four standard deviations of 10,000 tries (0.0047 each)
        Assert.InRange(share, 1 / 3.0 - 0.019, 1 / 3.0 + 0.019);
    }
}
