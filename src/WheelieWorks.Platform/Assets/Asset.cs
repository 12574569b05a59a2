using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Assets;

/// <summary>Something loaded by path: a clip, a sprite, a text. Documents refer to it by <see cref="Path"/>.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Resource path without extension, or empty for assets made at run time.</summary>
    public string Path { get; internal set; } = "";
}
