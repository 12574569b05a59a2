namespace WheelieWorks.Content;

/// <summary>Runs content steps on an assets folder and keeps its manifest: a full build records exactly the
/// files it wrote and deletes those it made before but no longer makes; a build of some steps only adds to the
/// manifest, as it cannot tell what the other steps would still make.</summary>
public static class ContentBuild
{
    public sealed record Report(IReadOnlySet<string> Written, IReadOnlyList<string> Deleted);

    /// <param name="only">Names of the steps to run, or null for every step.</param>
    /// <param name="view">The preview folder, or null for no previews.</param>
    public static Report Run(string assets, IReadOnlyCollection<string>? only, string? view, TextWriter log)
    {
        var before = Manifest.Read(assets);
        var output = new StepOutput(assets, view);
        foreach (var step in Steps.All.Where(s => only is null || only.Contains(s.Name)))
            log.WriteLine($"{step.Name}: {step.Run(output)}");
        var deleted = new List<string>();
        if (only is null)
            foreach (var stale in before.Where(p => !output.Written.Contains(p)))
            {
                File.Delete(Path.Combine(assets, stale));
                deleted.Add(stale);
            }
        var owned = only is null ? output.Written : output.Written.Union(before);
        StepOutput.WriteIfChanged(Path.Combine(assets, Manifest.FileName), System.Text.Encoding.UTF8.GetBytes(Manifest.Text(owned)));
        log.WriteLine($"manifest: {owned.Count()} generated files{(deleted.Count > 0 ? $", {deleted.Count} no longer made and deleted" : "")}");
        return new Report(output.Written, deleted);
    }
}
