using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>Keeps a target object active only while a marker renderer is on screen. The marker starts as
/// a child of the target and moves under a shared "Visible Root", so that it keeps being watched while
/// the target is off; its name shows its state in the object tree.</summary>
public sealed class VisibleRange : Behaviour
{
    public static GameObject? VisibleRoot;

    /// <summary>Empty means the marker's parent.</summary>
    public GameObject? Target;

    string _name = "";
    string _visibleName = "";
    string _hiddenName = "";

    protected override void Start()
    {
        _name = Name;
        _visibleName = "( 0 0 )   " + _name;
        _hiddenName = "( -  - )   " + _name;
        if (!Exists(VisibleRoot)) VisibleRoot = new GameObject("Visible Root");
        if (!Exists(Target)) Target = Transform.Parent?.GameObject;
        Transform.SetParent(VisibleRoot!.Transform);
        bool visible = GetComponent<Renderer>() is { IsVisible: true };
        if (!visible) SetTargetActive(false);
        Rename(visible);
    }

    protected override void OnBecameVisible()
    {
        SetTargetActive(true);
        Rename(true);
    }

    protected override void OnBecameInvisible()
    {
        SetTargetActive(false);
        Rename(false);
    }

    void SetTargetActive(bool active)
    {
        if (Exists(Target)) Target!.SetActive(active);
    }

    void Rename(bool visible) => Name = visible ? _visibleName : _hiddenName;
}
