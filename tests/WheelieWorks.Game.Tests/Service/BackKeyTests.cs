/*
 * Checks what the back key does in each situation: it closes the newest panel, leaves the scene,
 * or asks first in a level and on the title. PanelHost opens the scene and supplies the key press
 * and taps, and each test lets the scene run for 1.2 s before the first press. Time.TimeScale is
 * shared state here: the question in a level stops it at 0, and both answers must bring it back to
 * 1.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Tests.Service;

public class BackKeyTests
{
    [Theory]
    [InlineData("title")]
    [InlineData("start")]
    [InlineData("newselect")]
    [InlineData("assemble")]
    [InlineData("Car01")]
    public void The_back_key_closes_the_newest_panel_first_without_running_its_actions(string scene)
    {
        using var p = new PanelHost(scene, beforeLoad: _ => Settings.SetString("CarName", "racer"));
        p.Host.Seconds(1.2f);
        bool ran = false;
        var policy = PrivacyButton.OpenPolicy("privacy_english")!;
        // Opened after the policy, so it is the newest and must close first. Both callbacks set
        // the same flag, so neither can run unnoticed.
        var gate = App.Prefab.ShowParentalGate(() => ran = true, () => ran = true)!;
        p.Host.Step();

        p.Back();
        Assert.False(EngineObject.Exists(gate));
        Assert.True(EngineObject.Exists(policy));
        p.Back();
        Assert.False(EngineObject.Exists(policy));
        // Gives a late callback or scene change time to show itself.
        p.Host.Seconds(1f);
        Assert.False(ran);
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.True(p.Logged("back"));
    }

    [Theory]
    [InlineData("start", "title")]
    [InlineData("newselect", "start")]
    [InlineData("assemble", "start")]
    public void With_no_panel_open_the_back_key_leads_out_of_the_scene(string scene, string to)
    {
        using var p = new PanelHost(scene, beforeLoad: _ => Settings.SetString("CarName", "racer"));
        p.Host.Seconds(1.2f);
        p.Back();
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == to, 600);
    }

    [Fact]
    public void In_a_level_the_back_key_asks_first_and_a_second_press_closes_the_question_and_resumes()
    {
        using var p = new PanelHost("Car01");
        p.Host.Seconds(1.2f);
        p.Back();
        var confirm = UnityObjects.One<ConfirmView>();
        Assert.Equal("start", confirm._BackLevelName);
        Assert.Equal(0, Time.TimeScale);
        // Game time stands still here, so the question must close without relying on scaled time.
        p.Back();
        Assert.False(EngineObject.Exists(confirm));
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal("Car01", SceneManager.ActiveScene.Name);

        p.Back();
        p.Tap(UnityObjects.One<ConfirmView>().trueButton!, 0.7f);
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "start", 600);
        // Leaving through the question must also restart time, or the next scene would open
        // frozen.
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void On_the_title_no_keeps_playing_and_yes_ends_the_program_with_the_settings_written()
    {
        using var p = new PanelHost();
        p.Host.Seconds(1.2f);
        p.Back();
        p.Tap(UnityObjects.One<ConfirmView>().closeButton!, 0.7f);
        Assert.Null(EngineObject.FindObjectOfType<ConfirmView>());
        Assert.Equal(1, Time.TimeScale);
        Assert.False(Engine.QuitRequested);

        // Changed only now, so finding it in the file later proves that it was written on the way
        // out.
        Settings.SetString("CarName", "firetruck");
        p.Back();
        p.Tap(UnityObjects.One<ConfirmView>().trueButton!, 0.7f);
        Assert.True(Engine.QuitRequested);
        Assert.Null(Engine.QuitError);
        // The yes only raises a request; the test performs the shutdown itself before reading the
        // file.
        Engine.Shutdown();
        Assert.Contains("firetruck", File.ReadAllText(Path.Combine(p.Host.DataDir, "settings.json")));
    }

    [Fact]
    public void A_scene_load_takes_the_back_key_away_at_once()
    {
        using var p = new PanelHost("start");
        p.Host.Seconds(1.2f);
        Assert.True(App.Level.LoadScene("newselect", 1f, SceneLoadMode.FadeAsync));
        p.Host.Step();
        Assert.Null(EngineObject.FindObjectOfType<QuitApp>());
        // In "start" this press would normally lead to "title". It must do nothing, and the half
        // second after the load shows that "newselect" does not act on it late and go back to
        // "start".
        p.Back();
        p.Host.StepUntil(() => SceneManager.ActiveScene.Name == "newselect", 600);
        p.Host.Seconds(0.5f);
        Assert.Equal("newselect", SceneManager.ActiveScene.Name);
    }
}
