using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Roads;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Scenes;

/// <summary>Controller of the road maker: the finger draws the ground on the canvas, each finished stroke is
/// mended and kept at once in <c>Roads/</c>; undo goes back a change, clear (after a question) starts the road
/// over, drive plays the road as it is kept, and its finish comes back here with the road as it was.</summary>
public sealed class MS_RoadMaker : MgrScene
{
    public RoadCanvas? Canvas;
    public RoadPreview? Preview;
    public GameObject? UndoButton;
    public GameObject? ClearButton;
    public GameObject? DriveButton;
    public RoadRow? Row;
    /// <summary>The tray's sticker pictures, the template of a sticker on the road, where those stand, and the
    /// picture that follows a finger carrying a sticker.</summary>
    public StickerHandle[] Tray = [];
    public GameObject? Sticker;
    public Transform? Stickers;
    public SpriteRenderer? Carried;
    /// <summary>A sticker let go this near the bin's middle (screen pixels), or this far from the ground, goes.</summary>
    public float BinReach = 110;
    public float RoadReach = 5;
    /// <summary>The hand that shows, on an empty road, where a finger starts drawing.</summary>
    public GameObject? Hint;
    public string Music = "index_loop_testdrive";
    public string ClearQuestion = "Start a new road?";

    /// <summary>The road on the maker, made fresh when the maker opens with none.</summary>
    public RoadEdit Edit => RoadEdit.Session is { } session && session.Folder == RoadShelf.Folder
        ? session
        : RoadEdit.Session = new RoadEdit(RoadShelf.NewName(), []);

    /// <summary>Whether a tap on drive has sent the road off.</summary>
    public bool Driving { get; private set; }

    protected override void Start()
    {
        App.Audio.PlayMusic(Music, 0.5f);
        Preview?.Show(RoadShape.Ground(Edit.Drawn));
        if (Canvas is not null)
        {
            Canvas.Drawing += OnDrawing;
            Canvas.Drawn += OnDrawn;
        }
        if (Row is not null)
        {
            Row.Picked += OnPicked;
            Row.Refresh(Edit.Name);
        }
        foreach (var source in Tray) Wire(source);
        ShowStickers();
        Listen(UndoButton, Undo);
        Listen(ClearButton, AskClear);
        Listen(DriveButton, Drive);
    }

    protected override void Update()
    {
        bool show = Edit.Drawn.Length == 0 && Canvas is not { IsDrawing: true };
        if (Hint is not null && Hint.ActiveSelf != show) Hint.SetActive(show);
    }

    static void Listen(GameObject? button, Action tapped)
    {
        if (button is not null) UIEventListener.Get(button).onClick = _ => tapped();
    }

    void OnDrawing(IReadOnlyList<Vector2> stroke) => Preview?.Show(RoadShape.Ground(RoadShape.Traced(Edit.Drawn, stroke)));

    void OnDrawn(IReadOnlyList<Vector2> stroke)
    {
        var traced = RoadShape.Ground(RoadShape.Traced(Edit.Drawn, stroke));
        if (!Edit.Change(RoadShape.Draw(Edit.Drawn, stroke)))
        {
            Preview?.Show(RoadShape.Ground(Edit.Drawn));
            return;
        }
        Keep();
        // the line the finger left settles into the road a car can drive
        Preview?.Settle(traced, RoadShape.Ground(Edit.Drawn));
        App.Audio.Play("big_bubble_pop", false, 0.6f, 0.8f);
    }

    void Keep()
    {
        RoadShelf.Save(Edit.Name, Edit.Drawn, Edit.Stickers);
        Row?.Refresh(Edit.Name);
        ShowStickers();
    }

    void Wire(StickerHandle handle)
    {
        handle.Dragging += OnCarry;
        handle.Dropped += OnDrop;
        handle.Tapped += OnTrayTap;
    }

    /// <summary>The stickers of the road, each standing on the ground at its place.</summary>
    void ShowStickers()
    {
        if (Stickers is null || Sticker is null) return;
        for (int i = Stickers.ChildCount - 1; i >= 0; i--) Destroy(Stickers.GetChild(i).GameObject);
        var ground = RoadShape.Ground(Edit.Drawn);
        for (int i = 0; i < Edit.Stickers.Length; i++)
        {
            var s = Edit.Stickers[i];
            var placed = Instantiate(Sticker, Stickers);
            placed.SetActive(true);
            placed.Name = s.Kind;
            placed.Transform.Position = new Vector3(s.X, LevelGround.HeightAt(ground, s.X), placed.Transform.Position.Z);
            if (placed.GetComponentInChildren<StickerHandle>() is not { } handle) continue;
            (handle.Kind, handle.Index, handle.Picture) = (s.Kind, i, PictureOf(s.Kind));
            if (handle.GetComponent<SpriteRenderer>() is { } picture) picture.Sprite = handle.Picture;
            Wire(handle);
        }
    }

    Sprite? PictureOf(string kind) => Tray.FirstOrDefault(t => t.Kind == kind)?.Picture;

    void OnCarry(StickerHandle handle, Vector2 screen)
    {
        if (Carried is null || Camera.Main is not { } view) return;
        Carried.Sprite = handle.Picture;
        Carried.GameObject.SetActive(true);
        Carried.Transform.Position = new Vector3(view.ScreenToWorldPoint(screen), Carried.Transform.Position.Z);
        // the sticker on the road hides while the finger carries it; it must stay active to hear the finger let go
        if (handle.Index >= 0 && handle.GetComponent<SpriteRenderer>() is { } left) left.Enabled = false;
    }

