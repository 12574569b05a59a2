namespace WheelieWorks.Content;

/// <summary>Where a step's files go: generated files into the assets folder (each is recorded, and written only
/// when its bytes change, so an unchanged build touches nothing), previews into the preview folder when there is one.</summary>
public sealed class StepOutput(string assets, string? view)
{
    readonly SortedSet<string> _written = new(StringComparer.Ordinal);

    public string Assets => assets;

    /// <summary>The preview folder, or null when previews are not wanted.</summary>
    public string? View => view;

    /// <summary>Every path under assets written so far, '/'-separated.</summary>
    public IReadOnlySet<string> Written => _written;

    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string relative, byte[] bytes)
    {
        if (!_written.Add(relative)) throw new InvalidOperationException($"{relative} is generated twice");
        WriteIfChanged(Path.Combine(assets, relative), bytes);
    }

    /// <summary>Writes a preview file; without a preview folder it does nothing.</summary>
    public void Preview(string relative, byte[] bytes)
    {
        if (view is not null) WriteIfChanged(Path.Combine(view, relative), bytes);
    }

    internal static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
