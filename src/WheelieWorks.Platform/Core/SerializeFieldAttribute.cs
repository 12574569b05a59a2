namespace WheelieWorks.Platform.Core;

/// <summary>A private or protected field that documents read and write. Public fields are serialized
/// unless marked with System.NonSerialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