    void OnDrop(StickerHandle handle, Vector2 screen)
    {
        Carried?.GameObject.SetActive(false);
        if (Camera.Main is not { } view) return;
        var at = view.ScreenToWorldPoint(screen);
        var stickers = Edit.Stickers.ToList();
        if (handle.Index >= 0) stickers.RemoveAt(handle.Index);
        if (Goes(at, screen))
        {
            if (handle.Index < 0 || !Edit.Change(Edit.Drawn, [.. stickers])) Nothing(handle.GameObject);
            else
            {
                App.Audio.Play("big_bubble_pop", false, 1, 1);
                Keep();
            }
            return;
        }
        if (handle.Index < 0 && !RoadSticker.Fits(stickers, handle.Kind))
        {
            Nothing(handle.GameObject);
            return;
        }
        stickers.Insert(handle.Index >= 0 ? handle.Index : stickers.Count, new RoadSticker(handle.Kind, MathF.Round(at.X, 1)));
        Edit.Change(Edit.Drawn, [.. stickers]);
        App.Audio.Play("item_collect_1", false, 0.8f, 1);
        KeepStuck();
    }

    /// <summary>Keeps the road after a sticker is stuck on, showing the ground levelled under a board.</summary>
    void KeepStuck()
    {
        Keep();
        Preview?.Show(RoadShape.Ground(Edit.Drawn));
    }

    /// <summary>A tap on a tray picture sticks one in the middle of the view.</summary>
    void OnTrayTap(StickerHandle handle)
    {
        if (handle.Index >= 0 || Camera.Main is not { } view) return;
        float x = view.Transform.Position.X;
        if (!RoadSticker.Fits(Edit.Stickers, handle.Kind) || x > RoadShape.End(Edit.Drawn))
        {
            Nothing(handle.GameObject);
            return;
        }
        Tapped(handle.GameObject);
        Edit.Change(Edit.Drawn, [.. Edit.Stickers, new RoadSticker(handle.Kind, MathF.Round(x, 1))]);
        KeepStuck();
    }

    /// <summary>Let go on the bin, off the road's length, or far from its ground: the sticker is not wanted.</summary>
    bool Goes(Vector2 at, Vector2 screen)
    {
        if (ClearButton is not null && UiScreenPoint(ClearButton) is { } bin && Vector2.Distance(bin, screen) <= BinReach) return true;
        if (at.X < RoadShape.KeyGap || at.X > RoadShape.End(Edit.Drawn)) return true;
        return MathF.Abs(at.Y - LevelGround.HeightAt(RoadShape.Ground(Edit.Drawn), at.X)) > RoadReach;
    }

    static Vector2? UiScreenPoint(GameObject widget)
    {
        foreach (var c in Camera.AllCameras)
            if (c.GetComponent<UICamera>() is not null && c.Sees(widget.Layer))
            {
                var p = c.WorldToScreenPoint(widget.Transform.Position);
                return new Vector2(p.X, p.Y);
            }
        return null;
    }

    /// <summary>A road of the row goes on the maker, to be drawn on or driven; a broken one only shakes.</summary>
    void OnPicked(RoadCard card)
    {
        if (card.Road is not { Drawn: { } drawn } road)
        {
            Nothing(card.GameObject);
            return;
        }
        Tapped(card.GameObject);
        if (road.Name == Edit.Name) return;
        RoadEdit.Session = new RoadEdit(road.Name, drawn, road.Stickers);
        Preview?.Show(RoadShape.Ground(drawn));
        Row?.Refresh(Edit.Name);
        ShowStickers();
    }

    void Undo()
    {
        if (!Edit.Undo())
        {
            Nothing(UndoButton);
            return;
        }
        Keep();
        Preview?.Show(RoadShape.Ground(Edit.Drawn));
        Tapped(UndoButton);
    }

    void AskClear()
    {
        if (Edit.Drawn.Length == 0 && Edit.Stickers.Length == 0)
        {
            Nothing(ClearButton);
            return;
        }
        Tapped(ClearButton);
        if (App.Prefab.OpenPanel(QuitApp.ConfirmTemplate) is not { } panel || panel.GetComponent<ConfirmView>() is not { } question) return;
        question.Yes = Clear;
        if (panel.Transform.Find("Board/English/Ask")?.GetComponent<UILabel>() is { } ask) ask.Text = ClearQuestion;
    }

    void Clear()
    {
        if (!Edit.Change([], [])) return;
        Keep();
        Preview?.Show(RoadShape.Ground(Edit.Drawn));
    }

    void Drive()
    {
        if (Driving) return;
        Tapped(DriveButton);
        Keep();
        var road = RoadShelf.Open(RoadShelf.PathOf(Edit.Name));
        if (road.Fault is { } fault)
        {
            App.LogError(fault);
            Nothing(DriveButton);
            return;
        }
        Driving = true;
        App.Level.LoadScene(road.Name, 0.5f, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }

    static void Tapped(GameObject? button)
    {
        App.Audio.Play("button_press", false, 1, 1);
        if (button is not null) App.Tool.Jelly(button);
    }

    /// <summary>A button with nothing to do shakes and pops softly, as every such thing does.</summary>
    static void Nothing(GameObject? button)
    {
        App.Audio.Play("big_bubble_pop", false, 1, 1);
        if (button is not null) App.Tool.Shake(button);
    }
}
