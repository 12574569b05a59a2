using System.Collections;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Platform.Core;

/// <summary>Game logic on an object. The engine calls the virtual steps in the frame order; only
/// enabled behaviours on active objects receive step work and events.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int WorldIndex = -1;
    internal readonly FrameSteps DeclaredSteps;
    // Looked up as the behaviour is made, so a contact met later in a drive finds the answer ready.
    internal readonly bool HearsContacts;

    protected Behaviour()
    {
        DeclaredSteps = FrameStepsOf.Type(GetType());
        HearsContacts = Physics.ContactListeners.Hears(GetType());
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive && GameObject.IsLive) Engine.World.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.IsLive && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Runs the routine at once up to its first wait; it then resumes in the frame order.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine, null);

    /// <summary>Starts a routine method of this behaviour by name, so that it can be stopped by name.</summary>
    public Routine? StartCoroutine(string methodName, object? argument = null)
    {
        var enumerator = MessageDispatch.InvokeRoutine(this, methodName, argument);
        if (enumerator is null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: no such routine on {GetType().Name}");
            return null;
        }
        return Engine.Routines.Start(this, enumerator, methodName);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();
    public void StopCoroutine(string methodName) => Engine.Routines.StopByName(this, methodName);
    public void StopAllCoroutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in scaled time.</summary>
    public void Invoke(string methodName, float delay) => StartCoroutine(InvokeLater(methodName, delay));

    IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        MessageDispatch.Invoke(this, methodName, null);
    }
}
