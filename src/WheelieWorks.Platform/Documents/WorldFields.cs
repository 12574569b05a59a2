using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Documents;

/// <summary>Moves the <see cref="WorldCoordinateAttribute"/> fields of a copied tree with the copy.</summary>
static class WorldFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var marked = Array.FindAll(SerializedFields.Of(t), f => f.IsDefined(typeof(WorldCoordinateAttribute)));
        foreach (var f in marked)
            if (f.FieldType != typeof(float) && f.FieldType != typeof(Vector2) && f.FieldType != typeof(Vector3))
                throw new InvalidOperationException($"{t.Name}.{f.Name}: a world coordinate is a float (x), a Vector2 or a Vector3");
        return marked;
    });

    /// <summary>The copy's root stood where <paramref name="from"/> puts it (its local-to-world matrix) and now
    /// stands where its transform says: every world coordinate in the tree moves the same way.</summary>
    public static void Carry(GameObject copy, Matrix4x4 from)
    {
        var to = copy.Transform.LocalToWorld;
        if (to == from || !Matrix4x4.Invert(from, out var inverse)) return;
        var move = inverse * to;
        Carry(copy, move, from.Translation);
    }

    static void Carry(GameObject go, Matrix4x4 move, Vector3 origin)
    {
        foreach (var component in go.Components)
            foreach (var field in Of(component.GetType()))
                field.SetValue(component, field.GetValue(component) switch
                {
                    float x => Vector3.Transform(origin with { X = x }, move).X,
                    Vector2 p => Flat(Vector3.Transform(new Vector3(p, origin.Z), move)),
                    Vector3 p => Vector3.Transform(p, move),
                    var other => other,
                });
        foreach (var child in go.Transform.Children) Carry(child.GameObject, move, origin);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
