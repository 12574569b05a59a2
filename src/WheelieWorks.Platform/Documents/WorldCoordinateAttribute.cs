namespace WheelieWorks.Platform.Documents;

/// <summary>A serialized field that holds a place in the world: a float is a world x, a Vector2 or Vector3 a
/// world point. A copy put somewhere else (a template placed by a document, an object instantiated at a
/// position or under a parent) carries the value along, so it keeps its place relative to the object; a
/// document that sets the field gives it as it is.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WorldCoordinateAttribute : Attribute;
