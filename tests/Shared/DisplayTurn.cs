namespace WheelieWorks.Testing;

/// <summary>One window test at a time on a display, across all test processes. A window that opens takes
/// the keyboard focus, and a game whose window loses the focus pauses, so a window test running beside
/// another would wait for ever. Taken and given back on the test's own thread.</summary>
public sealed class DisplayTurn : IDisposable
{
    readonly Mutex _mutex;

    DisplayTurn(Mutex mutex) => _mutex = mutex;

    public static DisplayTurn Take()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        var mutex = new Mutex(false, "WheelieWorksTestDisplay" + new string(display.Where(char.IsAsciiLetterOrDigit).ToArray()));
        try
        {
            if (!mutex.WaitOne(TimeSpan.FromMinutes(10)))
            {
                mutex.Dispose();
                throw new TimeoutException("another window test kept the display for ten minutes");
            }
        }
        catch (AbandonedMutexException)
        {
            // a test process that ended while holding it: the turn is ours now
        }
        return new DisplayTurn(mutex);
    }

    public void Dispose()
    {
        _mutex.ReleaseMutex();
        _mutex.Dispose();
    }
}
