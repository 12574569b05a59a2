namespace WheelieWorks.Platform;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Axes a body may not move or turn on.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Force acts over the step (newtons); impulse changes momentum at once (newton-seconds).</summary>
public enum ForceMode2D { Force, Impulse }

/// <summary>Continuous sweeps the body against moving bodies too, so fast wheels do not tunnel.</summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }
