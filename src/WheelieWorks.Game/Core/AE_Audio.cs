using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>Receives the sound events of an object's animations. Each event names one of these methods
/// and passes a clip name:
/// <list type="bullet">
/// <item><c>Play</c>: the cached source of the clip, once.</item>
/// <item><c>PlayDetached</c>: a copy of its own that may overlap others.</item>
/// <item><c>PlayIfVisible</c>, <c>PlayDetachedIfVisible</c>: the same, only while a camera sees the sprite.</item>
/// <item><c>Stop</c>: stops the cached source of the clip.</item>
/// <item><c>PlayLoop</c>: the cached source of the clip, looping.</item>
/// <item><c>PlayRandomIfVisible</c>: the argument holds several clip names separated by spaces; while
/// visible one of them, picked at random, plays detached.</item>
/// </list>
/// Off-screen props keep animating, so their sounds ask for visibility lest the child hear what it cannot see.</summary>
public sealed class AE_Audio : Behaviour
{
    SpriteRenderer? _renderer;

    protected override void Start() => _renderer = GetComponent<SpriteRenderer>();

    bool IsVisible => Exists(_renderer) && _renderer!.IsVisible;

    public void Play(string name) => App.Audio.Play(name, false, 1f, 1f);

    public void PlayDetached(string name) => App.Audio.PlayDetached(name, 1f, 1f);

    public void PlayIfVisible(string name)
    {
        if (IsVisible) Play(name);
    }

    public void PlayDetachedIfVisible(string name)
    {
        if (IsVisible) PlayDetached(name);
    }

    public void Stop(string name) => App.Audio.Stop(name);

    public void PlayLoop(string name) => App.Audio.Play(name, true, 1f, 1f);

    public void PlayRandomIfVisible(string names)
    {
        if (!IsVisible) return;
        var choices = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (choices.Length > 0) PlayDetached(choices[Rand.Range(0, choices.Length)]);
    }
}
