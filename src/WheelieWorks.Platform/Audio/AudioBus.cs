namespace WheelieWorks.Platform.Audio;

/// <summary>The groups the mixer sums its voices in before the output; each has its own gain, and the music
/// is turned down while a voice that ducks it sounds.</summary>
public enum AudioBus
{
    Effects,
    Music,
    Engine,
    Voices,
}
