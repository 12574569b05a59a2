/*
 * Runs tweens for alpha, colour and rotation over simulated time and checks the value they leave
 * on their target. The host advances in frames of 0.05 s, so each expected value follows from the
 * share of the duration that has passed. Two tests start a tween through the static Begin, while
 * the colour test adds the component and sets its fields by hand.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.UI;

public class TweenTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void Alpha_tween_fades_a_widget_and_finishes_once(float seconds, float alpha)
    {
        using var host = new EngineHost();
        var widget = UITestScene.Button(UIRoot.Create(), "ad", Vector2.Zero);
        var tween = TweenAlpha.Begin(widget.GameObject, 1f, 0f);
        int finished = 0;
        tween.onFinished.Add(() => finished++);
        host.Seconds(seconds, 0.05f);
        Assert.Equal(alpha, widget.Alpha, 3);
        // At 3 s the tween is long past its end, and the count must still be 1: the callback may
        // not repeat on later frames.
        Assert.Equal(seconds >= 1 ? 1 : 0, finished);
    }

    [Fact]
    public void Colour_tween_plays_back_in_reverse_and_rewinds_to_its_start()
    {
        using var host = new EngineHost();
        var go = new GameObject("marker");
        var sprite = go.AddComponent<SpriteRenderer>();
        var tween = go.AddComponent<TweenColor>();
        tween.from = Color.White;
        tween.to = new Color(1, 0, 0, 0.5f);
        tween.duration = 1f;
        host.Seconds(1f, 0.05f);
        Assert.Equal(tween.to, sprite.Color);

        // Playing steps once at once with the frame's delta, so 0.45 s more make half the way back.
        tween.PlayReverse();
        host.Seconds(0.45f, 0.05f);
        // Halfway between (1, 0, 0, 0.5) and white is (1, 0.5, 0.5, 0.75).
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.75f), Round(sprite.Color));
        tween.PlayForward();
        tween.Rewind();
        Assert.Equal(Color.White, sprite.Color);
    }

    [Theory]
    [InlineData(true, 45)]
    [InlineData(false, 0)]
    public void Rotation_tweens_wait_out_a_pause_unless_they_ignore_time_scale(bool ignoreTimeScale, float angle)
    {
        using var host = new EngineHost();
        var go = new GameObject("icon");
        var tween = TweenRotation.Begin(go, 1f, new Vector3(0, 0, 90));
        tween.ignoreTimeScale = ignoreTimeScale;
        Time.TimeScale = 0;
        // Half a second of a one-second turn to 90 degrees gives 45, but only for the tween that
        // ignores the stopped clock.
        host.Seconds(0.5f, 0.05f);
        Assert.Equal(angle, go.Transform.LocalAngle, 2);
        Time.TimeScale = 1;
        host.Seconds(1f, 0.05f);
        Assert.Equal(90, go.Transform.LocalAngle, 2);
    }

    /// <summary>
    /// Steps of 0.05 s add up with small float errors, so colours are compared to three decimals.
    /// </summary>
    static Color Round(Color c) => new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));
}
