namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>What a fuzz run saw; every failure names its seed and input.</summary>
public sealed record FuzzFigures(string Target, int Inputs, int Rejected, int Escaped, TimeSpan Slowest, IReadOnlyList<string> Failures)
{
    public override string ToString() => $"{Target}: {Inputs} inputs, {Rejected} rejected cleanly, {Inputs - Rejected - Escaped} taken, {Escaped} escaped; the slowest took {Slowest.TotalMilliseconds:0} ms";
}
