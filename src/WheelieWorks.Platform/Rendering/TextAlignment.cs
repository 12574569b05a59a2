/*
 * Shifts each line within its block when rasterized; wrapping and measured size ignore it.
 */
namespace WheelieWorks.Platform.Rendering;

public enum TextAlignment { Left, Center, Right }
