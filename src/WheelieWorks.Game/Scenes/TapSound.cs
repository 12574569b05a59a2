using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Scenes;

/// <summary>Answers every tap on its object with a sound, whatever else the tap does; with
/// <see cref="Wobble"/> it also shakes, so a thing that does nothing yet still shows it was touched.</summary>
public sealed class TapSound : Behaviour
{
    public string Clip = "button_press";
    public bool Wobble;

    public void OnClick()
    {
        App.Audio.Play(Clip, false, 1, 1);
        if (Wobble) App.Tool.Shake(GameObject);
    }
}
