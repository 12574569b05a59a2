using WheelieWorks.Game.Core;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Selection;

/// <summary>The big truck on the title screen: a tap opens the vehicle stage.</summary>
public sealed class HomeIConClick : Behaviour
{
    /// <summary>Set by the first tap; later taps are ignored.</summary>
    public bool IsClicked;

    public void OnClick()
    {
        if (IsClicked) return;
        // the truck's idle breathing would fight the press effect
        GetComponentInChildren<Bob>()?.Hold(1f);
        App.Tool.Jelly(GameObject, 0, false);
        App.Audio.Play("index_truck_press", false, 1, 1);
        App.Level.LoadScene("start", 0.8f, SceneLoadMode.LoadingCacheStreamFadeAsync);
        IsClicked = true;
    }
}
