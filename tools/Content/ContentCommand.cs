/*
 * Turns the arguments into one ContentBuild.Run call and its outcome into an exit code: 0 for a
 * finished build, 1 for a build stopped by an expected exception, 2 for arguments or a folder
 * turned down before any step ran.
 */
namespace WheelieWorks.Content;

/// <summary>The command line: <c>Content [STEP...] [--assets DIR] [--view DIR]</c>.</summary>
public static class ContentCommand
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // Order and repeats don't matter: ContentBuild walks Steps.All and only asks whether each
        // name is in here.
        var steps = new List<string>();
        string? assets = null, view = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--assets" or "--view")
            {
                if (i + 1 >= args.Length) return Usage(stderr, $"{arg} needs a folder");
                // The increment consumes the value, so "--assets art" never tests "art" as a step
                // name.
                if (arg == "--assets") assets = args[++i];
                else view = args[++i];
            }
            else if (Steps.All.Any(s => s.Name == arg)) steps.Add(arg);
            else return Usage(stderr, $"unknown step or option '{arg}'");
        }
        assets ??= FindAssets(Directory.GetCurrentDirectory());
        if (assets is null) return Usage(stderr, "no WheelieWorks.sln here or above; give --assets DIR");
        if (!Directory.Exists(Path.Combine(assets, "Resources"))) return Usage(stderr, $"'{assets}' is not an assets folder (no Resources in it)");
        try
        {
            // No named steps must become null, meaning a full build that also deletes stale files;
            // an empty list would run nothing.
            ContentBuild.Run(Path.GetFullPath(assets), steps.Count == 0 ? null : steps, view is null ? null : Path.GetFullPath(view), stdout);
            return 0;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or InvalidOperationException)
        {
            stderr.WriteLine($"content: {e.Message}");
            return 1;
        }
    }

    static int Usage(TextWriter stderr, string problem)
    {
        stderr.WriteLine($"content: {problem} (steps: {string.Join(" ", Steps.All.Select(s => s.Name))}; options: --assets DIR, --view DIR)");
        return 2;
    }

    /// <summary>
    /// The nearest solution folder upwards wins; Run checks that the returned path is usable.
    /// </summary>
    static string? FindAssets(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WheelieWorks.sln"))) return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
