using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class PrintableTextTests
{
    [Theory]
    [InlineData("levels/my level.json", "levels/my level.json")]
    [InlineData("C:\\Users\\Ana\\été.json", "C:\\Users\\Ana\\été.json")]
    [InlineData("a\nb\r\n", @"a\u000Ab\u000D\u000A")]
    [InlineData("\u001b[31mred\u001b[0m", @"\u001B[31mred\u001B[0m")]
    [InlineData("tab\there\0", @"tab\u0009here\u0000")]
    [InlineData("next\u0085line\u2028and\u2029", @"next\u0085line\u2028and\u2029")]
    [InlineData("txt.\u202Egnp", @"txt.\u202Egnp")]
    public void Control_characters_become_escapes_and_the_rest_stays(string text, string shown)
    {
        Assert.Equal(shown, PrintableText.OneLine(text));
    }

    [Fact]
    public void Text_without_control_characters_is_given_back_as_it_is()
    {
        string text = "nothing to escape";
        // Same, not Equal: text with nothing to escape must come back as the same string instance.
        Assert.Same(text, PrintableText.OneLine(text));
    }
}
