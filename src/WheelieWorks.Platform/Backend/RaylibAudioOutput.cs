using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Backend;

/// <summary>The mixer's samples on raylib's audio device. The game thread writes each frame's mix into a ring;
/// raylib's audio thread pulls from it through the stream callback, so uneven frames still play smoothly.</summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // About 93 ms of room; playback starts (and restarts after running dry) once half of it is filled,
    // so a late frame or two is absorbed instead of heard as a gap.
    const int RingFrames = 4096;

    // The callback is a plain function pointer, so the ring it reads is reached through a static.
    static volatile StereoRing? s_ring;

    readonly StereoRing _ring = new(RingFrames, RingFrames / 2);
    readonly AudioStream _stream;
    readonly bool _ownsDevice;
    bool _disposed;

    RaylibAudioOutput(AudioStream stream, bool ownsDevice)
    {
        _stream = stream;
        _ownsDevice = ownsDevice;
    }

    /// <summary>Opens the default sound device, or returns null (and says so in the log) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (s_ring is not null) throw new InvalidOperationException("the audio device is already open");
        bool ownsDevice = false;
        try
        {
            if (!Raylib.IsAudioDeviceReady())
            {
                // raylib reports on standard output, where the game's own lines go; a missing device is ours to say.
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                Raylib.InitAudioDevice();
                ownsDevice = true;
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("audio: no sound device, playing silently");
                return null;
            }
            var stream = Raylib.LoadAudioStream(Mixer.OutputRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Log.Info("audio: the device refused a stereo stream, playing silently");
                if (ownsDevice) Raylib.CloseAudioDevice();
                return null;
            }
            var output = new RaylibAudioOutput(stream, ownsDevice);
            s_ring = output._ring;
            Raylib.SetAudioStreamCallback(stream, &Pull);
            Raylib.PlayAudioStream(stream);
            return output;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"audio: no sound library ({e.Message}), playing silently");
            return null;
        }
    }

    /// <summary>Frames waiting for the device.</summary>
    public int Buffered => _ring.Count;

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (!_disposed) _ring.Write(stereo);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (s_ring is { } ring) ring.Read(output);
        else output.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Mixer.Instance.Output == this) Mixer.Instance.Output = null;
        Raylib.StopAudioStream(_stream);
        s_ring = null;
        Raylib.UnloadAudioStream(_stream);
        if (_ownsDevice) Raylib.CloseAudioDevice();
    }
}
