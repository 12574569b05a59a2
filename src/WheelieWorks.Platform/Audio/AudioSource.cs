using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Audio;

/// <summary>Plays one clip through the mixer: loop, volume, pitch, play, pause, stop, position.
/// Its state follows engine time exactly, with or without a sound device.</summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] AudioClip? clip;
    [SerializeField] bool loop;
    [SerializeField] float volume = 1f;
    [SerializeField] float pitch = 1f;
    [SerializeField] bool playOnAwake = true;
    [SerializeField] bool mute;

    internal double Position; // in frames of the clip
    internal bool Playing;
    internal bool Paused;
    internal bool HeldByPause; // sounding when the game's time stopped: it waits for time to go on

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            Stop();
            clip = value;
        }
    }

    public bool Loop { get => loop; set => loop = value; }
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get => pitch; set => pitch = value; }
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>The mixer's group this is heard in; music follows the family's music volume, every other bus
    /// their effects volume.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>A big moment: while it sounds the music bus is turned down instead of being piled on.</summary>
    public bool Ducks { get; set; }

    public bool IsPlaying => Playing && !Paused;

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => clip is null ? 0 : (float)(Position / clip.Frequency);
        set => Position = clip is null ? 0 : Math.Clamp(value, 0, clip.Length) * clip.Frequency;
    }

    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Position = 0;
        Playing = true;
        Paused = false;
        HeldByPause = false;
        Mixer.Instance.Add(this);
    }

    public void Pause()
    {
        if (Playing) Paused = true;
    }

    public void UnPause()
    {
        if (Playing) Paused = false;
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        HeldByPause = false;
        Position = 0;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && !Playing) Play();
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
}
