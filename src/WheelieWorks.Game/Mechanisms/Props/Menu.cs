using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>The scene menu of the test scenes: three buttons at the top right, "Scene 1" to "Scene 3", each
/// opening the scene in its place of <see cref="Scenes"/>.</summary>
public sealed class Menu : Behaviour
{
    public const float ButtonWidth = 70;
    public const float ButtonHeight = 30;
    static readonly string[] Labels = ["Scene 1", "Scene 2", "Scene 3"];

    /// <summary>The scenes the buttons open, in button order.</summary>
    public string[] Scenes = [];
    readonly GUIStyle _button = new() { alignment = AnchorPoint.Center, fontSize = 14, background = new Color(0.23f, 0.17f, 0.35f, 0.85f) };

    /// <summary>Where the button of a place in <see cref="Scenes"/> lies on the screen (top-left origin).</summary>
    public static Rect ButtonRect(int index) => new(Screen.Width - 100, 10 + 40 * index, ButtonWidth, ButtonHeight);

    protected override void OnGUI()
    {
        for (int i = 0; i < Labels.Length; i++)
            if (GUI.Button(ButtonRect(i), Labels[i], _button)) Open(i);
    }

    public void Open(int index)
    {
        if (index >= Scenes.Length || string.IsNullOrEmpty(Scenes[index]))
        {
            App.LogWarning($"Menu: there is no scene for {Labels[index]}");
            return;
        }
        App.Level.LoadScene(Scenes[index]);
    }
}
