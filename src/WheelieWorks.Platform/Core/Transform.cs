/*
 * Keeps an object's pose relative to its parent and derives world values from it on demand.
 * Setters change the local fields and call MarkDirty, which flags the whole subtree and tells the
 * other components; the world matrix is rebuilt when LocalToWorld is next read. World setters
 * convert their value into the parent's space and store it as a local one. SetParent keeps both
 * ends of the parent and child link in step and reports changes of activity to the world.
 */
using System.Numerics;

namespace WheelieWorks.Platform.Core;

/// <summary>Position, rotation and scale relative to the parent; children in order.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> _children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// MarkDirty flags descendants too, so a clean matrix implies clean ancestors and LocalToWorld
    /// need test only its own flag.
    /// </summary>
    bool _dirty = true;
    int _version;

    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Grows on every change of this transform or an ancestor; lets caches know they are stale.</summary>
    public int Version => _version;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised so that rounding in repeated products, as in Rotate, does not build up and
        // skew the matrix.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees, applied z then x then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Rotation about z in degrees, the one that matters in a 2D world.</summary>
    public float LocalAngle
    {
        get => LocalEulerAngles.Z;
        // Replaces the whole rotation, so any tilt about x or y is lost. Reading gives [0, 360):
        // -90 set here comes back as about 270.
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
    }

    public float Angle
    {
        get => EulerAngles.Z;
        set => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // Row vectors apply the leftmost factor first: scale, rotation, translation, then
                // the parent. A child at x = 1 under an unrotated parent at x = 5 with scale 2
                // lands at 1 * 2 + 5 = 7.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A matrix with a zero scale has no inverse; identity is returned then, and points pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (_parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, _parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        // Undoes the parent's turn first: with the parent at 90 degrees about z and 120 wanted, 30
        // is stored.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotation, so it is only approximate
    /// under a turned parent with uneven scale.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Right => Vector3.TransformNormal(Vector3.UnitX, Matrix4x4.CreateFromQuaternion(Rotation));
    public Vector3 Up => Vector3.TransformNormal(Vector3.UnitY, Matrix4x4.CreateFromQuaternion(Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Uses rotation alone, so length is kept, whereas TransformPoint also applies scale and
    /// position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.TransformNormal(local, Matrix4x4.CreateFromQuaternion(Rotation));
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.TransformNormal(world, Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotation)));

    /// <summary>Moves by an offset in world space, or in the object's own axes when selfSpace.</summary>
    public void Translate(Vector3 offset, bool selfSpace = true)
        => Position += selfSpace ? TransformDirection(offset) : offset;

    /// <summary>
    /// The new turn is the right factor, so it applies first, about the object's own z axis.
    /// </summary>
    public void Rotate(float degreesZ) => LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesZ * MathUtil.Deg2Rad);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Places the object at x, y (its depth kept) and turns it (degrees about z) as one change: the
    /// physics writes every moving body back this way after each step.</summary>
    internal void SetPose(Vector2 xy, float angle)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathUtil.Deg2Rad);
        // The given x and y are in world space, so under a parent the depth kept must be the world
        // one, read before the fields change.
        var position = new Vector3(xy, _parent is null ? _localPosition.Z : Position.Z);
        // Fields are written directly, not through the setters, so that MarkDirty runs once and
        // components never see a half-changed pose.
        _localPosition = _parent is null ? position : Vector3.Transform(position, _parent.WorldToLocal);
        _localRotation = _parent is null ? rotation : Quaternion.Inverse(_parent.Rotation) * rotation;
        MarkDirty();
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // Walking up from the new parent finds this object if it is the parent itself or one of
        // its ancestors; a loop would make every upward walk endless.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        // World pose and activity must be read before the links change, since both are computed
        // through the old parent.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 lossy = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        GameObject.HierarchyChanged();
        if (worldPositionStays)
        {
            // These setters now convert through the new parent, giving local values that reproduce
            // the old world pose.
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent of scale 2 becomes 3 locally.
            _localScale = new Vector3(SafeDiv(lossy.X, ps.X), SafeDiv(lossy.Y, ps.Y), SafeDiv(lossy.Z, ps.Z));
        }
        // Needed even when the local values stay, because the new parent alone changes the world
        // matrix; it also covers the scale written directly above.
        MarkDirty();
        if (parent is not null && parent.GameObject.IsLive && !GameObject.IsLive)
            Engine.World.Adopt(GameObject);
        if (GameObject.IsLive)
        {
            // Activity is compared after the version bump, so a move between two active parents
            // raises no notice.
            bool nowActive = GameObject.ActiveInHierarchy;
            if (nowActive != wasActive) Engine.World.OnHierarchyActiveChanged(GameObject, nowActive);
        }
    }

    public void SetAsLastSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Add(this);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>
    /// Follows direct children by name, one level per path part. The first match is taken without
    /// going back: if two children are called "a" and only the second holds "b", "a/b" gives null.
    /// </summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        // Only the parent's list is changed; _parent stays set, so Parent and world values still
        // work through it.
        _parent?._children.Remove(this);
        GameObject.HierarchyChanged();
    }

    void MarkDirty()
    {
        // Set before the callbacks, so a component reading LocalToWorld gets the new matrix.
        // Children are flagged afterwards. A callback must not add or remove components on this
        // object, as changing the list during the loop throws.
        _dirty = true;
        _version++;
        foreach (var c in GameObject.ComponentList)
            if (c != this) c.OnTransformChanged();
        foreach (var child in _children) child.MarkDirty();
    }

    /// <summary>
    /// With a zero parent scale no local scale can restore the old one, so the undivided value is
    /// kept instead of infinity or NaN.
    /// </summary>
    static float SafeDiv(float a, float b) => b == 0 ? a : a / b;
}
