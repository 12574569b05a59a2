namespace WheelieWorks.Content;

/// <summary>One named step of the content build. It reads the assets as the earlier steps left them, writes
/// what it makes through the output, and returns the line printed for it.</summary>
public sealed record ContentStep(string Name, Func<StepOutput, string> Run);
