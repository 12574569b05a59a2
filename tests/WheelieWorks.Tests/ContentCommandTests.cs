/*
 * Runs the content command in-process with arguments it must refuse, and checks for exit code 2, a
 * single line on the error writer that names the problem, and nothing on the output writer.
 */
using WheelieWorks.Content;

namespace WheelieWorks.Tests;

public class ContentCommandTests
{
    [Theory]
    [InlineData("unknown step or option 'paint'", "paint")]
    [InlineData("unknown step or option '--fast'", "--fast")]
    [InlineData("--assets needs a folder", "--assets")]
    [InlineData("--view needs a folder", "stage", "--view")]
    [InlineData("is not an assets folder", "--assets", "/nonexistent/assets")]
    public void Bad_arguments_exit_with_2_and_one_line(string problem, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(2, ContentCommand.Run(args, stdout, stderr));
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(problem, line);
        Assert.Empty(stdout.ToString());
    }
}
