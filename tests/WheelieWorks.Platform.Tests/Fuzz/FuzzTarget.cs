namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>One public entry point under fuzz: the real files it starts from, and a run of one input that
/// returns whether the input was taken (false: refused the documented way). Anything else it throws escaped.</summary>
public sealed record FuzzTarget(string Name, IReadOnlyList<(string Name, byte[] Bytes)> Corpus, Func<string, byte[], bool> Run, bool Binary = false);
