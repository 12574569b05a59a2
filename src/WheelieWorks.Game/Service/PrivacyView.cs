/*
 * Start hides the panel and, in the HuaWeiFree edition only, schedules SkipConsent when no consent
 * is needed or ShowIfNeeded when it is. StartServices is reached in three ways: consent not
 * needed, consent already given, or agreement just given through OnAgree and then FinishConsent.
 * While the panel asks, the time scale is 0, and FinishConsent sets it back to 1.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The consent to the privacy terms, asked once before the online services start, in the HuaWei
/// free edition for Chinese players. Agreeing is remembered; refusing ends the program, to ask again next time.</summary>
public sealed class PrivacyView : Behaviour
{
    public const string ConsentKey = PrivacyConsent.Key;

    public GameObject? _View;
    public GameObject? _Agree;
    public GameObject? _Refuse;
    public GameObject? _Url;
    public string m_url = "";

    /// <summary>The panel is up, waiting for an answer.</summary>
    public bool IsAsking => _View is { ActiveSelf: true };

    public static bool HasConsent => PrivacyConsent.Given;

    public static void SetConsent(bool agreed)
    {
        // A missing consent is kept as an absent key, not as a stored "false".
        if (agreed) Settings.SetString(ConsentKey, "true");
        else Settings.DeleteKey(ConsentKey);
    }

    protected override void Start()
    {
        _View?.SetActive(false);
        // Other editions stop here with the panel hidden, and this class starts no ad cache for
        // them.
        if (App.Instance.ExportType != ExportType.HuaWeiFree) return;
        if (!PrivacyConsent.Needed) App.Tool.DelayCall(2f, SkipConsent);
        else App.Tool.DelayCall(3f, ShowIfNeeded);
    }

    void SkipConsent()
    {
        App.Log("其他语言");
        StartServices();
    }

    public void ShowIfNeeded()
    {
        bool ask = !HasConsent;
        _View?.SetActive(ask);
        if (!ask)
        {
            StartServices();
            return;
        }
        App.Log("panel: PrivacyView");
        Time.TimeScale = 0;
        // Handlers are attached only on the asking path, after the panel has been made active.
        if (_Agree is not null) UIEventListener.Get(_Agree).onClick = _ => OnAgree();
        if (_Refuse is not null) UIEventListener.Get(_Refuse).onClick = _ => OnRefuse();
        if (_Url is not null) UIEventListener.Get(_Url).onClick = _ => OnUrl();
    }

    void OnAgree()
    {
        App.Log("同意");
        // Both answers are disarmed first: in the second before FinishConsent, a late tap on
        // refuse would otherwise quit after agreement, and another on agree would queue
        // FinishConsent twice.
        foreach (var button in new[] { _Refuse, _Agree })
            if (button?.GetComponent<UIEventListener>() is { } listener) listener.onClick = null;
        SetConsent(true);
        App.Audio.PlayDetached("button_press");
        if (_Agree is not null) App.Tool.Shake(_Agree, 0, realtime: true);
        // The delay must run on real time: ShowIfNeeded set the time scale to 0, so a scaled delay
        // would not run out and FinishConsent, which restores the scale, would not be reached.
        App.Tool.DelayCall(1f, FinishConsent, realtime: true);
    }

    void FinishConsent()
    {
        Time.TimeScale = 1;
        StartServices();
        Destroy(GameObject);
    }

    void OnRefuse()
    {
        App.Log("拒绝");
        App.Audio.PlayDetached("button_press");
        Engine.Quit();
    }

    void OnUrl()
    {
        App.Log("跳转");
        App.Audio.PlayDetached("button_press");
        if (_Url is not null) App.Tool.Shake(_Url, 0, realtime: true);
        ExternalLink.Open(m_url);
    }

    /// <summary>What the privacy step lets start: the house-ad caches.</summary>
    static void StartServices()
    {
        App.Log("privacy step done: house-ad caches start");
        App.Data.StartAdCache();
        App.Data.StartAiAdCache();
    }
}
