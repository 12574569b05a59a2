using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Service;

/// <summary>A developer's row with the screen's size, over every scene in test mode, until its button takes
/// it away. It sits at the bottom left, clear of the corner buttons and the console's own.</summary>
public sealed class ShowResolution : Behaviour
{
    string _line = "";
    int _width, _height;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void OnGUI()
    {
        // the text is built again only when the size changes
        if (Screen.Width != _width || Screen.Height != _height)
        {
            (_width, _height) = (Screen.Width, Screen.Height);
            _line = "Resolution  width " + _width + "  height" + _height;
        }
        float y = Screen.Height - 50;
        GUI.Label(new Rect(10, y, 420, 40), _line);
        if (GUI.Button(new Rect(440, y, 160, 40), "清除打印")) Destroy(GameObject);
    }
}
