namespace WheelieWorks.Platform.Assets;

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
