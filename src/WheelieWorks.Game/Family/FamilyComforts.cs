using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Family;

/// <summary>Lives on the root: applies the family's settings (sound, language) and follows their changes,
/// pauses the game while nobody is looking (window focus lost or minimised: time stands still and the
/// sound holds), opens the pause overlay when a pause is asked for (P, the gamepad's Start), toggles full screen on F11 and Alt+Enter, and remembers a
/// change of full screen.</summary>
public sealed class FamilyComforts : Behaviour
{
    float _timeScaleAway = 1;
    // how the language was chosen before the family chose one, to go back to when they choose "automatic"
    LanguageSource _ownSource;
    Language _ownLanguage;

    /// <summary>The window has lost focus and the game waits for it.</summary>
    public bool Away { get; private set; }

    protected override void Awake()
    {
        (_ownSource, _ownLanguage) = (App.Language.type, App.Language.languageType);
        Apply();
        FamilySettings.Changed += Apply;
        WindowFocus.Changed += OnFocus;
        Screen.FullScreenChanged += RememberFullScreen;
        // P and the gamepad's Start
        Input.PauseRequested += PauseView.Toggle;
        if (!WindowFocus.HasFocus) OnFocus(false);
    }

    protected override void OnDestroy()
    {
        FamilySettings.Changed -= Apply;
        WindowFocus.Changed -= OnFocus;
        Screen.FullScreenChanged -= RememberFullScreen;
        Input.PauseRequested -= PauseView.Toggle;
    }

    void Apply()
    {
        var settings = FamilySettings.Current;
        var mixer = Mixer.Instance;
        mixer.Muted = settings.Silent;
        mixer.MusicVolume = settings.MusicVolume;
        mixer.EffectsVolume = settings.EffectsVolume;
        (App.Language.type, App.Language.languageType) = settings.Language is { } chosen ? (LanguageSource.Player, chosen) : (_ownSource, _ownLanguage);
    }

    void OnFocus(bool hasFocus)
    {
        if (hasFocus == !Away) return;
        Away = !hasFocus;
        Mixer.Instance.Held = Away;
        if (Away)
        {
            _timeScaleAway = Time.TimeScale;
            Time.TimeScale = 0;
        }
        else Time.TimeScale = _timeScaleAway;
        App.Log(Away ? "paused: the window is not in front" : "resumed: the window is back");
    }

    static void RememberFullScreen(bool fullScreen) => FamilySettings.Change(s => s.FullScreen = fullScreen);

    protected override void Update()
    {
        bool alt = Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
        if (Input.GetKeyDown(KeyCode.F11) || (alt && Input.GetKeyDown(KeyCode.Return))) Screen.FullScreen = !Screen.FullScreen;
    }
}
