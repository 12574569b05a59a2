/*
 * Turns a name and a folder choice into a resource path and loads it, with null as the sign of
 * failure.
 */
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Loads built-in resources under one of the fixed folders.</summary>
public sealed class MgrResource : Behaviour
{
    /// <summary>
    /// "car" under PrefabRoot gives "Prefabs/car"; an undefined root gives null, and Load then
    /// skips the lookup.
    /// </summary>
    public static string? PathOf(string name, ResourceRoot root) => root switch
    {
        ResourceRoot.Root => name,
        ResourceRoot.JsonRoot => "Jsons/" + name,
        ResourceRoot.PrefabRoot => "Prefabs/" + name,
        ResourceRoot.AnimationRoot => "Animations/" + name,
        ResourceRoot.TextureRoot => "Textures/" + name,
        ResourceRoot.AudioRoot => "Audios/" + name,
        _ => null,
    };

    public EngineObject? Load(string name, ResourceRoot root = ResourceRoot.Root)
        => PathOf(name, root) is { } path ? Resources.Load(path) : null;

    /// <summary>
    /// An asset of another type comes back as null, just like a missing one.
    /// </summary>
    public T? Load<T>(string name, ResourceRoot root = ResourceRoot.Root) where T : class => Load(name, root) as T;
}
