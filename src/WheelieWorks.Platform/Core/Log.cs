using System.Text.RegularExpressions;

namespace WheelieWorks.Platform.Core;

/// <summary>The engine log. While enabled each line goes to standard error, without the rich-text markup
/// meant for the on-screen viewer, and to the listeners as written.</summary>
public static partial class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Text, stack trace, type. Listeners are told only while logging is on.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(object? message) => Write(message, LogType.Log);
    public static void Warning(object? message) => Write(message, LogType.Warning);
    public static void Error(object? message) => Write(message, LogType.Error);

    /// <summary>A fault in game code, told as one line; the listeners get its stack.</summary>
    internal static void Fault(string line, Exception e) => Write(line, LogType.Exception, e.StackTrace);

    static void Write(object? message, LogType type, string? stack = null)
    {
        if (!Enabled) return;
        string text = message?.ToString() ?? "Null";
        string plain = text.Contains('<') ? Markup().Replace(text, "") : text;
        Output.WriteLine(type switch
        {
            LogType.Error or LogType.Exception => "error: " + plain,
            LogType.Warning => "warning: " + plain,
            _ => plain,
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

    [GeneratedRegex("</?(?:color|b|i|size)(?:=[^<>]*)?>", RegexOptions.CultureInvariant)]
    private static partial Regex Markup();
}
