namespace WheelieWorks.Platform.Tests.Fuzz;

/// <summary>An input that got through without an exception but left something wrong behind.</summary>
public sealed class FuzzFault(string message) : Exception(message);
