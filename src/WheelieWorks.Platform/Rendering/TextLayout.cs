/*
 * Measures text blocks and paints them into textures. Both entry points go through Layout, which
 * cuts the text at line breaks and has Wrap file each stretch as lines, kept as offsets into the
 * text. Measuring and drawing share ForEachRun and the same font settings, so glyphs land where
 * the measured widths put them. The line list is reused per thread, so a result must be used up
 * before the next Layout call on that thread.
 */
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Lines of text (explicit breaks, word wrap within a width, CJK breaking between characters),
/// measured and rasterized with the game's fonts at the exact pixel size they are shown, so labels stay
/// crisp at any window size.</summary>
static class TextLayout
{
    readonly record struct Line(int Start, int Length, float Width);

    [ThreadStatic] static List<Line>? _lines;

    /// <summary>Width and height in pixels of the laid-out block; maxWidth 0 means no wrapping.</summary>
    public static Vector2 Measure(string text, float pixelSize, float maxWidth)
    {
        var lines = Layout(text, pixelSize, maxWidth);
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, l.Width);
        return new(w, lines.Count * LineHeight(pixelSize));
    }

    /// <summary>
    /// Taken from the Latin face alone, so lines are evenly spaced whichever faces their characters
    /// use.
    /// </summary>
    public static float LineHeight(float pixelSize)
    {
        using var font = new SKFont(Fonts.Latin, pixelSize);
        return font.Spacing;
    }

    /// <summary>White text on a clear background, tinted when drawn.</summary>
    public static Texture2D Rasterize(string text, float pixelSize, float maxWidth, TextAlignment alignment)
    {
        var lines = Layout(text, pixelSize, maxWidth);
        float lineHeight = LineHeight(pixelSize);
        float blockWidth = 1;
        foreach (var l in lines) blockWidth = MathF.Max(blockWidth, l.Width);
        // The two extra pixels leave a margin of one on each side, matching the 1 added to x and
        // to the baseline: a block 37.2 wide gives a texture 40 wide.
        int w = (int)MathF.Ceiling(blockWidth) + 2, h = (int)MathF.Ceiling(lines.Count * lineHeight) + 2;
        var texture = new Texture2D(w, h) { Name = "text" };
        texture.Paint(canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var latin = new SKFont(Fonts.Latin, pixelSize);
            // Skia gives the ascent as a negative offset from the baseline; negated, it is the
            // distance from a line's top down to its baseline.
            float ascent = -latin.Metrics.Ascent;
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                float x = 1 + alignment switch
                {
                    TextAlignment.Center => (blockWidth - line.Width) / 2,
                    TextAlignment.Right => blockWidth - line.Width,
                    _ => 0,
                };
                DrawRuns(canvas, paint, text.AsSpan(line.Start, line.Length), x, 1 + i * lineHeight + ascent, pixelSize);
            }
        });
        return texture;
    }

    static List<Line> Layout(string text, float pixelSize, float maxWidth)
    {
        var lines = _lines ??= new List<Line>();
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Wrap(text, start, end, pixelSize, maxWidth, lines);
            // The check comes after Wrap so that an empty last line still counts: "a\n" gives two
            // lines, and empty text gives one of width 0.
            if (end >= text.Length) break;
            start = end + 1;
        }
        return lines;
    }

    /// <summary>Greedy wrapping of text[start..end): break after spaces or around CJK characters.</summary>
    static void Wrap(string text, int start, int end, float size, float maxWidth, List<Line> lines)
    {
        int lineStart = start, lastBreak = -1;
        for (int i = start; i < end; i++)
        {
            if (maxWidth <= 0) break;
            bool breakAfter = text[i] == ' ' || IsCjk(text[i]) || (i + 1 < end && IsCjk(text[i + 1]));
            // The last character is let through even without a break after it, so that the final
            // word is also checked against the width.
            if (!breakAfter && i + 1 < end) continue;
            float w = Width(text.AsSpan(lineStart, i + 1 - lineStart).TrimEnd(' '), size);
            // A word with no break before it on its line stays whole, even when wider than
            // maxWidth. With words 20 wide, spaces 5 and maxWidth 50, "aa bb cc" reaches 70 at its
            // end, so the line closes at the break before "cc" with width 45.
            if (w > maxWidth && lastBreak >= lineStart)
            {
                // The line's length still includes the space at the break but its width does not,
                // so centred and right-aligned lines are placed by their visible text.
                lines.Add(new Line(lineStart, lastBreak - lineStart, Width(text.AsSpan(lineStart, lastBreak - lineStart).TrimEnd(' '), size)));
                lineStart = lastBreak;
            }
            lastBreak = i + 1;
        }
        var rest = text.AsSpan(lineStart, end - lineStart);
        lines.Add(new Line(lineStart, end - lineStart, Width(rest, size)));
    }

    /// <summary>
    /// Surrogates are left out so that a break never falls between the two halves of a pair.
    /// </summary>
    static bool IsCjk(char c) => c >= 0x2E80 && !char.IsSurrogate(c);

    static float Width(ReadOnlySpan<char> s, float size)
    {
        float w = 0;
        ForEachRun(s, size, (run, font, _) =>
        {
            float advance = font.MeasureText(run);
            w += advance;
            return advance;
        }, 0f);
        return w;
    }

    static void DrawRuns(SKCanvas canvas, SKPaint paint, ReadOnlySpan<char> s, float x, float baseline, float size)
    {
        ForEachRun(s, size, (run, font, pen) =>
        {
            canvas.DrawText(run, pen, baseline, SKTextAlign.Left, font, paint);
            return font.MeasureText(run);
        }, x);
    }

    /// <summary>Splits the text into runs drawn by one face each; the callback returns the run's advance.</summary>
    static void ForEachRun(ReadOnlySpan<char> s, float size, Func<string, SKFont, float, float> run, float pen)
    {
        var sb = new StringBuilder();
        SKTypeface? face = null;
        foreach (var rune in s.EnumerateRunes())
        {
            var f = Fonts.FaceFor(rune.Value);
            // The finished run must go out with the old face before it is replaced; its advance
            // moves the pen to where the next run starts.
            if (f != face && sb.Length > 0)
            {
                pen += Emit(sb, face!, size, run, pen);
                sb.Clear();
            }
            face = f;
            sb.Append(rune.ToString());
        }
        if (sb.Length > 0) Emit(sb, face!, size, run, pen);
    }

    static float Emit(StringBuilder sb, SKTypeface face, float size, Func<string, SKFont, float, float> run, float pen)
    {
        // The font is disposed on return, so the callback must not keep it.
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        return run(sb.ToString(), font, pen);
    }
}
