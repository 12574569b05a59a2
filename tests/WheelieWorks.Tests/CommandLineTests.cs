/*
 * Holds the command line parser, its help text and the README to one another.
 * CommandLineHelp.Groups is the common table: the tests walk its options, feed their names to
 * CommandLine.Parse and look for them in the printed usage and the README. Other tests check exact
 * error messages, and full runs through RunnerTests.RunIn check the exit code and output of help
 * and version. An option added in one place alone makes one of these comparisons fail.
 */
using System.Text.RegularExpressions;

namespace WheelieWorks.Tests;

public class CommandLineTests
{
    static CommandLineHelp.Option[] HelpOptions => CommandLineHelp.Groups.SelectMany(g => g.Options).ToArray();

    /// <summary>A value each option takes, and what else its run needs to be a valid one.</summary>
    public static TheoryData<string, string, string[]> ValueOptions => new()
    {
        { "--frames", "600", [] },
        { "--scene", "title", [] },
        { "--scene", "", [] },
        { "--level", "levels/a=b.json", [] },
        { "--vehicle", "racer", [] },
        { "--screenshot", "shot.png", [] },
        { "--edition", "AmazonFree", [] },
        { "--asset-type", "Bundle", [] },
        { "--language", "Italian", [] },
        { "--data-dir", "ww-data", [] },
        { "--config-dir", "ww-config", [] },
        { "--seed", "-4", [] },
        { "--ad-server", "https://ads.example/house", [] },
        { "--frame-time", "0.033", ["--headless"] },
        { "--frame-jitter", "0.01", ["--headless"] },
        { "--window-size", "800x600", [] },
    };

    [Theory]
    [MemberData(nameof(ValueOptions))]
    public void An_option_takes_its_value_joined_as_well_as_after_it(string option, string value, string[] others)
    {
        var (apart, apartError) = CommandLine.Parse([.. others, option, value]);
        var (joined, joinedError) = CommandLine.Parse([.. others, option + "=" + value]);
        Assert.Null(apartError);
        Assert.Null(joinedError);
        Assert.Equal(apart, joined);
        // Without this, a parser that ignored the option both times would pass the comparison
        // above.
        Assert.NotEqual(CommandLine.Parse(others).Options, joined);
    }

    [Fact]
    public void Every_option_the_help_gives_a_value_is_tried_both_ways()
    {
        // A set, because --scene has two rows. An option with a value that is in the help but has
        // no row above fails here.
        var tried = ValueOptions.Select(row => (string)row[0]).ToHashSet();
        Assert.Equal(HelpOptions.Where(o => o.Value is not null).SelectMany(o => o.Names).Order(), tried.Order());
    }

    /// <summary>The help's table and the parser agree on which options take a value.</summary>
    [Fact]
    public void Each_option_in_the_help_is_read_as_the_help_says()
    {
        foreach (var name in HelpOptions.SelectMany(o => o.Value is null ? [] : o.Names))
            Assert.Equal($"{name} needs a value", CommandLine.Parse([name]).Error);
        // Short names are left out because they are not split at an equals sign: -h=1 is an
        // unknown option as a whole.
        foreach (var name in HelpOptions.SelectMany(o => o.Value is null ? o.Names : []).Where(n => n.StartsWith("--", StringComparison.Ordinal)))
            Assert.Equal($"{name} takes no value, not 'yes'", CommandLine.Parse([name + "=yes"]).Error);
    }

    [Theory]
    [InlineData("--frames=zero", "--frames takes a whole number, not 'zero'")]
    [InlineData("--frames=", "--frames takes a whole number, not ''")]
    [InlineData("--window-size=1024", "--window-size takes WIDTHxHEIGHT")]
    [InlineData("--bogus=1", "unknown option '--bogus' (--help lists them)")]
    [InlineData("-h=1", "unknown option '-h=1'")]
    [InlineData("--mute=\u001b[2J", "--mute takes no value, not '\\u001B[2J'")]
    public void A_joined_value_is_refused_as_the_same_value_apart_would_be(string arg, string error)
        => Assert.StartsWith(error, CommandLine.Parse([arg]).Error);

    [Fact]
    public void A_level_and_a_joined_scene_are_refused_together()
        => Assert.Equal("--level and --scene both choose where to start; give one", CommandLine.Parse(["--level", "a.json", "--scene=title"]).Error);

    /// <summary>
    /// Help and version win over errors in the other arguments, whether an unknown option or a bad
    /// number follows them.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    [InlineData("--help", "--bogus")]
    [InlineData("--version")]
    [InlineData("--version", "--frames", "zero")]
    public void Help_and_version_print_on_standard_output_and_exit_0(params string[] args)
    {
        using var data = new TempFolder("ww-help-");
        var (code, output, err) = RunnerTests.RunIn(data.Path, args);
        Assert.Equal(0, code);
        Assert.Empty(err);
        Assert.Empty(RunnerTests.SceneLines(output));
        if (args.Contains("--version")) Assert.Equal(CommandLineHelp.Version + "\n", output);
        else Assert.Equal(CommandLineHelp.Usage, output);
        // a run that only prints takes no lock and leaves the folder as it found it
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }

    [Fact]
    public void The_version_is_the_programs_own()
    {
        var version = typeof(CommandLine).Assembly.GetName().Version!;
        Assert.Matches(new Regex(@"^WheelieWorks \d+\.\d+\.\d+$"), CommandLineHelp.Version);
        // ToString(3) keeps major, minor and build, and drops the fourth number of the assembly
        // version.
        Assert.EndsWith(" " + version.ToString(3), CommandLineHelp.Version);
    }

    [Fact]
    public void The_help_gives_every_option_one_aligned_line_that_fits_a_terminal()
    {
        var lines = CommandLineHelp.Usage.Split('\n');
        Assert.All(lines, l => Assert.InRange(l.Length, 0, 80));
        var columns = new HashSet<int>();
        foreach (var option in HelpOptions)
        {
            // The trailing space keeps a synopsis from matching a longer one that begins the same
            // way, and Single demands exactly one such line.
            var line = Assert.Single(lines, l => l.StartsWith("  " + option.Synopsis + " ", StringComparison.Ordinal));
            Assert.EndsWith("  " + option.Text, line);
            // The column where the text starts; one distinct value across the options means that
            // they line up.
            columns.Add(line.Length - option.Text.Length);
        }
        Assert.Single(columns);
    }

    /// <summary>The README's option table names the options the help lists, spelt the same.</summary>
    [Fact]
    public void The_readme_table_lists_the_options_of_the_help()
    {
        var readme = File.ReadAllText(Path.Combine(TestRepo.Root, "README.md"));
        int start = readme.IndexOf("\n## Command line", StringComparison.Ordinal);
        // The search for the next heading starts one character on, so that it does not find this
        // heading again. The section must be followed by another second-level heading, or the
        // slice throws.
        var section = readme[start..readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal)];
        // The first pattern takes the first cell of each table row, the second each name in
        // backticks within it, since one row may give several names for an option.
        var documented = Regex.Matches(section, @"^\| (`[^|]+`) \|", RegexOptions.Multiline)
            .SelectMany(m => Regex.Matches(m.Groups[1].Value, "`([^`]+)`").Select(s => s.Groups[1].Value));
        // An option with a value is spelt name, space, value for each of its names, as the README
        // has to write it.
        var helped = HelpOptions.SelectMany(o => o.Value is { } v ? o.Names.Select(n => n + " " + v) : o.Names);
        Assert.Equal(helped.Order(), documented.Order());
    }
}
