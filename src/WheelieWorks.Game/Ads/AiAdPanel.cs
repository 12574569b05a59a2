using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Ads;

/// <summary>The top strip: three of the maker's apps slide in at the top of a menu screen and wiggle in turn.</summary>
public sealed class AiAdPanel : Behaviour
{
    const int Shown = 3;

    /// <summary>Server base of the top configuration, for the icons' pictures.</summary>
    public static string AdUrl = "";

    public GameObject? _Ad;
    public AiAdIcon[] _Icons = [];
    public GameObject? _BG;
    [NonSerialized] public AiAdMessage? _AiAdMessage;
    public TweenPosition? _TweenPosition;
    [NonSerialized] public List<int> appIds = new();
    [NonSerialized] public List<AdUnitMessage> UnitList = new();
    [NonSerialized] public int MaxNum;

    protected override void Start() => StartCoroutine(AdTopShow());

    IEnumerator AdTopShow()
    {
        Detection.IfWideScreen(() =>
        {
            if (_Ad is not null) _Ad.Transform.LocalPosition = new Vector3(240, -61.1f, 0);
        });
        while (!PrivacyConsent.AllowsOnline) yield return null;
        if (!App.Data.AdReachable) yield break;
        AdUrl = App.Data.AdTopUrl();
        yield return new WaitForSeconds(0.1f);
        var url = AdUrl + "AdTopConfig.json";
        yield return MgrData.Fetch(url, AdJson.ReadTop, (fetched, _) => _AiAdMessage = fetched);
        App.Log("AIAD :" + url);
        if (_AiAdMessage is not { } message) yield break;

        MaxNum = message.MaxNum;
        if (_BG?.GetComponent<UIWidget>() is { } background && message.BGColor is { } tint) background.Color = tint.ToColor();
        appIds = Candidates(message);
        if (appIds.Count < MaxNum) yield break;
        foreach (var id in appIds.Take(MaxNum)) UnitList.AddRange((message.ADUnitMessages ?? []).Where(u => u.AppID == id));
        App.Log("AIAD :" + UnitList.Count);
        if (UnitList.Count != Shown || _Icons.Length < Shown) yield break;
        // the strip waits switched off, so that nothing of it can be touched before it shows
        _TweenPosition?.GameObject.SetActive(true);
        for (int k = 0; k < Shown; k++) _Icons[k].Show(UnitList[k]);
        App.Tool.DelayCall(1.5f, () =>
        {
            if (Exists(this)) StartCoroutine(IE_ShakeAni());
        });
        if (_TweenPosition is not null)
        {
            _TweenPosition.Enabled = true;
            _TweenPosition.PlayForward();
        }
    }

    /// <summary>The ids to show: the general lists for every app, or this app's own entry's list for its store;
    /// smart lists come shuffled.</summary>
    static List<int> Candidates(AiAdMessage message)
    {
        int own = App.Instance.AppID;
        List<int> ids;
        bool shuffle;
        if (message._GeneralMode)
        {
            shuffle = message._GeneralAdType == 0;
            ids = (shuffle ? message._GeneralSmartAdList : message._GeneralFixedAdList) ?? [];
            ids.RemoveAll(id => id == own);
        }
        else
        {
            shuffle = message.Type == 0;
            var entry = (message.ADUnitMessages ?? []).FirstOrDefault(u => u.AppID == own);
            ids = entry?.AdList(StoreLink.Store, fixedList: !shuffle) ?? [];
        }
        if (shuffle) AdShuffle.FrontMoves(ids, ids.Count);
        return ids;
    }

    IEnumerator IE_ShakeAni()
    {
        while (true)
        {
            foreach (var icon in _Icons)
            {
                icon.Shake();
                yield return new WaitForSeconds(0.6f);
            }
            yield return new WaitForSeconds(2f);
        }
    }
}
