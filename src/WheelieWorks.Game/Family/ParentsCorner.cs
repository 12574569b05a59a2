/*
 * Builds and runs the grown-ups' settings panel. Open makes the panel and Build lays out its
 * controls, each of which changes FamilySettings or Screen rather than its own label. The change
 * events then lead back to Show, which rewrites the labels from the current values, so changes
 * made elsewhere, such as full screen by key, appear too. Build must create the labels before it
 * subscribes and calls Show, and OnDestroy ends both subscriptions.
 */
using System.Globalization;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Roads;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Family;

/// <summary>The grown-ups' settings, behind the corner button's hold and the parental gate: music and effects
/// volume, sound on or off, window or full screen, gentle mode, house ads, language, where progress and the
/// drawn roads are kept (each with a button that shows its folder, so a family can share a road as a file) and
/// erasing progress after a question. Every change is saved at once.</summary>
public sealed class ParentsCorner : Behaviour
{
    public const string Title = "For grown-ups";
    /// <summary>
    /// Step rounds to fifths, which matches this 0.2; a different step needs its factor of 5
    /// changed as well.
    /// </summary>
    public const float VolumeStep = 0.2f;
    const int Depth = 80;

    /// <summary>An on/off switch is a lit green pill with white words when on, an unlit cream one with ink words when off.</summary>
    public const string OnPill = "pill_green", OffPill = "pill_off";
    // the middles of the two columns; in each cell the caption stands left of its control
    const float Left = -285, Right = 285, CaptionX = -140, ControlX = 120;

    /// <summary>
    /// Null until Build has run; Show relies on the labels it writes being set.
    /// </summary>
    [NonSerialized] public UILabel? MusicValue, EffectsValue, SoundWords, ScreenWords, GentleWords, AdsWords, LanguageWords, FolderText, RoadsText;
    /// <summary>
    /// Filled by Build, except "EraseYes" and "EraseNo", which exist only once AskReset has run;
    /// asking for a name not yet added throws.
    /// </summary>
    readonly Dictionary<string, GameObject> _controls = new();

    /// <summary>A control by its name ("MusicUp", "Sound", "Reset", …), for keyboard focus and tests.</summary>
    public GameObject Control(string name) => _controls[name];

    public static ParentsCorner Open()
    {
        var panel = PanelKit.Open("ParentsCorner", Depth);
        var corner = panel.AddComponent<ParentsCorner>();
        corner.Build(panel);
        App.Log("panel: ParentsCorner");
        return corner;
    }

