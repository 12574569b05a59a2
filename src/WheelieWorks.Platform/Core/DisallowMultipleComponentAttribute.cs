namespace WheelieWorks.Platform.Core;

/// <summary>A component type that may appear at most once on an object.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DisallowMultipleComponentAttribute : Attribute;
