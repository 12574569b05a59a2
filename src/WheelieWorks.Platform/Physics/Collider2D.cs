namespace WheelieWorks.Platform;

/// <summary>Base of the 2D colliders.</summary>
public abstract class Collider2D : Component
{
    [SerializeField] bool enabled = true;
    [SerializeField] bool isTrigger;

    public bool Enabled
    {
        get => enabled;
        set { if (enabled != value) { enabled = value; OnShapeChanged(); } }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; OnShapeChanged(); } }
    }

    /// <summary>Called when a property that the physics world must rebuild from has changed.</summary>
    internal protected virtual void OnShapeChanged() { }
}
