namespace WheelieWorks.Platform.Core;

/// <summary>A node of a scene: name, tag, layer, activity, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> ComponentList = new(4);
    bool _activeSelf = true;
    int _layer;
    // Any change of an active flag or a parent anywhere bumps the version; asked every frame by every
    // behaviour and renderer, the answer is kept until then.
    static int _hierarchyVersion;
    int _activeVersion = -1;
    bool _activeInHierarchy;

    /// <summary>Bumped whenever any object gains or loses a component, for answers kept per component set.</summary>
    internal static int ComponentsVersion;

    public GameObject(string name = "GameObject") : this(name, live: true) { }

    internal GameObject(string name, bool live)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        if (live) Engine.World.Register(this);
    }

    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers run from 0 to 31");
            if (_layer == value) return;
            _layer = value;
            foreach (var c in ComponentList) c.OnLayerChanged();
        }
    }

    /// <summary>True for objects in the world (scenes, survivors); false for templates held as assets.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Kept when the next scene loads (set on the root of a tree).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>The scene the object was created in; survivors keep their own mark.</summary>
    public int SceneHandle { get; internal set; }

    /// <summary>Resource path of a template loaded from the resources; null for scene objects.</summary>
    public string? AssetPath { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            int version = Volatile.Read(ref _hierarchyVersion);
            if (_activeVersion != version)
            {
                _activeInHierarchy = _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    internal static void HierarchyChanged() => Interlocked.Increment(ref _hierarchyVersion);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        _activeSelf = value;
        HierarchyChanged();
        if (IsLive && parentActive) Engine.World.OnHierarchyActiveChanged(this, value);
    }

    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        if (type.IsDefined(typeof(DisallowMultipleComponentAttribute), true) && GetComponent(type) is { } existing)
            return existing;
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        ComponentList.Add(component);
        Interlocked.Increment(ref ComponentsVersion);
        if (IsLive) Engine.World.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Calls a method by name on every enabled behaviour of this object (argument optional).</summary>
    public void SendMessage(string method, object? argument = null)
    {
        foreach (var c in ComponentList.ToArray())
            if (c is Behaviour b && b.IsAlive && b.Enabled) MessageDispatch.Invoke(b, method, argument);
    }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>First active object with this name; a path "a/b" walks down from a root named "a".</summary>
    public static GameObject? Find(string name) => Engine.World.Find(name);

    public static GameObject? FindWithTag(string tag) => Engine.World.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.World.FindAllWithTag(tag);
}
