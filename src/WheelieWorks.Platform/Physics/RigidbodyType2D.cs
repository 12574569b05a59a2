namespace WheelieWorks.Platform;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }
