using System.Diagnostics;

namespace WheelieWorks.Tests;

/// <summary>The built program started as a player starts it: a separate process.</summary>
static class ProgramProcess
{
    /// <summary>The built program with <paramref name="args"/>, keeping its progress in <paramref name="dataDir"/>.</summary>
    public static ProcessStartInfo StartInfo(string dataDir, string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = dataDir,
        };
        foreach (var a in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "WheelieWorks.dll") }.Concat(args).Concat(["--data-dir", dataDir]))
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Runs the program to its end: the exit code and both outputs; one still running after
    /// <paramref name="limit"/> is killed and fails the test.</summary>
    public static (int Code, string Out, string Err) Run(ProcessStartInfo start, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not end: " + string.Join(' ', start.ArgumentList));
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
