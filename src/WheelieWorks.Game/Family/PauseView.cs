using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Family;

/// <summary>The pause overlay: time stands still behind a big board with a play button and a home button.
/// P (and the gamepad's Start, through <see cref="Toggle"/>) opens and closes it, and the back key closes it.</summary>
public sealed class PauseView : Behaviour
{
    public const string Title = "Paused";
    const int Depth = 75;

    [NonSerialized] public GameObject? PlayButton;
    [NonSerialized] public GameObject? HomeButton;
    float _timeScale = 1;
    bool _closed;

    public static PauseView? Current => FindObjectOfType<PauseView>();

    /// <summary>Opens the overlay, or closes it when it is open. Nothing opens over another panel (the gate, a
    /// question), nor in a scene without a back key: the splash, or one on its way out.</summary>
    public static void Toggle()
    {
        if (Current is { } open)
        {
            open.Resume();
            return;
        }
        if (FindObjectOfType<QuitApp>() is not { } back || back.HasOpenViews) return;
        var panel = PanelKit.Open("PauseView", Depth);
        panel.AddComponent<PauseView>().Build(panel);
    }

    void Build(GameObject panel)
    {
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0;
        PanelKit.Picture(panel, "Board", PanelKit.ServiceAtlas, "board", Vector2.Zero, 900, 640, 1);
        PanelKit.Picture(panel, "Star", PanelKit.ServiceAtlas, "star_big", new Vector2(0, 250), 200, 192, 3);
        PanelKit.Text(panel, "Title", Title, new Vector2(0, 110), 84, PanelKit.Ink, 5);
        bool canGoHome = Home() is not null;
        float playX = canGoHome ? -170 : 0;
        PlayButton = PanelKit.Button(panel, "Play", PanelKit.ServiceAtlas, "play", new Vector2(playX, -100), 230, 232, 5, Resume);
        if (canGoHome) HomeButton = PanelKit.Button(panel, "Home", PanelKit.ServiceAtlas, "home", new Vector2(170, -100), 230, 232, 5, GoHome);
        App.Log("panel: PauseView");
    }

    /// <summary>Where home is from here: the vehicle stage, or the title from the stage; none on the title.</summary>
    static string? Home() => SceneManager.ActiveScene.Name switch
    {
        "title" or "splash" => null,
        "start" => "title",
        _ => "start",
    };

    public void Resume()
    {
        CloseView();
        Destroy(GameObject);
    }

    /// <summary>The back key closes the overlay through here.</summary>
    public void CloseView()
    {
        if (_closed) return;
        _closed = true;
        Time.TimeScale = _timeScale;
    }

    void GoHome()
    {
        if (Home() is not { } home) return;
        CloseView();
        App.Level.LoadScene(home, 0, SceneLoadMode.LoadingCacheStreamFadeAsync);
        Destroy(GameObject);
    }
}
