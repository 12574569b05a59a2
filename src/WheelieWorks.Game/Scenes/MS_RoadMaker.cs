using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Roads;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Core;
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
        RoadShelf.Save(Edit.Name, Edit.Drawn);
        Row?.Refresh(Edit.Name);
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
        RoadEdit.Session = new RoadEdit(road.Name, drawn);
        Preview?.Show(RoadShape.Ground(drawn));
        Row?.Refresh(Edit.Name);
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
        if (Edit.Drawn.Length == 0)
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
        if (!Edit.Change([])) return;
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
