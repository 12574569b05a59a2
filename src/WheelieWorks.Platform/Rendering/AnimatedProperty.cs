/*
 * Animator compares and subtracts these values, so their order matters.
 */
namespace WheelieWorks.Platform.Rendering;

public enum AnimatedProperty { PositionX, PositionY, PositionZ, RotationX, RotationY, RotationZ, ScaleX, ScaleY, ScaleZ, ColorR, ColorG, ColorB, ColorA }
