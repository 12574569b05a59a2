using System.Collections.Concurrent;
using System.Reflection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Physics;

/// <summary>Which behaviour types hear contacts: those that override a collision or trigger callback.
/// Pairs that no behaviour on either side can hear are not tracked, which keeps a world of plain bodies cheap.</summary>
static class ContactListeners
{
    static readonly ConcurrentDictionary<Type, bool> Known = new();

    static readonly (string Name, Type Argument)[] Callbacks =
    {
        (nameof(Behaviour.OnCollisionEnter2D), typeof(Collision2D)),
        (nameof(Behaviour.OnCollisionStay2D), typeof(Collision2D)),
        (nameof(Behaviour.OnCollisionExit2D), typeof(Collision2D)),
        (nameof(Behaviour.OnTriggerEnter2D), typeof(Collider2D)),
        (nameof(Behaviour.OnTriggerStay2D), typeof(Collider2D)),
        (nameof(Behaviour.OnTriggerExit2D), typeof(Collider2D)),
    };

    /// <summary>Whether a behaviour on the object could be told of a contact, switched on or not.</summary>
    public static bool On(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { HearsContacts: true }) return true;
        return false;
    }

    public static bool Hears(Type type) => Known.GetOrAdd(type, static t =>
    {
        foreach (var (name, argument) in Callbacks)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
            if (method is not null && method.DeclaringType != typeof(Behaviour)) return true;
        }
        return false;
    });
}
