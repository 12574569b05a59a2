namespace WheelieWorks.Platform.Controls;

/// <summary>A way to move: an arrow key, a d-pad button or the left stick pushed over.</summary>
public enum Direction { Left, Right, Up, Down }
