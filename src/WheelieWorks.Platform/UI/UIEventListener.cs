using System.Numerics;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.UI;

/// <summary>Lets code subscribe to an object's UI notifications without a behaviour of its own.</summary>
public sealed class UIEventListener : Behaviour
{
    public Action<GameObject>? onClick;
    public Action<GameObject, bool>? onPress;
    public Action<GameObject>? onDragStart;
    public Action<GameObject, Vector2>? onDrag;
    public Action<GameObject>? onDragEnd;

    /// <summary>The object's listener, added when it has none.</summary>
    public static UIEventListener Get(GameObject go) => go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    void OnClick() => onClick?.Invoke(GameObject);
    void OnPress(bool pressed) => onPress?.Invoke(GameObject, pressed);
    void OnDragStart() => onDragStart?.Invoke(GameObject);
    void OnDrag(Vector2 delta) => onDrag?.Invoke(GameObject, delta);
    void OnDragEnd() => onDragEnd?.Invoke(GameObject);
}
