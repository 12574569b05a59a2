namespace WheelieWorks.Testing;

/// <summary>A test that needs the operating system to refuse a file to its owner: skipped on Windows, which has no
/// Unix modes, and where access is not refused (as root, who reads every file whatever its mode).</summary>
public sealed class PermissionFactAttribute : FactAttribute
{
    static readonly Lazy<string?> Reason = new(Probe);

    public PermissionFactAttribute()
    {
        if (Reason.Value is { } reason) Skip = reason;
    }

    static string? Probe()
    {
        if (OperatingSystem.IsWindows()) return "Unix file modes are needed";
        using var folder = new TempFolder("ww-probe-");
        var file = folder["locked"];
        File.WriteAllText(file, "x");
        File.SetUnixFileMode(file, UnixFileMode.None);
        try
        {
            File.ReadAllText(file);
            return "the system lets this user read a file of mode 000 (running as root?)";
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
