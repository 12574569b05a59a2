using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Ads;

/// <summary>A picture button that features one of the maker's apps and opens the ad wall; a looping one slides
/// out every few seconds and comes back with the next app.</summary>
public sealed class AdButton : Behaviour
{
    public GameObject? _Button;
    public GameObject? _Ad;
    public TweenPosition? _Tween;
    public AnimationCurve? _UpAni;
    public AnimationCurve? _DownAni;
    public bool _LoopShow = true;
    [NonSerialized] public bool isShow;
    public float ShowInterval = 5.6f;
    [NonSerialized] public float ShowTimer;
    [NonSerialized] public bool NeedFetch = true;

    Routine? _load;

    static int OwnId => App.Instance.AppID;

    protected override void Start()
    {
        if (_LoopShow)
        {
            ShowTimer = ShowInterval + 1;
            isShow = true;
        }
        else Load();
        Listen(true);
    }

    void Listen(bool on)
    {
        if (_Button is not null) UIEventListener.Get(_Button).onClick = on ? _ => OnClick() : null;
    }

    protected override void Update()
    {
        if (!_LoopShow || !isShow) return;
        ShowTimer += Time.DeltaTime;
        if (ShowTimer <= ShowInterval) return;
        ShowTimer = 0;
        if (_Tween is not null)
        {
            _Tween.animationCurve = _DownAni;
            _Tween.PlayReverse();
        }
        App.Tool.DelayCall(0.3f, () =>
        {
            if (Exists(this) && isShow) Load();
        }, realtime: true);
    }

    /// <summary>One load at a time: a slow server must not pile up fetches behind the cycle.</summary>
    void Load()
    {
        if (_load is null || _load.IsFinished) _load = StartCoroutine(LoadRoutine());
    }

    public IEnumerator LoadRoutine()
    {
        if (_Ad is not null) Detection.AdjustForWideScreen(_Ad, ScreenAdjustKind.Ad);
        // no server is asked before the player agreed to the privacy terms, where they are asked
        while (!PrivacyConsent.AllowsOnline) yield return null;
        if (!App.Data.AdReachable)
        {
            Destroy(GameObject);
            yield break;
        }
        if (NeedFetch)
        {
            AdView.AdUrlRoot = App.Data.AdUrl();
            yield return new WaitForSeconds(0.1f);
            var url = AdView.AdUrlRoot + "AdConfig.json";
            yield return MgrData.Fetch(url, AdJson.ReadWall, (fetched, _) =>
            {
                AdView.Message = fetched;
                NeedFetch = false;
            });
            App.Log(url);
        }
        else if (AdView.Message is not null) App.Log("不在从服务器拉取，广告json已经缓存到本地。");
        else NeedFetch = true;
        if (AdView.Message is not { } message) yield break;

        int featured = message.Type != 0 ? DrawRandomLists(message) : Featured(message.PosterList ?? []);
        bool chinese = App.Language.CurrentLanguage == Language.Chinese;
        foreach (var entry in (message.ADItemMessages ?? []).Where(e => e.AppID == featured).ToList())
        {
            if (App.Data.PictureLocation(entry.ButtonPicture(chinese), AdPicture.WallFolder, AdView.AdUrlRoot) is not { } url) continue;
            App.Log(url);
            var picture = WebRequest.GetTexture(url, MgrData.PictureBytes);
            yield return picture;
            if (picture.Error is null && picture.Texture is { } texture) Show(texture);
            else
            {
                App.LogWarning($"house ads: {picture.Error ?? "no picture"}: {url}");
                App.Data.ForgetCachedPicture(url);
            }
            picture.Dispose();
        }
        App.Log("show");
    }

    void Show(Platform.Rendering.Texture2D texture)
    {
        if (_Button?.GetComponent<UITexture>() is { } widget) widget.MainTexture = texture;
        if (_Tween is null || _LoopShow && !isShow) return;
        _Tween.Enabled = true;
        if (_LoopShow) _Tween.animationCurve = _UpAni;
        _Tween.PlayForward();
    }

    /// <summary>The first poster app, or the second when the first is this app.</summary>
    static int Featured(List<int> posters) =>
        posters.Count == 0 ? 0 : posters[0] != OwnId ? posters[0] : posters.Count > 1 ? posters[1] : 0;

    /// <summary>Random mode draws the posters and icons anew; the first poster is the featured app (0: none).</summary>
    static int DrawRandomLists(AdMessage message)
    {
        AdView._PosterMaxNum = message.PosterNum;
        var entries = message.ADItemMessages ?? [];
        var posters = entries.Where(e => e.RandomAdPoster && e.AppID != OwnId).Select(e => e.AppID).ToList();
        if (AdView._PosterMaxNum < 4) return 0;
        AdView.RandomPosterList = Draw(posters, AdView._PosterMaxNum);
        var store = StoreLink.Store;
        AdView._MaxNum = message.IconCount(store);
        var icons = entries.Where(e => e.RandomAd && !string.IsNullOrEmpty(e.StoreLink(store))).Select(e => e.AppID).ToList();
        icons.RemoveAll(id => id == OwnId);
        App.Log(icons.Count);
        AdView.RandomList = Draw(icons, AdView._MaxNum);
        return AdView.RandomPosterList.Count > 0 ? AdView.RandomPosterList[0] : 0;
    }

    /// <summary>Trims the list at random to <paramref name="count"/>, then moves a random entry to the front that many times.</summary>
    static List<int> Draw(List<int> list, int count)
    {
        while (list.Count > Math.Max(count, 0)) list.RemoveAt(Rand.Range(0, list.Count));
        AdShuffle.FrontMoves(list, count);
        return list;
    }

    public void OnClick()
    {
        Listen(false);
        App.Audio.PlayDetached("button_press", 1f, 1f);
        if (_Button is not null) App.Tool.Jelly(_Button);
        if (App.Data.AdReachable && App.Resource.Load<GameObject>(AdView.ResourcePath) is { } template)
        {
            var root = UIRoot.Current ?? FindObjectOfType<UIRoot>() ?? UIRoot.Create();
            var wall = UITools.AddChild(root.GameObject, template);
            if (wall.GetComponent<AdView>() is { } view) view._AdButton = this;
            // the back key closes the wall like any other panel
            QuitApp.RegisterInScene(wall);
            _Tween?.PlayReverse();
            if (_LoopShow)
            {
                ShowTimer = ShowInterval + 1;
                isShow = false;
            }
        }
        StartCoroutine(ReenableClickRoutine());
    }

    IEnumerator ReenableClickRoutine()
    {
        yield return new WaitForSeconds(0.3f);
        Listen(true);
    }

    /// <summary>The wall closed: a looping button takes up its cycle, a still one loads again.</summary>
    public void Reopen()
    {
        if (!Exists(this)) return;
        if (_LoopShow) isShow = true;
        else Load();
    }
}
