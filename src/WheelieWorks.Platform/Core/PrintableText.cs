using System.Globalization;
using System.Text;

namespace WheelieWorks.Platform.Core;

/// <summary>Text from outside (a path, a name, an exception's message) made fit for one line of a terminal:
/// a line break would split the line and an escape sequence would drive the terminal.</summary>
public static class PrintableText
{
    /// <summary>The text with every control character written as \uXXXX; the text itself when it holds none.</summary>
    public static string OneLine(string text)
    {
        int first = text.AsSpan().IndexOfAny(Controls);
        if (first < 0) return text;
        var line = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (char c in text.AsSpan(first))
        {
            if (Controls.Contains(c)) line.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else line.Append(c);
        }
        return line.ToString();
    }

    // C0, DEL and C1, the line and paragraph separators, and the marks that turn the direction of text
    static readonly System.Buffers.SearchValues<char> Controls = System.Buffers.SearchValues.Create(
        string.Concat(Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21))
            .Concat([0x2028, 0x2029, 0x202A, 0x202B, 0x202C, 0x202D, 0x202E, 0x2066, 0x2067, 0x2068, 0x2069])
            .Select(c => (char)c)));
}
