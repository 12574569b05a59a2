namespace WheelieWorks.Platform.Rendering;

/// <summary>
/// Chooses whether a camera fills the target with its background colour before drawing or paints
/// over what is there.
/// </summary>
public enum CameraClearFlags { SolidColor, Nothing }
