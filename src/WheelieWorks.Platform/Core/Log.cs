namespace WheelieWorks.Platform.Core;

/// <summary>The engine log. While enabled each line goes to standard error and to the listeners.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Text, stack trace, type. Listeners are told only while logging is on.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(object? message) => Write(message, LogType.Log);
    public static void Warning(object? message) => Write(message, LogType.Warning);
    public static void Error(object? message) => Write(message, LogType.Error);
    public static void Exception(Exception e) => Write(e.ToString(), LogType.Exception, e.StackTrace);

    static void Write(object? message, LogType type, string? stack = null)
    {
        if (!Enabled) return;
        string text = message?.ToString() ?? "Null";
        Output.WriteLine(type switch
        {
            LogType.Error or LogType.Exception => "error: " + text,
            LogType.Warning => "warning: " + text,
            _ => text,
        });
        var listeners = MessageReceived;
        if (listeners is null) return;
        listeners(text, stack ?? Environment.StackTrace, type);
    }

    internal static void Reset()
    {
        Enabled = true;
        MessageReceived = null;
        Output = Console.Error;
    }
}
