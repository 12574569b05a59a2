/*
 * Turns clip names into playing audio sources and keeps track of those that can be reached again
 * by name. Play and PlayPersistent go through PlayCached, each with its own table, while
 * PlayDetached makes an untracked source for each call and PlayOn uses a source on the caller's
 * object. All of them load the clip, configure the source and only then start it, and return null
 * when the clip can't be loaded. Sources that don't loop are removed after the clip's length, by a
 * delayed release or a timed destroy.
 */
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Plays clips by name: cached per-name sources (a repeat while playing does not restart),
/// detached one-shots that may overlap, and sources on a given object.</summary>
public sealed class MgrAudio : Behaviour
{
    /// <summary>
    /// Marks the objects made by MakeSource; ScheduleRelease tells by it whether the whole object
    /// may be destroyed.
    /// </summary>
    const string SourcePrefix = "Audio:";

    /// <summary>
    /// Common parent of the sources that aren't persistent. Being static it can outlive its object,
    /// so MakeSource checks it before use.
    /// </summary>
    public static Transform? AudioRoot;
    readonly Dictionary<string, AudioSource> sources = new();
    readonly Dictionary<string, AudioSource> persistentSources = new();

    protected override void Awake() => SoundMix.Apply(Mixer.Instance);

    public AudioSource? Play(string name, bool loop = false, float volume = 1f, float pitch = 1f)
        => PlayCached(sources, name, loop, volume, pitch, persistent: false);

    /// <summary>Plays a looping music track, heard at the family's music volume rather than the effects'.</summary>
    public AudioSource? PlayMusic(string name, float volume)
    {
        var source = Play(name, true, volume, 1f);
        // Must follow Play, because Configure sets the bus from the clip's name and would
        // overwrite this one.
        if (source is not null) source.Bus = AudioBus.Music;
        return source;
    }

    public AudioSource? PlayOnce(string name, float volume = 1f) => Play(name, false, volume, 1f);

    public AudioSource? PlayPersistent(string name, bool loop = false, float volume = 1f, float pitch = 1f)
    {
        // A known name is only logged; PlayCached still runs and reuses its source.
        if (persistentSources.ContainsKey(name)) App.Log("cunzai");
        return PlayCached(persistentSources, name, loop, volume, pitch, persistent: true);
    }

    /// <summary>
    /// Keeps one source per name in the given table. A live entry is returned with the settings it
    /// was made with: a call with volume 0.5 for a name cached at 1 leaves it at 1. A looping
    /// source gets no release and stays in the table.
    /// </summary>
    AudioSource? PlayCached(Dictionary<string, AudioSource> table, string name, bool loop, float volume, float pitch, bool persistent)
    {
        if (table.TryGetValue(name, out var existing))
        {
            // The object can be destroyed while its entry remains; the entry is dropped and a new
            // source made below.
            if (!EngineObject.Exists(existing)) table.Remove(name);
            else
            {
                if (!existing.IsPlaying) existing.Play();
                return existing;
            }
        }
        if (LoadClip(name) is not { } clip) return null;
        var source = MakeSource(name, persistent);
        table[name] = source;
        Configure(source, name, clip, loop, volume, pitch);
        source.Play();
        if (!loop) ScheduleRelease(name, clip.Length, table);
        return source;
    }

    /// <summary>
    /// The source enters no table, so Stop, Pause and IsPlaying can't find it by name; use the
    /// returned source to control it.
    /// </summary>
    public AudioSource? PlayDetached(string name, float volume = 1f, float pitch = 1f)
    {
        if (LoadClip(name) is not { } clip) return null;
        var source = MakeSource(name, persistent: false);
        Configure(source, name, clip, false, volume, pitch);
        source.Play();
        Destroy(source.GameObject, clip.Length);
        return source;
    }

    public AudioSource? PlayOn(GameObject host, string name, float volume = 1f) => PlayOn(host, name, false, volume, 1f);

