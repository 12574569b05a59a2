using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Hands the moments its object becomes visible or invisible to lists of handlers, so that a
/// behaviour can follow the visibility of objects other than its own. Handlers run in the order they
/// were added; one that throws is logged and the rest still run.</summary>
[DisallowMultipleComponent]
public sealed class VisibleEvent : Behaviour
{
    public List<Action> Event_BecameVisible = new();
    public List<Action> Event_BecameInvisible = new();

    /// <summary>The object's relay, added when it has none.</summary>
    public static VisibleEvent Get(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<VisibleEvent>() ?? go.AddComponent<VisibleEvent>();
    }

    protected override void OnBecameVisible() => Raise(Event_BecameVisible, nameof(Event_BecameVisible));
    protected override void OnBecameInvisible() => Raise(Event_BecameInvisible, nameof(Event_BecameInvisible));

    // Renderers going away at shutdown would otherwise wake handlers whose objects are already gone.
    protected override void OnApplicationQuit() => Enabled = false;

    void Raise(List<Action> handlers, string call)
    {
        for (int i = 0; i < handlers.Count; i++)
        {
            try
            {
                handlers[i]();
            }
            catch (Exception e)
            {
                BehaviourFaults.Report(this, call, e);
            }
        }
    }
}
