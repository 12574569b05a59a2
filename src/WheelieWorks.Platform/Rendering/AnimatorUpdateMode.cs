/*
 * Chooses whether an Animator follows normal or unscaled delta time.
 */
namespace WheelieWorks.Platform.Rendering;

public enum AnimatorUpdateMode { Normal, UnscaledTime }
