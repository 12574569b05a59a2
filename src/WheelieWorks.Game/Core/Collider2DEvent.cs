using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Core;

/// <summary>Hands the contacts of its object to lists of handlers, so that a mechanism can listen to the
/// contacts of objects other than its own. Handlers run in the order they were added, each with this
/// relay's object; one that throws is logged and the rest still run.</summary>
[DisallowMultipleComponent]
public sealed class Collider2DEvent : Behaviour
{
    public List<Action<GameObject, Collision2D>> Event_ColliderEnter2D = new();
    public List<Action<GameObject, Collision2D>> Event_ColliderStay2D = new();
    public List<Action<GameObject, Collision2D>> Event_ColliderExit2D = new();
    public List<Action<GameObject, Collider2D>> Event_TriggerEnter2D = new();
    public List<Action<GameObject, Collider2D>> Event_TriggerStay2D = new();
    public List<Action<GameObject, Collider2D>> Event_TriggerExit2D = new();

    /// <summary>The object's relay, added when it has none.</summary>
    public static Collider2DEvent Get(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<Collider2DEvent>() ?? go.AddComponent<Collider2DEvent>();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Raise(Event_ColliderEnter2D, nameof(Event_ColliderEnter2D), collision);
    protected override void OnCollisionStay2D(Collision2D collision) => Raise(Event_ColliderStay2D, nameof(Event_ColliderStay2D), collision);
    protected override void OnCollisionExit2D(Collision2D collision) => Raise(Event_ColliderExit2D, nameof(Event_ColliderExit2D), collision);
    protected override void OnTriggerEnter2D(Collider2D other) => Raise(Event_TriggerEnter2D, nameof(Event_TriggerEnter2D), other);
    protected override void OnTriggerStay2D(Collider2D other) => Raise(Event_TriggerStay2D, nameof(Event_TriggerStay2D), other);
    protected override void OnTriggerExit2D(Collider2D other) => Raise(Event_TriggerExit2D, nameof(Event_TriggerExit2D), other);

    void Raise<T>(List<Action<GameObject, T>> handlers, string call, T argument)
    {
        for (int i = 0; i < handlers.Count; i++)
        {
            try
            {
                handlers[i](GameObject, argument);
            }
            catch (Exception e)
            {
                BehaviourFaults.Report(this, call, e);
            }
        }
    }
}
