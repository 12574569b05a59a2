namespace WheelieWorks.Platform.Rendering;

/// <summary>One of nine points of a box: its corners, edge middles and centre.</summary>
public enum AnchorPoint { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
