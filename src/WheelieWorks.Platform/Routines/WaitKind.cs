/*
 * Tells RoutineScheduler which list a waiting routine joins and which test ends its wait.
 */
namespace WheelieWorks.Platform.Routines;

enum WaitKind { None, NextFrame, ScaledSeconds, RealSeconds, Condition, Routine, EndOfFrame, FixedStep }
