using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Roads;

/// <summary>The pencil on the level picker: a tap opens the road maker on a new road, once per scene.</summary>
public sealed class NewRoadButton : Behaviour
{
    public string Maker = RoadDocument.MakerScene;
    bool _tapped;

    void OnClick()
    {
        if (_tapped) return;
        _tapped = true;
        App.Audio.Play("button_press", false, 1, 1);
        App.Tool.Jelly(GameObject);
        RoadEdit.Session = null;
        App.Level.LoadScene(Maker, 0.5f, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }
}
