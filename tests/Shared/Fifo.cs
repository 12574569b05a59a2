using System.Runtime.InteropServices;

namespace WheelieWorks.Testing;

/// <summary>A test on a FIFO (a named pipe in the file system): skipped on Windows, which has none.</summary>
public sealed class FifoFactAttribute : FactAttribute
{
    public FifoFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Windows has no FIFOs in its file system";
    }
}

public static class Fifo
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    public static void Create(string path)
    {
        const uint ReadWrite = 0b110_000_000;
        if (MakeFifo(path, ReadWrite) != 0) throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Runs the work, which must not wait on the FIFO. Past the limit the test fails, and the FIFO's
    /// other end is opened so the waiting thread is let go rather than left hanging the run.</summary>
    public static void MustNotWaitOn(string fifo, Action work)
    {
        var run = Task.Run(work);
        if (Task.WhenAny(run, Task.Delay(Limit)).Result == run)
        {
            run.GetAwaiter().GetResult();
            return;
        }
        _ = Task.Run(() => new FileStream(fifo, FileMode.Open, FileAccess.Write).Dispose());
        Assert.Fail($"still waiting on the FIFO {fifo} after {Limit.TotalSeconds} s");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, uint mode);
}
