using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Core;

/// <summary>The engine's one instance: boot, the frame in its fixed order, shutdown.</summary>
public static class Engine
{
    internal static World World { get; private set; } = new();
    internal static RoutineScheduler Routines { get; private set; } = new();

    /// <summary>The subsystems that follow the frame, called in this order at every hook. Input comes before
    /// the UI events and the GUI, which read the touches it has just gathered.</summary>
    static readonly IFrameSystem[] Systems =
    {
        Mixer.Instance,
        PhysicsSystem.Instance,
        InputSystem.Instance,
        UIEventSystem.Instance,
        GuiSystem.Instance,
        RenderSystem.Instance,
    };

    // Loaders for the drawing side's assets; the other asset kinds are Resources' own.
    static Engine()
    {
        Resources.RegisterLoader(".svg", Sprite.Load);
        Resources.RegisterLoader(".atlas.json", SpriteAtlas.Load);
        Resources.RegisterLoader(".controller.json", AnimatorController.Load);
        Resources.RegisterLoader(".png", Texture2D.Load);
        Resources.RegisterLoader(".jpg", Texture2D.Load);
    }

    public static EngineOptions Options { get; private set; } = new();
    public static bool IsBooted { get; private set; }
    public static string AssetsRoot => Options.AssetsRoot;
    public static string DataDir { get; private set; } = "";
    public static string ConfigDir { get; private set; } = "";
    public static bool QuitRequested { get; private set; }

    /// <summary>Why the game ended itself because it could not go on; null while it can.</summary>
    public static string? QuitError { get; private set; }

    /// <summary>Raised once per frame after the drawing phase; the window backend hooks in here.</summary>
    public static event Action? Drawing;

    /// <summary>Starts a fresh engine, dropping everything of a previous boot.</summary>
    public static void Boot(EngineOptions options)
    {
        if (IsBooted) Shutdown();
        Options = options;
        DataDir = options.DataDir ?? EngineOptions.DefaultDataDir();
        ConfigDir = options.ConfigDir ?? EngineOptions.DefaultConfigDir();
        Time.Reset();
        Log.Reset();
        BehaviourFaults.Reset();
        Rand.Seed(options.Seed ?? Environment.TickCount);
        World = new World();
        Routines = new RoutineScheduler();
        Screen.Reset(options.ScreenWidth, options.ScreenHeight);
        WindowFocus.Reset();
        Settings.Open(Path.Combine(DataDir, "settings.json"));
        RenderedSounds.Folder = options.SoundCacheDir;
        Resources.Mount(options.AssetsRoot);
        SceneManager.Reset(options.AssetsRoot);
        foreach (var s in Systems) s.Boot();
        QuitRequested = false;
        QuitError = null;
        IsBooted = true;
    }

    /// <summary>One frame of the given real duration, in the engine's fixed order.</summary>
    public static void Frame(float realDelta)
    {
        Time.FrameCount++;
        Time.RealTime += realDelta;
        float unscaled = MathF.Min(realDelta, Time.MaximumDeltaTime);
        Time.UnscaledFrameDelta = unscaled;
        Time.FrameDelta = unscaled * Time.TimeScale;
        Time.UnscaledTime += unscaled;

        SceneManager.ProcessPending();
        foreach (var s in Systems) s.BeforeFrame();
        World.RunStarts();

        FixedSteps();

        Time.ScaledTime += Time.FrameDelta;
        World.RunStarts();
        World.CallUpdate();
        Routines.ResumeFrame();
        World.CallLateUpdate();
        foreach (var s in Systems) s.Render();
        Drawing?.Invoke();
        World.CallOnGUI();
        Routines.ResumeEndOfFrame();
        World.ProcessDestroyQueue();
        foreach (var s in Systems) s.AfterFrame();
    }

    static void FixedSteps()
    {
        double target = Time.ScaledTime + Time.FrameDelta;
        float step = Time.FixedDeltaTime;
        while (Time.FixedTime + step <= target + 1e-9)
        {
            Time.InFixedStep = true;
            World.CallFixedUpdate();
            foreach (var s in Systems) s.FixedStep(step);
            Time.FixedTime += step;
            Time.InFixedStep = false;
            Routines.ResumeFixed();
            World.RunStarts();
        }
    }

    /// <summary>Asks the program to end after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Ends the program after the current frame as a failure; the first reason given is kept.</summary>
    public static void Quit(string error)
    {
        QuitError ??= error;
        QuitRequested = true;
    }

    public static void Shutdown()
    {
        if (!IsBooted) return;
        IsBooted = false;
        try
        {
            World.CallApplicationQuit();
            foreach (var s in Systems) s.Shutdown();
            World.Clear();
            Routines.Clear();
            Settings.Flush();
        }
        finally
        {
            Resources.Clear();
            Drawing = null;
        }
    }
}
