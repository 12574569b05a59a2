using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Answers every tap on its object with a sound, whatever else the tap does.</summary>
public sealed class TapSound : Behaviour
{
    public string Clip = "button_press";

    public void OnClick() => App.Audio.Play(Clip, false, 1, 1);
}
