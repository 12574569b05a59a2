/*
 * Compares the two records as text: reflection yields the string constants of Palette, a regex
 * yields the backticked hex colours between two headings of the style document, and the two sets
 * must match both ways.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using WheelieWorks.Content.Art;

namespace WheelieWorks.Tests;

/// <summary>docs/STYLE.md is the record of the colours: the art's palette holds exactly the colours of its table.</summary>
public class PaletteTests
{
    [Fact]
    public void The_palette_is_the_style_table()
    {
        var style = File.ReadAllText(Path.Combine(TestRepo.Root, "docs", "STYLE.md"));
        // A missing or reordered heading makes an invalid range, which throws instead of passing
        // an empty table on.
        var table = style[style.IndexOf("## Palette", StringComparison.Ordinal)..style.IndexOf("## Shapes", StringComparison.Ordinal)];
        // Only the documented values are raised to upper case, so a constant has to be written in
        // upper case to match.
        var documented = Regex.Matches(table, "`(#[0-9A-Fa-f]{6})`").Select(m => m.Groups[1].Value.ToUpperInvariant()).ToHashSet();
        var palette = typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (Name: f.Name, Value: (string)f.GetRawConstantValue()!)).ToList();
        Assert.NotEmpty(documented);
        Assert.All(palette, c => Assert.True(documented.Contains(c.Value), $"Palette.{c.Name} {c.Value} is not in the STYLE.md table"));
        Assert.Empty(documented.Except(palette.Select(c => c.Value)));
        Assert.All(Palette.Letters, c => Assert.Contains(c, palette.Select(p => p.Value)));
    }
}
