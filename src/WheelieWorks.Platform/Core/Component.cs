namespace WheelieWorks.Platform.Core;

/// <summary>A piece of an object: a transform, a behaviour, a renderer, a body, a collider.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public string Tag => GameObject.Tag;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>The object, or null before the component is attached: for code that must not throw.</summary>
    internal GameObject? AttachedTo => _gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Engine hooks for subsystems (renderers, bodies) that must know when they enter or leave the world.</summary>
    internal protected virtual void OnAttachedToWorld() { }
    internal protected virtual void OnDetachedFromWorld() { }
    internal protected virtual void OnActiveChanged(bool activeInHierarchy) { }
    internal protected virtual void OnLayerChanged() { }
    internal protected virtual void OnTransformChanged() { }

    /// <summary>After a document or Instantiate has written the serialized fields.</summary>
    internal protected virtual void OnDeserialized() { }
}
