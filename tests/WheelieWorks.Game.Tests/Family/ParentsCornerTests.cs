/*
 * Walks the way to the parents' corner on the title screen and tries each control in it. A long
 * hold on the corner button opens the number gate, the right answer there opens ParentsCorner, and
 * its controls change the settings, the sound and the saved progress. Hold and OpenCorner carry
 * out that way for the tests that need it. FamilySettings is static, so a test that needs a
 * starting value sets it in beforeLoad, before the title comes up. Links to folders are collected
 * in the host's Links.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Roads;
using WheelieWorks.Game.Service;
using WheelieWorks.Game.Tests.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Family;

public sealed class ParentsCornerTests
{
    static GameObject CornerButton => PanelHost.Find("UI Root/BottomLeft/ParentsCorner");

    /// <summary>Holds the corner button down for the seconds given, then lets go.</summary>
    static void Hold(PanelHost p, float seconds)
    {
        var at = PanelHost.ScreenOf(CornerButton);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, at);
        // The touch gets a frame of its own before the time runs, and so does its end below, so
        // the button sees both a press and a release.
        p.Host.Step();
        p.Host.Seconds(seconds);
        Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, at);
        p.Host.Step();
    }

    /// <summary>The title with the corner open: held, and the gate answered.</summary>
    static ParentsCorner OpenCorner(PanelHost p)
    {
        p.Host.Seconds(1.2f);
        // The extra tenth of a second carries the hold clearly past the limit.
        Hold(p, CornerHold.HoldSeconds + 0.1f);
        var gate = UnityObjects.One<NumLockView>();
        // The right answer's place is asked of the gate rather than assumed.
        p.Tap(gate._Anses[gate.AnswerIndex], 0.7f);
        return UnityObjects.One<ParentsCorner>();
    }

    [Fact]
    public void Short_taps_and_holds_under_two_seconds_never_open_the_gate()
    {
        using var p = new PanelHost();
        p.Host.Seconds(1.2f);
        for (int k = 0; k < 30; k++) p.Tap(CornerButton, 0.05f);
        // Together these holds last 3.6 s, so the gate would open if the time were added up over
        // separate presses instead of starting afresh.
        foreach (var seconds in new[] { 0.5f, 1.2f, 1.9f }) Hold(p, seconds);
        p.Host.Seconds(1);
        Assert.Null(Behaviour.FindObjectOfType<NumLockView>());
        Assert.Null(Behaviour.FindObjectOfType<ParentsCorner>());
    }

    [Fact]
    public void A_two_second_hold_opens_the_gate_and_only_the_right_answer_opens_the_corner()
    {
        using var p = new PanelHost();
        p.Host.Seconds(1.2f);
        Hold(p, CornerHold.HoldSeconds + 0.1f);
        var gate = UnityObjects.One<NumLockView>();
        Assert.Null(Behaviour.FindObjectOfType<ParentsCorner>());
        // The next answer, wrapping round from 2 to 0, is certain to be a wrong one. The gate must
        // survive it, since the right answer is then tapped on the same gate.
        p.Tap(gate._Anses[(gate.AnswerIndex + 1) % 3], 0.7f);
        Assert.Null(Behaviour.FindObjectOfType<ParentsCorner>());
        p.Tap(gate._Anses[gate.AnswerIndex], 0.7f);
        Assert.NotNull(UnityObjects.One<ParentsCorner>());
        Assert.True(p.Logged("panel: ParentsCorner"));
    }

    [Fact]
    public void Closing_the_gate_leaves_the_corner_shut_and_the_back_key_closes_the_corner()
    {
        using var p = new PanelHost();
        p.Host.Seconds(1.2f);
        Hold(p, CornerHold.HoldSeconds + 0.1f);
        p.Tap(UnityObjects.One<NumLockView>()._Close!, 1f);
        Assert.Null(Behaviour.FindObjectOfType<ParentsCorner>());

        // The whole way is walked again, which also shows that a closed gate can be opened once
        // more.
        var corner = OpenCorner(p);
        p.Back();
        Assert.False(EngineObject.Exists(corner));
        // The back key closes only the corner and does not leave the title.
        Assert.Equal("title", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_corner_controls_change_the_saved_settings_and_the_sound_at_once()
    {
        using var config = new TempFolder("ww-config-");
        using var p = new PanelHost(beforeLoad: _ => FamilySettings.Open(config.Path));
        var corner = OpenCorner(p);
        // Each tap takes a fifth off, starting from the default of full volume: two taps bring the
        // music to 60 % and one brings the effects to 80 %.
        p.Tap(corner.Control("MusicDown"));
        p.Tap(corner.Control("MusicDown"));
        p.Tap(corner.Control("EffectsDown"));
        p.Tap(corner.Control("Sound"));
        p.Tap(corner.Control("Gentle"));
        p.Tap(corner.Control("Ads"));
        p.Tap(corner.Control("Screen"));
        p.Tap(corner.Control("Language"));
        Assert.Equal(("60 %", "80 %", "Off"), (corner.MusicValue!.Text, corner.EffectsValue!.Text, corner.SoundWords!.Text));
        Assert.Equal((0.6f, 0.8f, true), (Mixer.Instance.MusicVolume, Mixer.Instance.EffectsVolume, Mixer.Instance.Muted));
        Assert.True(Screen.FullScreen);

        // Opening the folder again reads the file, so these values prove the save and not just the
        // state in memory.
        var saved = FamilySettings.Open(config.Path);
        Assert.Equal((0.6f, 0.8f, true, true, false, true), (saved.MusicVolume, saved.EffectsVolume, saved.Mute, saved.GentleMode, saved.HouseAds, saved.FullScreen));
        // A language is null until one is chosen, so a single tap is enough to store one.
        Assert.NotNull(saved.Language);
    }

    /// <summary>A switch that is off looks off: not the green of on, and its words in ink rather than white.</summary>
    [Theory]
    [InlineData("Sound")]
    [InlineData("Gentle")]
    [InlineData("Ads")]
    public void An_off_switch_is_a_different_pill_from_an_on_one(string name)
    {
        using var p = new PanelHost();
        var corner = OpenCorner(p);
        // The looks are kept under the words shown, so it does not matter whether the switch
        // starts on or off. The first turn records one state, the tap changes it and the second
        // turn records the other.
        var looks = new Dictionary<string, (string Sprite, Color Words)>();
        for (int tap = 0; tap < 2; tap++)
        {
            var pill = corner.Control(name).GetComponent<UISprite>()!;
            var words = pill.GameObject.GetComponentInChildren<UILabel>()!;
            Assert.NotNull(pill.Sprite);
            looks[words.Text] = (pill.SpriteName, words.Color);
            p.Tap(corner.Control(name));
        }
        Assert.Equal(["Off", "On"], looks.Keys.Order());
        Assert.Equal((ParentsCorner.OnPill, Color.White), looks["On"]);
        Assert.NotEqual(looks["On"].Sprite, looks["Off"].Sprite);
        Assert.Equal(PanelKit.Ink, looks["Off"].Words);
    }

    [Fact]
    public void The_language_steps_through_the_games_languages_and_back_to_the_computers()
    {
        using var p = new PanelHost(language: Language.English);
        var corner = OpenCorner(p);
        Assert.Equal("Automatic", corner.LanguageWords!.Text);
        var heard = new List<Language>();
        // The words start as "Automatic", so the first turn must run regardless; after that the
        // loop ends when they come round again. The limit of 40 stops it if they never do.
        for (int k = 0; k < 40 && (k == 0 || corner.LanguageWords.Text != "Automatic"); k++)
        {
            p.Tap(corner.Control("Language"));
            // Null stands for the automatic choice, which is no language to compare or record.
            if (FamilySettings.Current.Language is not { } chosen) continue;
            Assert.Equal(chosen, App.Language.CurrentLanguage);
            heard.Add(chosen);
        }
        Assert.Equal("Automatic", corner.LanguageWords.Text);
        Assert.Contains(Language.Chinese, heard);
        Assert.Equal(heard.Distinct().Count(), heard.Count);
        Assert.All(heard, l => Assert.True(App.Language.IsSupported(l)));
        // Back on automatic, the language is again the one the host was started with.
        Assert.Equal(Language.English, App.Language.CurrentLanguage);
    }

    /// <summary>
    /// Each case starts at an end and pushes further the same way, so neither the words nor the
    /// stored value may change.
    /// </summary>
    [Theory]
    [InlineData(0f, "MusicDown", "0 %")]
    [InlineData(1f, "MusicUp", "100 %")]
    public void A_volume_stops_at_its_ends(float start, string control, string shown)
    {
        using var p = new PanelHost(beforeLoad: _ => FamilySettings.Current.MusicVolume = start);
        var corner = OpenCorner(p);
        p.Tap(corner.Control(control));
        Assert.Equal(shown, corner.MusicValue!.Text);
        Assert.Equal(start, FamilySettings.Current.MusicVolume);
    }

    [Fact]
    public void Show_folder_hands_the_progress_folder_on_as_a_file_link_and_a_missing_one_is_said_instead()
    {
        using var p = new PanelHost();
        var corner = OpenCorner(p);
        Assert.Contains(Settings.FilePath, corner.FolderText!.Text);
        p.Tap(corner.Control("Folder"));
        // The path goes through Uri, because the link must be a file address with its special
        // characters escaped.
        Assert.Equal(new Uri(p.Host.DataDir).AbsoluteUri, Assert.Single(p.Links));

        Directory.Delete(p.Host.DataDir, recursive: true);
        p.Tap(corner.Control("Folder"));
        // Still the single link from before: the second tap handed nothing on, and the words tell
        // the parent why.
        Assert.Single(p.Links);
        Assert.Contains("does not exist yet", corner.FolderText.Text);
    }

    [Fact]
    public void Show_roads_hands_the_roads_folder_on_once_a_road_is_kept_and_says_so_before()
    {
        using var p = new PanelHost();
        var corner = OpenCorner(p);
        Assert.Contains(RoadShelf.Folder, corner.RoadsText!.Text);
        // no road drawn yet: nothing is made to be shown
        p.Tap(corner.Control("Roads"));
        Assert.Empty(p.Links);
        Assert.Contains("does not exist yet", corner.RoadsText.Text);
        // Asking to see the folder must not create it.
        Assert.False(Directory.Exists(RoadShelf.Folder));
        // Save returns null when it has worked, and it makes the folder that the next tap hands
        // on.
        Assert.Null(RoadShelf.Save("road01", []));
        p.Tap(corner.Control("Roads"));
        Assert.Equal(new Uri(RoadShelf.Folder).AbsoluteUri, Assert.Single(p.Links));
    }

    [Fact]
    public void Erasing_asks_first_keep_keeps_and_erase_forgets_the_progress_but_not_the_grown_ups_answers()
    {
        using var p = new PanelHost(beforeLoad: _ =>
        {
            // A car choice and a finished level stand for the child's progress, and the consent
            // stands for a grown-up's answer. Erasing must remove the first two and keep the
            // third.
            Settings.SetString("CarName", "racer");
            FinishedLevels.MarkFinished("Car01");
            Settings.SetString(PrivacyView.ConsentKey, "true");
        });
        var corner = OpenCorner(p);
        p.Tap(corner.Control("Reset"));
        p.Tap(corner.Control("EraseNo"));
        // Declining leaves both the progress and the corner in place, so the same corner can be
        // asked again.
        Assert.True(Settings.HasKey("CarName"));
        Assert.True(EngineObject.Exists(corner));

        p.Tap(corner.Control("Reset"));
        p.Tap(corner.Control("EraseYes"));
        Assert.False(Settings.HasKey("CarName"));
        Assert.False(FinishedLevels.IsFinished("Car01"));
        Assert.True(Settings.HasKey(PrivacyView.ConsentKey));
        // This key is not set above; starting the game leaves it, and erasing must not bring the
        // first run back.
        Assert.True(Settings.HasKey(App.FirstRunKey));
        Assert.False(EngineObject.Exists(corner));
        // The first "title" is the one the host started with, so a second means the title is
        // loaded anew after erasing.
        p.Host.StepUntil(() => p.Host.Scenes.Count(s => s == "title") == 2, 600);
    }

    /// <summary>
    /// Both conditions must hold: a free edition with the setting off does not ask, and neither
    /// does a paid one with it on.
    /// </summary>
    [Theory]
    [InlineData(ExportType.GoogleFree, true, true)]
    [InlineData(ExportType.GoogleFree, false, false)]
    [InlineData(ExportType.AmazonFree, false, false)]
    [InlineData(ExportType.GooglePaid, true, false)]
    public void House_ads_are_asked_for_only_in_a_free_edition_with_them_on(ExportType edition, bool houseAds, bool asked)
    {
        using var p = new PanelHost(edition: edition, beforeLoad: _ => FamilySettings.Current.HouseAds = houseAds);
        Assert.Equal(asked, App.Data.WantsHouseAds);
    }
}
