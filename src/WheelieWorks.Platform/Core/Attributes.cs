namespace WheelieWorks.Platform;

/// <summary>A private or protected field that documents read and write. Public fields are serialized
/// unless marked with System.NonSerialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

/// <summary>A component type that may appear at most once on an object.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DisallowMultipleComponentAttribute : Attribute;
