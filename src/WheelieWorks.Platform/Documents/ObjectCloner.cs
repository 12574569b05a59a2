using System.Collections;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Documents;

/// <summary>Instantiate: a deep copy of an object tree. References to objects and components inside the
/// copied tree point into the copy; references to anything else (assets, other objects) are kept.</summary>
static class ObjectCloner
{
    // Originals and copies whose copy is waking right now, innermost last.
    static readonly List<GameObject> Waking = new();

    /// <summary>A copy under the parent, or at the world position when one is given; it stands there before
    /// it wakes, with its world coordinates carried along.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays, System.Numerics.Vector3? position = null)
    {
        if (!original.IsAlive) throw new ArgumentException("the object to instantiate has been destroyed");
        var from = original.Transform.LocalToWorld;
        var copy = Copy(original);
        copy.Name = original.Name + "(Clone)";
        // A copy that, while waking, copies itself (or what it was copied from) would do so without end.
        if (IsWaking(original))
        {
            Log.Error($"'{original.Name}' is copied again while its own copy wakes: it would copy itself without end, so this copy stays inactive");
            copy.SetActiveSilently(false);
        }
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
        if (position is { } at) copy.Transform.Position = at;
        WorldFields.Carry(copy, from);
        if (!copy.IsLive && (parent is null || parent.GameObject.IsLive))
        {
            Waking.Add(original);
            Waking.Add(copy);
            try
            {
                Engine.World.Adopt(copy);
            }
            finally
            {
                Waking.RemoveRange(Waking.Count - 2, 2);
            }
        }
        return copy;
    }

    static bool IsWaking(GameObject go)
    {
        foreach (var w in Waking)
            if (ReferenceEquals(w, go)) return true;
        return false;
    }

    /// <summary>A copy outside the world, named as the original.</summary>
    public static GameObject Copy(GameObject original)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(original.Transform, map);
        foreach (var (from, to) in map)
            if (from is Component source && source is not Transform)
                CopyFields(source, (Component)to, map);
        foreach (var to in map.Values)
            if (to is Component c and not Transform) c.OnDeserialized();
        return copy;
    }

    static GameObject CloneTree(Transform source, Dictionary<EngineObject, EngineObject> map)
    {
        var src = source.GameObject;
        var go = new GameObject(src.Name, live: false) { Tag = src.Tag };
        go.Layer = src.Layer;
        go.SetActiveSilently(src.ActiveSelf);
        go.Transform.LocalPosition = source.LocalPosition;
        go.Transform.LocalRotation = source.LocalRotation;
        go.Transform.LocalScale = source.LocalScale;
        map[src] = go;
        map[source] = go.Transform;
        foreach (var c in src.Components)
        {
            if (c is Transform || !c.IsAlive) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType())!;
            go.AttachComponent(clone);
            if (c is Behaviour b) ((Behaviour)clone).Enabled = b.Enabled;
            map[c] = clone;
        }
        foreach (var child in source.Children)
            CloneTree(child, map).Transform.SetParent(go.Transform, worldPositionStays: false);
        return go;
    }

    static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in SerializedFields.Of(source.GetType()))
            f.SetValue(target, CopyValue(f.GetValue(source), f.FieldType, map));
    }

    static object? CopyValue(object? value, Type type, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject o:
                return map.TryGetValue(o, out var mapped) ? mapped : o;
            case string: return value;
            case IList list when SerializedFields.ElementType(type) is { } element:
                var copy = SerializedFields.MakeList(type, list.Count);
                for (int i = 0; i < list.Count; i++)
                {
                    var item = CopyValue(list[i], element, map);
                    if (type.IsArray) copy[i] = item; else copy.Add(item);
                }
                return copy;
        }
        var t = value.GetType();
        if (t.IsPrimitive || t.IsEnum || !t.IsDefined(typeof(SerializableAttribute), false)) return value;
        var clone = Activator.CreateInstance(t)!;
        CopyFields(value, clone, map);
        return clone;
    }
}
