/*
 * Takes behaviours from registration to removal. Objects enter through Adopt or Register; waking
 * then runs Awake and OnEnable, and a pending list leads to Start in the next RunStarts. The frame
 * calls reach only behaviours that have started and are active and enabled. ScheduleDestroy queues
 * a target, and ProcessDestroyQueue runs its last callbacks and then drops dead behaviours from
 * the lists. Callbacks may add, disable or destroy things, so the loops that call into behaviours
 * work on copies.
 */
namespace WheelieWorks.Platform.Core;

/// <summary>Every live object and behaviour, their lifecycle calls, and destruction.</summary>
sealed class World
{
    readonly List<GameObject> _objects = new(256);
    readonly List<Behaviour> _behaviours = new(256);
    /// <summary>
    /// Enabled but not yet started, in enabling order; one disabled meanwhile stays listed until
    /// RunStarts passes over it.
    /// </summary>
    readonly List<Behaviour> _pendingStart = new(64);
    /// <summary>
    /// Shared by RunStarts and ForEachActive, so one phase must not run inside another: refilling
    /// the list would break the outer loop.
    /// </summary>
    readonly List<Behaviour> _buffer = new(256);
    readonly List<EngineObject> _destroyQueue = new(32);
    /// <summary>
    /// At is a point on the Time.TimeAsDouble clock, not a remaining delay.
    /// </summary>
    readonly List<(EngineObject Target, double At)> _delayed = new();
    readonly List<Behaviour> _wakeBuffer = new(32);
    bool _pendingRemoval;

    public int CurrentScene { get; set; }
    public IReadOnlyList<GameObject> Objects => _objects;
    public int BehaviourCount => _behaviours.Count;

    /// <summary>Brings a freshly built tree into the world: register, then wake every behaviour
    /// of its active part in tree order.</summary>
    public void Adopt(GameObject root)
    {
        _wakeBuffer.Clear();
        RegisterTree(root.Transform);
        if (root.ActiveInHierarchy) CollectActive(root.Transform, _wakeBuffer);
        WakeAll(_wakeBuffer);
    }

