namespace WheelieWorks.Game.Core;

/// <summary>The resource folders that <see cref="MgrResource.Load"/> puts before a name.</summary>
public enum ResourceRoot
{
    Root = 0,
    JsonRoot = 1,
    PrefabRoot = 2,
    AnimationRoot = 3,
    TextureRoot = 4,
    AudioRoot = 5,
}
