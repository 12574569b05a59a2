namespace WheelieWorks.Game.Family;

/// <summary>The amounts of gentle mode, for the youngest drivers: a slower car, softer hops, and more help:
/// the hand that shows a stuck child the hop comes twice as soon.</summary>
public static class GentleMode
{
    /// <summary>The share of the car's top speed kept.</summary>
    public const float TopSpeed = 0.6f;

    /// <summary>The share of a hop's push kept.</summary>
    public const float Hop = 0.7f;

    /// <summary>The share of the wait before the helping hand shows.</summary>
    public const float HintWait = 0.5f;

    public static bool On => FamilySettings.Current.GentleMode;

    /// <summary>The amount when gentle mode is on, else 1.</summary>
    public static float Share(float gentle) => On ? gentle : 1f;
}
