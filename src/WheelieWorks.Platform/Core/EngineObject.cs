namespace WheelieWorks.Platform.Core;

/// <summary>Base of everything the engine owns: scene objects, components and loaded assets.</summary>
public abstract class EngineObject
{
    string _name = "";
    bool _alive = true;
    static long _made, _destroyed;

    protected EngineObject() => Interlocked.Increment(ref _made);

    /// <summary>Objects made so far, assets included: a frame that makes and destroys none started nothing new.</summary>
    public static long MadeCount => Interlocked.Read(ref _made);

    public static long DestroyedCount => Interlocked.Read(ref _destroyed);

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>False once destroyed; a destroyed object compares like a missing one in game code.</summary>
    public bool IsAlive
    {
        get => _alive;
        internal set
        {
            if (_alive && !value) Interlocked.Increment(ref _destroyed);
            _alive = value;
        }
    }

    public static bool Exists(EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys after a delay in scaled game time (at the end of the frame when the delay is 0).</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (!Exists(obj)) return;
        Engine.World.ScheduleDestroy(obj!, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Exists(obj)) return;
        Engine.World.DestroyNow(obj!);
    }

    public static void DontDestroyOnLoad(GameObject go) => go.Transform.Root.GameObject.SurvivesSceneLoad = true;

    /// <summary>Deep copy of a template or a live object; references inside the copied tree are remapped.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
        => Documents.ObjectCloner.Instantiate(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position)
        => Documents.ObjectCloner.Instantiate(original, null, false, position);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.World.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Engine.World.FindObjectsOfType(list, includeInactive);
        return list;
    }

    public override string ToString() => $"{GetType().Name}({_name})";
}
