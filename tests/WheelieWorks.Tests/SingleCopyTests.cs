using System.Diagnostics;

namespace WheelieWorks.Tests;

/// <summary>One running copy per data folder, shown with real processes: the lock is the operating system's.</summary>
public class SingleCopyTests
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    static string[] SceneLines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.StartsWith("scene: ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_and_ends_and_a_killed_copy_lets_go()
    {
        using var data = new TempFolder("ww-copy-");
        using var other = new TempFolder("ww-copy-");
        // headless with no frame limit: the first copy plays until it is killed
        var first = ProgramProcess.StartInfo(data.Path, ["--headless"]);
        using var running = Process.Start(first)!;
        try
        {
            var started = new TaskCompletionSource();
            running.OutputDataReceived += (_, e) => { if (e.Data == "scene: splash") started.TrySetResult(); };
            running.BeginOutputReadLine();
            running.BeginErrorReadLine();
            await started.Task.WaitAsync(Limit);

            var (code, output, err) = ProgramProcess.Run(ProgramProcess.StartInfo(data.Path, ["--headless", "--frames", "3"]), Limit);
            Assert.Equal(0, code);
            Assert.Empty(SceneLines(output));
            Assert.Equal($"WheelieWorks: the game is already running on the data folder '{data.Path}'; this copy ends", Assert.Single(err.Trim().Split('\n')));

            // the lists save nothing, and another data folder is another game
            (code, output, _) = ProgramProcess.Run(ProgramProcess.StartInfo(data.Path, ["--list-levels"]), Limit);
            Assert.Equal(0, code);
            Assert.StartsWith("Car01", output);
            (code, output, err) = ProgramProcess.Run(ProgramProcess.StartInfo(other.Path, ["--headless", "--frames", "3"]), Limit);
            Assert.True(code == 0, err);
            Assert.Equal(["scene: splash"], SceneLines(output));
        }
        finally
        {
            // SIGKILL on Unix: the copy gets no chance to let go of anything itself
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
        var (after, afterOutput, afterErr) = ProgramProcess.Run(ProgramProcess.StartInfo(data.Path, ["--headless", "--frames", "3"]), Limit);
        Assert.True(after == 0, afterErr);
        Assert.Equal(["scene: splash"], SceneLines(afterOutput));
    }
}
