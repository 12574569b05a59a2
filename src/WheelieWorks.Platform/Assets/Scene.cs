/*
 * Pairs a scene's name with its handle; the default value, handle 0, is invalid.
 */
namespace WheelieWorks.Platform.Assets;

public readonly record struct Scene(string Name, int Handle)
{
    public bool IsValid => Handle != 0;
}
