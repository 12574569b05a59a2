/*
 * Taps service controls in a title scene with sound on and checks that the press sound plays and
 * that the right object changes size. Each row names what is tapped and what should move, either
 * as a scene path or as a word for a part of the parental gate, which Resolve turns into an
 * object.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Service;

/// <summary>Every service control answers a tap with the press sound and a squash or shake.</summary>
public class TapSoundTests
{
    /// <summary>
    /// In the privacy row the tapped object is a child and its parent moves; in the others both are
    /// the same.
    /// </summary>
    [Theory]
    [InlineData("UI Root/TopRight/Rate/OK", "UI Root/TopRight/Rate/OK")]
    [InlineData("UI Root/TopRight/PrivacyButton/OK/English", "UI Root/TopRight/PrivacyButton/OK")]
    [InlineData("UI Root/TopRight/ContactUs/OK/Button", "UI Root/TopRight/ContactUs/OK/Button")]
    [InlineData("gate answer", "gate answer")]
    [InlineData("gate close", "gate close")]
    public void A_tap_sounds_and_moves_what_was_tapped(string tapped, string moved)
    {
        using var p = new PanelHost(withSound: true);
        // The gate is opened before the wait, so it too has 1.1 seconds behind it when tapped.
        var gate = tapped.StartsWith("gate", StringComparison.Ordinal) ? App.Prefab.ShowParentalGate(() => { })!.GetComponent<NumLockView>() : null;
        p.Host.Seconds(1.1f);
        GameObject Resolve(string path) => path switch
        {
            "gate close" => gate!._Close!,
            // a wrong answer: the right one would fly away
            "gate answer" => gate!._Anses[(gate.AnswerIndex + 1) % 3],
            _ => PanelHost.Find(path),
        };
        var target = Resolve(tapped);
        var rest = Resolve(moved).Transform.LocalScale.X;
        p.Tap(target, 0);
        Assert.Contains(Mixer.Instance.Voices, v => v.IsPlaying && v.Clip!.Name == "button_press");
        float furthest = 0;
        for (int k = 0; k < 15; k++)
        {
            p.Host.Step();
            furthest = MathF.Max(furthest, MathF.Abs(Resolve(moved).Transform.LocalScale.X - rest));
        }
        Assert.True(furthest > 0.04f, $"{moved} kept its size");
    }
}
