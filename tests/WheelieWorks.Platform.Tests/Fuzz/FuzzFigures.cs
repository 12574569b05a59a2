namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>What a fuzz run saw; every failure names its seed and input. A run stops at the first input over
/// the limit, as the engine is still busy with it.</summary>
public sealed record FuzzFigures(string Target, int Inputs, int Rejected, int Escaped, int OverLimit, TimeSpan Slowest, IReadOnlyList<string> Failures)
{
    public override string ToString() =>
        $"{Target}: {Inputs} inputs, {Rejected} rejected cleanly, {Inputs - Rejected - Escaped - OverLimit} taken, {Escaped} escaped, {OverLimit} over the limit; the slowest took {Slowest.TotalMilliseconds:0} ms";
}
