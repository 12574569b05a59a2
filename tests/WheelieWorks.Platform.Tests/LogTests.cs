/*
 * Checks that a logged message reaches the output writer with known markup removed and the
 * MessageReceived listeners unchanged. Log is static, so the constructor swaps in a private writer
 * and subscribes, and Dispose undoes both.
 */
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests;

public class LogTests : IDisposable
{
    readonly StringWriter _err = new();
    readonly TextWriter _before = Log.Output;
    readonly List<string> _heard = [];

    public LogTests()
    {
        Log.Output = _err;
        Log.MessageReceived += Heard;
    }

    void Heard(string text, string stack, LogType type) => _heard.Add(text);

    public void Dispose()
    {
        Log.MessageReceived -= Heard;
        Log.Output = _before;
    }

    [Theory]
    [InlineData("<color=#DC00FFFF>Test Model !</color>", "Test Model !")]
    [InlineData("<b>bold</b> and <i>tilted</i> at <size=20>20</size>", "bold and tilted at 20")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<colour>not ours</colour>", "<colour>not ours</colour>")]
    public void The_error_stream_gets_plain_lines_and_the_viewer_the_markup(string written, string plain)
    {
        // Only recognised tags are stripped: a bare less-than sign and the unknown colour tag must
        // come through intact.
        Log.Info(written);
        Assert.Equal(plain + Environment.NewLine, _err.ToString());
        Assert.Equal([written], _heard);
    }
}
