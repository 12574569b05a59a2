namespace WheelieWorks.Platform;

/// <summary>Something loaded by path: a clip, a sprite, a text. Documents refer to it by <see cref="Path"/>.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Resource path without extension, or empty for assets made at run time.</summary>
    public string Path { get; internal set; } = "";
}

/// <summary>A text or binary file from the resources.</summary>
public sealed class TextAsset : Asset
{
    readonly byte[] _bytes;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        _bytes = bytes;
    }

    public ReadOnlySpan<byte> Bytes => _bytes;
    public string Text => System.Text.Encoding.UTF8.GetString(_bytes);
}
