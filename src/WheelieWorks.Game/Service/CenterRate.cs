/*
 * Counts starts of this prompt in Settings and shows it once the stored count is above _Num. Start
 * does the counting and showing, Listen attaches the buttons a second later, and both answers end
 * in Close, which resets the counter and removes the object. The Google and Apple editions leave
 * Start early, with the panel hidden and nothing counted.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>"Do you like the game?" after a few visits, in the Amazon and HuaWei editions, with the badge
/// of the edition's store. An answer puts the visit counter back, so the prompt comes again much later.</summary>
public sealed class CenterRate : Behaviour
{
    public const string CounterKey = "CenterRateInterval";
    /// <summary>
    /// With _Num at 2, the ten starts that read -7 to 2 stay quiet and the eleventh, reading 3,
    /// asks again.
    /// </summary>
    const int AfterAnswer = -7;

    public GameObject? _All;
    public GameObject? _OK;
    public GameObject? _Late;
    public GameObject[] _Platforms = [];
    public GameObject[] _Chinese = [];
    public GameObject[] _ChineseTr = [];
    public GameObject[] _English = [];
    public int _Num = 2;

    protected override void Start()
    {
        _All?.SetActive(false);
        var edition = App.Instance.ExportType;
        if (edition is ExportType.GoogleFree or ExportType.GooglePaid or ExportType.ApplePay) return;
        ShowPlatform(edition is ExportType.AmazonFree or ExportType.AmazonPaid ? 1 : 2);
        int visits = Settings.GetInt(CounterKey);
        App.Log("CenterRateInterval : " + visits);
        // Tests the count from before this visit: a stored 2 stays quiet and becomes 3, and the
        // next visit shows the prompt.
        if (visits > _Num)
        {
            if (_All is not null)
            {
                _All.SetActive(true);
                // the back key puts it away unanswered, so it comes again next time
                QuitApp.RegisterInScene(_All);
            }
            var language = App.Language.CurrentLanguage;
            foreach (var text in language switch { Language.Chinese => _Chinese, Language.ChineseTraditional => _ChineseTr, _ => _English })
                text.SetActive(true);
            App.Log("panel: CenterRate");
            App.Tool.DelayCall(1f, Listen);
        }
        Settings.SetInt(CounterKey, visits + 1);
    }

    void ShowPlatform(int index)
    {
        for (int i = 0; i < _Platforms.Length; i++) _Platforms[i].SetActive(i == index);
    }

    void Listen()
    {
        if (_OK is not null) UIEventListener.Get(_OK).onClick = _ => OnRateClick();
        if (_Late is not null) UIEventListener.Get(_Late).onClick = _ => OnLaterClick();
    }

    void OnRateClick()
    {
        Press(_OK);
        // Close is passed on as the follow-up, so the counter is reset only after the link has
        // been opened, not while a parental gate is still waiting.
        ExternalLink.Open(ExternalLink.RatePage(App.Instance), afterOpen: Close);
    }

    void OnLaterClick()
    {
        Press(_Late);
        Close();
    }

    static void Press(GameObject? button)
    {
        App.Audio.PlayDetached("button_press");
        if (button is not null) App.Tool.Jelly(button);
    }

    void Close()
    {
        Settings.SetInt(CounterKey, AfterAnswer);
        // The buttons keep their handlers, so Close can run again when the object is already gone.
        if (EngineObject.Exists(GameObject)) Destroy(GameObject);
    }
}
