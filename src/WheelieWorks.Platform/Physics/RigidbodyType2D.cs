/*
 * Names three kinds of physics body: dynamic, kinematic and static.
 */
namespace WheelieWorks.Platform.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }
