/*
 * Builds the house ads' wall from the message that must already be in the static Message when
 * Start runs; without one, no posters or icons appear. Start picks the id lists by the message's
 * type and gives each to a coroutine that copies a template for every matching entry, pausing
 * after each. Posters are also handed to the PosterMove, which moves them from then on. A click on
 * close leads through a delay to CloseView, which gives control back to the ad button and destroys
 * the wall. Message and the random lists are static, so they carry over between openings.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Ads;

/// <summary>The ad wall: a carousel of posters over a grid of app icons, opened by the ad button.</summary>
public sealed class AdView : Behaviour
{
    public const string ResourcePath = "Ad/AdView";
    const int Columns = 6;

    /// <summary>Server base of the wall's documents and pictures; set before every fetch.</summary>
    public static string AdUrlRoot = "";
    public static AdMessage? Message;
    public static List<int> RandomPosterList = new();
    public static List<int> RandomList = new();
    public static int _PosterMaxNum;
    public static int _MaxNum;

    public GameObject? _MoveView;
    public GameObject? _AdItem;
    public GameObject? _AdPoster;
    public PosterMove? _PosterMove;
    public GameObject? _Close;
    public GameObject? _Down;
    [NonSerialized] public AdButton? _AdButton;

    public int PosterSpacing = 570;
    public Vector3 IconOrigin = new(-310, -345, 0);
    public Vector2 IconCell = new(122, 128);

    static int OwnId => App.Instance.AppID;

    /// <summary>The run's first wall address comes from the web root, until a button fetches.</summary>
    public static void Reset(string webRoot)
    {
        AdUrlRoot = webRoot;
        Message = null;
        RandomPosterList = new();
        RandomList = new();
        _PosterMaxNum = 0;
        _MaxNum = 0;
    }

    protected override void Start()
    {
        // CloseView turns gestures back on, so the wall has to be left through it.
        App.Tool.DisableGestures(true);
        if (_Close is not null)
        {
            Detection.AdjustForWideScreen(_Close, ScreenAdjustKind.AdClose);
            // Clamps after the wide-screen adjustment, so the edge limit has the last word on the
            // button's place.
            KeepOnScreen(_Close);
            UIEventListener.Get(_Close).onClick = _ => OnCloseClick();
        }
        if (Message is { } message)
        {
            if (message.Type != 0)
            {
                ShowPosters(RandomPosterList, message);
                StartCoroutine(PlaceIconsRoutine(RandomList));
            }
            else
            {
                ShowPosters(message.PosterList ??= [], message);
                StartCoroutine(PlaceIconsRoutine(message.IconList(StoreLink.Store) ?? []));
            }
        }
        // A first place at the bottom edge; PlaceIconsRoutine sets it again once the number of
        // rows is known.
        if (_Down is not null) _Down.Transform.LocalPosition = new Vector3(0, 1 - UIHeight, 0);
    }

    static float UIHeight => UIRoot.Current?.ActiveHeight ?? UIRoot.ReferenceHeight;

    /// <summary>Clear space between the close button and the window's edge, in UI units.</summary>
    public const float CloseEdgeMargin = 8f;

    /// <summary>A window narrower than the board (4:3, 5:4) would leave the close button on the board's corner
    /// off screen: it steps in until a finger finds it whole.</summary>
    static void KeepOnScreen(GameObject close)
    {
        if (close.GetComponent<UIWidget>() is not { } picture) return;
        // The furthest the button's centre may stand from the middle: a 960 wide UI and a 100 wide
        // button give 480 - 50 - 8 = 422.
        float reach = (UIRoot.Current?.ActiveWidth ?? UIRoot.ReferenceWidth) / 2 - picture.Width / 2f - CloseEdgeMargin;
        var t = close.Transform;
        t.LocalPosition = t.LocalPosition with { X = Math.Clamp(t.LocalPosition.X, -reach, reach) };
    }

    /// <summary>
    /// Edits the caller's list, which is the static random list or the message's own. With
    /// PosterNum 5 and eight foreign ids, successive openings show 7, 6, 5 and then 5 again, as
    /// long as the list is not refilled.
    /// </summary>
    void ShowPosters(List<int> list, AdMessage message)
    {
        App.Log("poster" + list.Count);
        list.RemoveAll(id => id == OwnId);
        // one entry, not a trim: the shortened list stays for the next opening
        if (list.Count > message.PosterNum) list.RemoveAt(list.Count - 1);
        // The routine runs over many frames and gets a copy, since a change to the shared list
        // would break its enumeration.
        StartCoroutine(PlacePostersRoutine(list.ToList(), message));
    }

    IEnumerator PlacePostersRoutine(List<int> list, AdMessage message)
    {
        int slot = -1;
        foreach (var id in list)
        {
            if (id == OwnId) continue;
            // Counts ids, not entries: an id without an entry leaves a gap, and two entries of one
            // id share a place.
            slot++;
            foreach (var entry in Entries(message, id))
            {
                if (_AdPoster is null || _PosterMove is null) yield break;
                var poster = UITools.AddChild(_PosterMove.GameObject, _AdPoster);
                poster.GetComponent<AdPoster>()?.Show(entry);
                _PosterMove._PosterLists.Add(poster);
                // Fans out from the middle: slots 0, 1, 2, 3, 4 give k = 0, -1, 1, -2, 2.
                int k = (slot + 1) / 2 * (slot % 2 == 1 ? -1 : 1);
                poster.Transform.LocalPosition = new Vector3(k * PosterSpacing, -145, 0);
                yield return new WaitForSeconds(0.1f);
            }
        }
    }

    IEnumerator PlaceIconsRoutine(List<int> list)
    {
        // Held in a local because the static Message can be replaced while the routine waits.
        if (Message is not { } message) yield break;
        int n = 0, row = 0;
        foreach (var id in list.ToList())
        {
            if (id == OwnId) continue;
            foreach (var entry in Entries(message, id))
            {
                if (_AdItem is null || _MoveView is null) yield break;
                var icon = UITools.AddChild(_MoveView, _AdItem);
                icon.GetComponent<AdItem>()?.Show(entry);
                // Icon n = 13 lands in row 2, column 1, at x = -310 + 122 = -188 and y = -345 -
                // 256 = -601.
                row = n / Columns;
                icon.Transform.LocalPosition = IconOrigin + new Vector3(n % Columns * IconCell.X, -row * IconCell.Y, 0);
                n++;
                yield return new WaitForSeconds(0.06f);
            }
        }
        if (_Down is null) yield break;
        // The lower end of the last row plus 10: row 2 gives -345 - 384 - 10 = -739. A 640 high UI
        // then puts _Down at -738, below the screen's edge, while an 800 high one keeps it at the
        // edge, -799.
        float d = IconOrigin.Y - (row + 1) * IconCell.Y - 10;
        _Down.Transform.LocalPosition = UIHeight < -d ? new Vector3(0, d + 1, 0) : new Vector3(0, 1 - UIHeight, 0);
    }

    static IEnumerable<AdItemMessage> Entries(AdMessage message, int id) =>
        (message.ADItemMessages ?? []).Where(e => e.AppID == id).ToList();

    public void OnCloseClick()
    {
        if (_Close is null) return;
        // Unhooked first, so a second tap during the half second cannot start another close.
        UIEventListener.Get(_Close).onClick = null;
        App.Audio.PlayDetached("button_press", 1f, 1f);
        App.Tool.Pulse(_Close);
        App.Tool.DelayCall(0.5f, CloseView, realtime: true);
    }

    public void CloseView()
    {
        // The wall may already have been destroyed during the delay.
        if (!Exists(this)) return;
        _AdButton?.Reopen();
        _AdButton = null;
        App.Tool.EnableGestures(true);
        App.Prefab.DestroyAndUnload(GameObject);
    }
}
