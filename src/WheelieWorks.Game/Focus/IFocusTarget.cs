namespace WheelieWorks.Game.Focus;

/// <summary>A focusable thing that answers Enter, Space or A itself instead of taking a tap, and may hold
/// the directions for a while (a part steered by the d-pad).</summary>
public interface IFocusTarget
{
    void Submit();

    /// <summary>It can take the focus now.</summary>
    bool CanFocus { get; }

    /// <summary>While true the directions are its own and the focus stays where it is.</summary>
    bool HoldsDirections { get; }
}