    public AudioSource? PlayOn(GameObject host, string name, bool loop, float volume, float pitch)
    {
        if (LoadClip(name) is not { } clip) return null;
        // One source serves the host: a second clip played on it replaces the first rather than
        // mixing with it.
        var source = host.GetComponent<AudioSource>() ?? AddSilentSource(host);
        // An entry already held under this name is kept, so control by name still reaches that
        // earlier source.
        sources.TryAdd(name, source);
        Configure(source, name, clip, loop, volume, pitch);
        source.Play();
        if (!loop) ScheduleRelease(name, clip.Length, sources);
        return source;
    }

    public void PlayRandom(IReadOnlyList<string> names, bool loop = false)
    {
        if (names.Count == 0) return;
        // The upper bound is exclusive: three names give an index from 0 to 2.
        var name = names[Rand.Range(0, names.Count)];
        // A loop goes through the cache so that it can be stopped by name; a single shot is
        // detached and may overlap others.
        if (loop) Play(name, true, 1f, 1f);
        else PlayDetached(name, 1f, 1f);
    }

    /// <summary>
    /// Looks only among the sources that aren't persistent, as Stop does; null means there is no
    /// live source of that name.
    /// </summary>
    public AudioSource? Pause(string name)
    {
        if (!sources.TryGetValue(name, out var s) || !EngineObject.Exists(s)) return null;
        s.Pause();
        return s;
    }

    /// <summary>
    /// The entry stays, so a later Play can start the same source again without loading the clip.
    /// </summary>
    public void Stop(string name)
    {
        if (sources.TryGetValue(name, out var s) && EngineObject.Exists(s)) s.Stop();
    }

    public bool IsPlaying(string name)
    {
        // The persistent table is asked only when the first has no entry; an entry whose object is
        // destroyed counts as not playing.
        if (sources.TryGetValue(name, out var s) || persistentSources.TryGetValue(name, out s))
            return EngineObject.Exists(s) && s.IsPlaying;
        return false;
    }

    /// <summary>
    /// Empties the table without stopping or destroying a source; the persistent table is kept.
    /// </summary>
    public void ForgetAll() => sources.Clear();

    /// <summary>Releases a cached name after the clip's length (scaled time); a scene change cancels it.</summary>
    public void ScheduleRelease(string name, float delay, Dictionary<string, AudioSource> table)
    {
        App.Tool.DelayCall(delay, () =>
        {
            // Looked up when the delay ends, so it acts on whatever source then holds the name, or
            // on none.
            if (!table.TryGetValue(name, out var source)) return;
            if (EngineObject.Exists(source))
            {
                // An object made here goes as a whole; on a host only the audio component goes,
                // because the object belongs to the caller.
                if (source.GameObject.Name.StartsWith(SourcePrefix, StringComparison.Ordinal)) Destroy(source.GameObject);
                else Destroy(source);
            }
            table.Remove(name);
        });
    }

    static AudioClip? LoadClip(string name)
    {
        if (App.Resource.Load<AudioClip>(name, ResourceRoot.AudioRoot) is { } clip) return clip;
        App.LogWarning("There is no this audio clip : " + name);
        return null;
    }

    static AudioSource MakeSource(string name, bool persistent)
    {
        var go = new GameObject(SourcePrefix + name);
        // Stays outside the audio root, so it doesn't share that object's end.
        if (persistent) DontDestroyOnLoad(go);
        else
        {
            if (!EngineObject.Exists(AudioRoot)) AudioRoot = new GameObject("Audio Root").Transform;
            go.Transform.SetParent(AudioRoot, worldPositionStays: false);
        }
        return AddSilentSource(go);
    }

    static AudioSource AddSilentSource(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        // Keeps the source quiet until Play is called, after Configure has given it a clip.
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// Sets each value anew, because PlayOn may hand in a host's source that still has the settings
    /// of another clip.
    /// </summary>
    static void Configure(AudioSource source, string name, AudioClip clip, bool loop, float volume, float pitch)
    {
        source.Clip = clip;
        source.Bus = SoundMix.BusOf(name);
        source.Ducks = SoundMix.Ducks(name);
        source.Loop = loop;
        source.Volume = volume;
        source.Pitch = pitch;
        source.PlayOnAwake = false;
    }

    internal IReadOnlyDictionary<string, AudioSource> CachedSources => sources;
}
