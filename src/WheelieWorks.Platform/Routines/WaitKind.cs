namespace WheelieWorks.Platform;

enum WaitKind { None, NextFrame, ScaledSeconds, RealSeconds, Condition, Routine, EndOfFrame, FixedStep }