    void Build(GameObject panel)
    {
        PanelKit.Picture(panel, "Board", PanelKit.ServiceAtlas, "board_tall", Vector2.Zero, 1160, 700, 1);
        PanelKit.Text(panel, "Title", Title, new Vector2(0, 290), 56, PanelKit.Ink, 5);
        _controls["Close"] = PanelKit.Button(panel, "Close", PanelKit.ServiceAtlas, "close", new Vector2(520, 290), 110, 111, 5, () => Destroy(GameObject));

        MusicValue = Stepper(panel, "Music", "Music", new Vector2(Left, 170), v => FamilySettings.Change(s => s.MusicVolume = Step(s.MusicVolume, v)));
        EffectsValue = Stepper(panel, "Effects", "Effects", new Vector2(Right, 170), v => FamilySettings.Change(s => s.EffectsVolume = Step(s.EffectsVolume, v)));
        SoundWords = Switch(panel, "Sound", "Sound", new Vector2(Left, 50), () => FamilySettings.Change(s => s.Mute = !s.Mute));
        // Sets the window itself, not the setting; FamilyComforts hears FullScreenChanged and
        // saves the choice.
        ScreenWords = Switch(panel, "Screen", "Screen", new Vector2(Right, 50), () => Screen.FullScreen = !Screen.FullScreen);
        GentleWords = Switch(panel, "Gentle", "Gentle mode", new Vector2(Left, -70), () => FamilySettings.Change(s => s.GentleMode = !s.GentleMode));
        AdsWords = Switch(panel, "Ads", "House ads", new Vector2(Right, -70), () => FamilySettings.Change(s => s.HouseAds = !s.HouseAds));
        LanguageWords = Switch(panel, "Language", "Language", new Vector2(Left, -190), () => FamilySettings.Change(s => s.Language = NextLanguage(s.Language)));
        // Two pills share the cell: 240 wide and centred 125 either side of its middle, they leave
        // a gap of 10 between them.
        _controls["Folder"] = PanelKit.Pill(panel, "Folder", "pill_blue", "Show folder", new Vector2(Right - 125, -190), 240, 5, ShowFolder).Button;
        _controls["Reset"] = PanelKit.Pill(panel, "Reset", "pill_orange", "Erase all", new Vector2(Right + 125, -190), 240, 5, AskReset).Button;
        _controls["Roads"] = PanelKit.Pill(panel, "Roads", "pill_blue", "Show roads", new Vector2(Right + 125, -290), 240, 5, ShowRoads).Button;
        // the two places, left of the roads' button
        FolderText = PanelKit.Text(panel, "Where", ProgressWhere, new Vector2(-150, -268), 22, PanelKit.Ink, 5);
        RoadsText = PanelKit.Text(panel, "RoadsWhere", RoadsWhere, new Vector2(-150, -308), 22, PanelKit.Ink, 5);

        FamilySettings.Changed += Show;
        Screen.FullScreenChanged += ShowScreen;
        // The value and switch labels were made with empty text, so this first call gives them
        // their words.
        Show();
    }

    /// <summary>
    /// Both events are static and outlive the panel; a handler left behind would keep it in memory
    /// and write to labels of a destroyed object.
    /// </summary>
    protected override void OnDestroy()
    {
        FamilySettings.Changed -= Show;
        Screen.FullScreenChanged -= ShowScreen;
    }

    /// <summary>
    /// Rounds to the nearest fifth, so a hand-edited volume joins the grid: 0.35 up is 0.55, times
    /// 5 is 2.75, rounded to 3, giving 0.6. The clamp holds 1 up and 0 down where they are.
    /// </summary>
    static float Step(float volume, int direction) => Math.Clamp(MathF.Round((volume + direction * VolumeStep) * 5) / 5, 0, 1);

    static void Caption(GameObject panel, string text, Vector2 cell) => PanelKit.Text(panel, text + "Caption", text, cell + new Vector2(CaptionX, 0), 34, PanelKit.Ink, 5);

    /// <summary>
    /// Registers the buttons under the name plus "Down" and "Up", as in "MusicDown", and returns
    /// the empty value label that sits between them.
    /// </summary>
    UILabel Stepper(GameObject panel, string name, string caption, Vector2 cell, Action<int> change)
    {
        Caption(panel, caption, cell);
        var at = cell + new Vector2(ControlX, 0);
        _controls[name + "Down"] = PanelKit.Button(panel, name + "Down", PanelKit.ServiceAtlas, "minus", at + new Vector2(-120, 0), 96, 97, 5, () => change(-1));
        _controls[name + "Up"] = PanelKit.Button(panel, name + "Up", PanelKit.ServiceAtlas, "plus", at + new Vector2(120, 0), 96, 97, 5, () => change(1));
        return PanelKit.Text(panel, name + "Value", "", at, 36, PanelKit.Ink, 5);
    }

    UILabel Switch(GameObject panel, string name, string caption, Vector2 cell, Action toggle)
    {
        Caption(panel, caption, cell);
        var (button, words) = PanelKit.Pill(panel, name, OnPill, "", cell + new Vector2(ControlX, 0), 250, 5, toggle);
        _controls[name] = button;
        return words;
    }

    void ShowScreen(bool _) => Show();

    void Show()
    {
        var s = FamilySettings.Current;
        MusicValue!.Text = Percent(s.MusicVolume);
        EffectsValue!.Text = Percent(s.EffectsVolume);
        ShowSwitch(SoundWords!, !s.Mute);
        // Neither state counts as off, so only the words change and the pill keeps its lit look;
        // the language pill does the same.
        ScreenWords!.Text = Screen.FullScreen ? "Full screen" : "Window";
        ShowSwitch(GentleWords!, s.GentleMode);
        ShowSwitch(AdsWords!, s.HouseAds);
        LanguageWords!.Text = s.Language is { } l ? LanguageName(l) : "Automatic";
    }

    static void ShowSwitch(UILabel words, bool on)
    {
        words.Text = on ? "On" : "Off";
        words.Color = on ? Color.White : PanelKit.Ink;
        // PanelKit.Pill makes the words a child of the pill, so the label's parent is the picture
        // to swap.
        if (words.Transform.Parent?.GameObject.GetComponent<UISprite>() is { } pill) pill.SpriteName = on ? OnPill : OffPill;
    }

    /// <summary>
    /// Rounds before the cast, which alone would cut the fraction: 0.456 shows as 46 %.
    /// </summary>
    static string Percent(float volume) => ((int)MathF.Round(volume * 100)).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// The enum member is spelled this way, so its own name can't be shown; other languages show
    /// theirs.
    /// </summary>
    static string LanguageName(Language language) => language == Language.Itanlian ? "Italian" : language.ToString();

    /// <summary>The next language the game speaks after <paramref name="current"/>; after the last, the
    /// computer's own again.</summary>
    static Language? NextLanguage(Language? current)
    {
        var spoken = Enum.GetValues<Language>().Where(App.Language.IsSupported).ToList();
        // Automatic (null) starts at index 0. A chosen language missing from the list gives -1 + 1
        // = 0 and also starts over, while the last one gives Count, which becomes null.
        int next = current is { } c ? spoken.IndexOf(c) + 1 : 0;
        return next < spoken.Count ? spoken[next] : null;
    }

    static string ProgressWhere => "Progress is kept in " + Progress.FilePath;
    static string RoadsWhere => "Drawn roads are kept in " + RoadShelf.Folder;

    void ShowFolder()
    {
        var folder = Path.GetDirectoryName(Progress.FilePath) ?? "";
        // A refusal is shown after the path. The text is rebuilt from ProgressWhere each time, so
        // repeated refusals don't pile up.
        if (UrlOpener.OpenFolder(folder) is { } refusal) FolderText!.Text = $"{ProgressWhere} ({refusal})";
    }

    void ShowRoads()
    {
        if (UrlOpener.OpenFolder(RoadShelf.Folder) is { } refusal) RoadsText!.Text = $"{RoadsWhere} ({refusal})";
    }

    /// <summary>
    /// The question is a panel of its own at depth 90, above this one at 80, so its backdrop takes
    /// the touches until it is answered.
    /// </summary>
    void AskReset()
    {
        var question = PanelKit.Open("EraseQuestion", Depth + 10);
        PanelKit.Picture(question, "Board", PanelKit.ServiceAtlas, "board", Vector2.Zero, 760, 540, 1);
        PanelKit.Text(question, "Ask", "Erase all progress?", new Vector2(0, 100), 52, PanelKit.Ink, 5);
        PanelKit.Text(question, "Tell", "The vehicles built and the levels finished are forgotten.", new Vector2(0, 20), 26, PanelKit.Ink, 5);
        _controls["EraseYes"] = PanelKit.Pill(question, "Yes", "pill_orange", "Erase", new Vector2(-170, -130), 300, 5, () =>
        {
            Progress.Reset();
            Destroy(question);
            App.Level.LoadScene("title", 0, SceneLoadMode.LoadingCacheStreamFadeAsync);
            // The question hangs under the UI root, not under this panel, so each needs its own
            // Destroy.
            Destroy(GameObject);
        }).Button;
        // Keeping closes only the question; the settings panel stays open and progress is
        // untouched.
        _controls["EraseNo"] = PanelKit.Pill(question, "No", "pill_green", "Keep", new Vector2(170, -130), 300, 5, () => Destroy(question)).Button;
    }
}