    /// <summary>
    /// Wakes nothing; Adopt or a later activation does that. The object must not be live yet, or it
    /// would be listed twice, which is why RegisterTree checks first.
    /// </summary>
    public void Register(GameObject go)
    {
        go.IsLive = true;
        go.SceneHandle = CurrentScene;
        _objects.Add(go);
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour b) AddBehaviour(b);
            c.OnAttachedToWorld();
        }
    }

    void RegisterTree(Transform t)
    {
        if (!t.GameObject.IsLive) Register(t.GameObject);
        foreach (var child in t.Children) RegisterTree(child);
    }

    void AddBehaviour(Behaviour b)
    {
        b.WorldIndex = _behaviours.Count;
        _behaviours.Add(b);
    }

    /// <summary>
    /// Parents come before children, and a branch switched off is skipped. Only ActiveSelf is read,
    /// so the caller must know that the ancestors of the start are active.
    /// </summary>
    static void CollectActive(Transform t, List<Behaviour> into)
    {
        if (!t.GameObject.ActiveSelf) return;
        foreach (var c in t.GameObject.ComponentList)
            if (c is Behaviour b && !b.Awoken) into.Add(b);
        foreach (var child in t.Children) CollectActive(child, into);
    }

    void WakeAll(List<Behaviour> list)
    {
        // An Awake may adopt another tree and so refill the list passed in here; the copy keeps
        // this round intact. With two passes, an OnEnable can count on the Awakes of the whole
        // round having been called.
        var copy = list.ToArray();
        list.Clear();
        foreach (var b in copy) Wake(b);
        foreach (var b in copy) EnableIfDue(b);
    }

    /// <summary>
    /// Enabled is not consulted, so a disabled behaviour on an active object gets Awake too. The
    /// flag is set before the call, so neither a nested wake nor an exception leads to a second
    /// Awake.
    /// </summary>
    void Wake(Behaviour b)
    {
        if (b.Awoken || !b.IsAlive) return;
        b.Awoken = true;
        Guard(b, "Awake", static x => x.Awake());
    }

    /// <summary>
    /// Checks everything again because an earlier callback of the round may have destroyed,
    /// disabled or deactivated the behaviour. EnabledCalled pairs each OnEnable with one OnDisable.
    /// </summary>
    void EnableIfDue(Behaviour b)
    {
        if (!b.IsAlive || b.EnabledCalled || !b.Enabled || !b.GameObject.ActiveInHierarchy) return;
        b.EnabledCalled = true;
        Guard(b, "OnEnable", static x => x.OnEnable());
        // A behaviour switched off and on again before its Start may still be listed.
        if (!b.Started && !_pendingStart.Contains(b)) _pendingStart.Add(b);
    }

    void DisableIfDue(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Guard(b, "OnDisable", static x => x.OnDisable());
    }

    public void OnComponentAdded(Component c)
    {
        if (c is Behaviour b) AddBehaviour(b);
        c.OnAttachedToWorld();
        // On an inactive object the behaviour is only registered; OnHierarchyActiveChanged wakes
        // it later.
        if (c is Behaviour live && c.GameObject.ActiveInHierarchy)
        {
            Wake(live);
            EnableIfDue(live);
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Nothing is due while inactive: DisableTree has sent OnDisable, and activation reads
        // Enabled again.
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) { Wake(b); EnableIfDue(b); }
        else DisableIfDue(b);
    }

    public void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (active)
        {
            _wakeBuffer.Clear();
            CollectActive(go.Transform, _wakeBuffer);
            var all = new List<Behaviour>();
            // Wider than _wakeBuffer: behaviours woken earlier need OnEnable again, though not
            // Awake. Both lists are gathered before a callback can change the tree.
            CollectEnabledCandidates(go.Transform, all);
            foreach (var b in _wakeBuffer.ToArray()) Wake(b);
            _wakeBuffer.Clear();
            foreach (var b in all) EnableIfDue(b);
            NotifyActive(go.Transform, true);
        }
        else
        {
            DisableTree(go.Transform);
            NotifyActive(go.Transform, false);
        }
    }

    static void CollectEnabledCandidates(Transform t, List<Behaviour> into)
    {
        if (!t.GameObject.ActiveSelf) return;
        foreach (var c in t.GameObject.ComponentList)
            if (c is Behaviour b) into.Add(b);
        foreach (var child in t.Children) CollectEnabledCandidates(child, into);
    }

    /// <summary>
    /// Child branches switched off on their own are skipped, as their behaviours are already
    /// disabled.
    /// </summary>
    void DisableTree(Transform t)
    {
        foreach (var c in t.GameObject.ComponentList.ToArray())
            if (c is Behaviour b) DisableIfDue(b);
        Engine.Routines.StopAllOf(t.GameObject);
        foreach (var child in t.Children.ToArray())
            if (child.GameObject.ActiveSelf) DisableTree(child);
    }

    static void NotifyActive(Transform t, bool active)
    {
        // Only activation stops at a branch that is switched off; deactivation reaches the whole
        // subtree.
        if (active && !t.GameObject.ActiveSelf) return;
        foreach (var c in t.GameObject.ComponentList.ToArray()) c.OnActiveChanged(active);
        foreach (var child in t.Children.ToArray()) NotifyActive(child, active);
    }

    // ---- frame phases -------------------------------------------------------------------

    public void RunStarts()
    {
        // A Start may enable further behaviours; repeating until none wait starts them in this
        // same call.
        while (_pendingStart.Count > 0)
        {
            _buffer.Clear();
            _buffer.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _buffer)
            {
                // A behaviour that is inactive now leaves the list unstarted, and EnableIfDue
                // lists it again when it is next enabled.
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Guard(b, "Start", static x => x.Start());
            }
        }
        _buffer.Clear();
    }

    public void CallFixedUpdate() => ForEachActive(FrameSteps.FixedUpdate, "FixedUpdate", static b => b.FixedUpdate());
    public void CallUpdate() => ForEachActive(FrameSteps.Update, "Update", static b => b.Update());
    public void CallLateUpdate() => ForEachActive(FrameSteps.LateUpdate, "LateUpdate", static b => b.LateUpdate());
    public void CallOnGUI() => ForEachActive(FrameSteps.OnGUI, "OnGUI", static b => b.OnGUI());

    public void CallApplicationQuit()
    {
        ForEachActive(FrameSteps.None, "OnApplicationQuit", static b => b.OnApplicationQuit());
    }

    /// <summary>Calls every started, active behaviour that has code for the step (any, for none).</summary>
    void ForEachActive(FrameSteps step, string name, Action<Behaviour> call)
    {
        _buffer.Clear();
        foreach (var b in _behaviours)
            if (step == FrameSteps.None || (b.DeclaredSteps & step) != 0) _buffer.Add(b);
        // A behaviour added during the step is not in the copy and waits for a later one; one
        // disabled earlier in the pass is skipped.
        foreach (var b in _buffer)
        {
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            Guard(b, name, call);
        }
        _buffer.Clear();
    }

    /// <summary>
    /// An exception is reported and goes no further, so one failing behaviour does not keep the
    /// others from their calls.
    /// </summary>
    static void Guard(Behaviour b, string name, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            BehaviourFaults.Report(b, name, e);
        }
    }

    // ---- destruction ----------------------------------------------------------------------

    public void ScheduleDestroy(EngineObject target, float delay)
    {
        // With the clock at 10, a delay of 2.5 falls due at 12.5. Zero or less goes straight to
        // the queue, which holds a target once.
        if (delay <= 0) { if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target); }
        else _delayed.Add((target, Time.TimeAsDouble + delay));
    }

    public void ProcessDestroyQueue()
    {
        // Runs backwards so that RemoveAt does not shift unvisited entries past the index.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At > Time.TimeAsDouble) continue;
            var target = _delayed[i].Target;
            _delayed.RemoveAt(i);
            if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
        }
        // Taking from the front each time lets an OnDestroy schedule more targets, which then go
        // in this same call.
        while (_destroyQueue.Count > 0)
        {
            var target = _destroyQueue[0];
            _destroyQueue.RemoveAt(0);
            DestroyNow(target);
        }
        Compact();
    }

    /// <summary>
    /// A transform stands for its whole object. Dead behaviours keep their places in the lists
    /// until Compact runs.
    /// </summary>
    public void DestroyNow(EngineObject target)
    {
        if (!target.IsAlive) return;
        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                // Detached only after DestroyTree, so that the callbacks still see the parent.
                go.Transform.DetachFromParentForDestroy();
                break;
            case Transform t:
                DestroyNow(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.ComponentList.Remove(c);
                Interlocked.Increment(ref GameObject.ComponentsVersion);
                break;
            default:
                target.IsAlive = false;
                break;
        }
    }

    /// <summary>
    /// Children go first, then the object's own components, and the object is marked dead last, so
    /// an OnDestroy still finds its object and ancestors alive.
    /// </summary>
    void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.ComponentList.ToArray())
            if (c is not Transform) DestroyComponent(c);
        go.IsAlive = false;
        go.Transform.IsAlive = false;
        if (go.IsLive)
        {
            _objects.Remove(go);
            go.IsLive = false;
        }
    }

    void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            // Callbacks run while IsAlive is still true, and OnDestroy goes only to behaviours
            // that had Awake. On an object that is not live, the component is just marked dead.
            if (c.GameObject.IsLive)
            {
                DisableIfDue(b);
                if (b.Awoken) Guard(b, "OnDestroy", static x => x.OnDestroy());
                Engine.Routines.StopAll(b);
            }
            _pendingRemoval = true;
        }
        c.IsAlive = false;
        if (c.GameObject.IsLive) c.OnDetachedFromWorld();
    }

    void Compact()
    {
        if (!_pendingRemoval) return;
        _pendingRemoval = false;
        _behaviours.RemoveAll(static b => !b.IsAlive);
        _pendingStart.RemoveAll(static b => !b.IsAlive);
        // Restores the rule AddBehaviour sets up, that WorldIndex is the position in _behaviours:
        // when the second of three dies, the third moves from 2 to 1.
        for (int i = 0; i < _behaviours.Count; i++) _behaviours[i].WorldIndex = i;
    }

    /// <summary>Destroys every root object that is not marked to survive scene loads.</summary>
    public void UnloadScene()
    {
        // Children share the fate of their root; their own SurvivesSceneLoad is not read. IsAlive
        // is checked because the OnDestroy of an earlier root may have destroyed a later one.
        foreach (var go in _objects.ToArray())
            if (go.IsAlive && go.Transform.Parent is null && !go.SurvivesSceneLoad) DestroyNow(go);
        // Entries for surviving objects stay, so their delayed destruction still comes.
        _delayed.RemoveAll(static d => !d.Target.IsAlive);
        _destroyQueue.RemoveAll(static d => !d.IsAlive);
        Compact();
    }

    /// <summary>
    /// Also destroys the roots that survive scene loads, with their callbacks, before emptying the
    /// lists.
    /// </summary>
    public void Clear()
    {
        foreach (var go in _objects.ToArray())
            if (go.IsAlive && go.Transform.Parent is null) DestroyNow(go);
        _objects.Clear();
        _behaviours.Clear();
        _pendingStart.Clear();
        _destroyQueue.Clear();
        _delayed.Clear();
    }

    // ---- queries --------------------------------------------------------------------------

    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // "/Rig/Arm/Hand" gives the root name "Rig" and the rest "Arm/Hand". If one root lacks
            // that path, the next of the same name is tried.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var go in _objects)
                if (go.Transform.Parent is null && go.Name == parts[0] && go.ActiveInHierarchy)
                    if (go.Transform.Find(parts[1]) is { } t && t.GameObject.ActiveInHierarchy) return t.GameObject;
            return null;
        }
        foreach (var go in _objects)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (go.Tag == tag && go.ActiveInHierarchy) list.Add(go);
        return list.ToArray();
    }

    /// <summary>
    /// Returns the first match in registration order; without includeInactive, disabled behaviours
    /// are passed over too.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList)
                if (c is T t && c.IsAlive && (includeInactive || c is not Behaviour { Enabled: false })) return t;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list. Here includeInactive concerns the object alone: a
    /// disabled behaviour on an active object is included.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList)
                if (c is T t && c.IsAlive) into.Add(t);
        }
    }
}
