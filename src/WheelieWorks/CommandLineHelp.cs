/*
 * Builds the text that answers --help and --version. Groups is the table of options; Build
 * measures the widest Synopsis in it, then writes the usage lines and the groups under their
 * headings into Usage, once, as the static fields are initialised. GameRunner.Run prints Usage or
 * Version and returns 0 before it takes the folder lock or boots the engine. Nothing here parses
 * arguments, so an entry in the table only documents an option.
 */
using System.Text;

namespace WheelieWorks;

/// <summary>What <c>--help</c> and <c>--version</c> print: every option with one line saying what it does.</summary>
static class CommandLineHelp
{
    /// <summary>An option as the help shows it: its spellings, the value it takes (null for none) and its line.</summary>
    internal sealed record Option(string[] Names, string? Value, string Text)
    {
        /// <summary>"--frames N", "--help, -h": the option's column of the help.</summary>
        public string Synopsis => string.Join(", ", Names) + (Value is { } v ? " " + v : "");
    }

    /// <summary>
    /// Printed in this order, groups and options alike. A null value marks a switch that takes
    /// nothing; a longer name or value than the present widest moves the description column of the
    /// whole help.
    /// </summary>
    internal static readonly (string Heading, Option[] Options)[] Groups =
    [
        ("Where to start", [
            new(["--scene"], "NAME", "start in that scene instead of splash"),
            new(["--level"], "FILE", "play a level document from any folder at once"),
            new(["--vehicle"], "KEY", "the vehicle to play a level given by --scene or --level"),
            new(["--list-levels"], null, "print the level names, one a line, and end"),
            new(["--list-vehicles"], null, "print the vehicle keys, one a line, and end"),
        ]),
        ("Playing by itself", [
            new(["--autoplay"], null, "a bot plays the first road, or the level given"),
            new(["--no-taps"], null, "with --autoplay: hold the right side, never tap the car"),
            new(["--gamepad"], null, "with --autoplay: play with a gamepad instead of fingers"),
        ]),
        ("Frames", [
            new(["--headless"], null, "no window or sound; frames simulated as fast as it runs"),
            new(["--frames"], "N", "stop after N frames"),
            new(["--frame-time"], "S", "with --headless: each frame lasts S seconds (at most 1)"),
            new(["--frame-jitter"], "S", "with --headless: frames vary by up to S seconds (--seed)"),
            new(["--seed"], "N", "seed of the game's random numbers, to repeat a run"),
            new(["--screenshot"], "FILE", "write the last frame as a PNG (needs a window)"),
        ]),
        ("Window and sound", [
            new(["--window-size"], "WxH", "open the window at that size in pixels"),
            new(["--fullscreen"], null, "full screen this run, whatever was remembered"),
            new(["--windowed"], null, "a window this run, whatever was remembered"),
            new(["--mute"], null, "no sound at all this run"),
        ]),
        ("Edition and language", [
            new(["--edition"], "NAME", "store edition, such as GoogleFree or HuaWeiPaid"),
            new(["--asset-type"], "T", "Resource reads assets/, Bundle the streamed .pakx bundles"),
            new(["--test-mode"], null, "the test model: log on standard error and the debug console"),
            new(["--language"], "NAME", "the device language: English, French, Chinese, ..."),
            new(["--ad-server"], "URL", "one base address for every house-ad server"),
        ]),
        ("Folders", [
            new(["--data-dir"], "DIR", "where progress is kept (and settings, if no --config-dir)"),
            new(["--config-dir"], "DIR", "where the family settings are kept"),
        ]),
        ("This program", [
            new(["--help", "-h"], null, "print this help and end"),
            new(["--version"], null, "print the version and end"),
        ]),
    ];

    /// <summary>"WheelieWorks X.Y.Z", from the program's assembly.</summary>
    public static string Version => "WheelieWorks " + typeof(CommandLineHelp).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// Must stay below Groups: static fields are initialised in the order they are written, and
    /// Build reads Groups. Placed above it, Build would find null and the class would fail to
    /// initialise.
    /// </summary>
    public static readonly string Usage = Build();

    /// <summary>The option column as wide as its widest entry, so every description starts in one column.</summary>
    static string Build()
    {
        // The widest entries now are "--screenshot FILE" and "--window-size WxH", 17 characters
        // each. Max throws on an empty sequence, so at least one group must hold an option.
        int width = Groups.SelectMany(g => g.Options).Max(o => o.Synopsis.Length);
        var text = new StringBuilder();
        text.Append("usage: WheelieWorks [OPTION]...\n");
        text.Append("A driving game for small children: build a vehicle, drive it to the finish.\n");
        text.Append("A value follows its option or is joined to it: --frames 600, --frames=600.\n");
        foreach (var (heading, options) in Groups)
        {
            // The leading line break leaves a blank line before the heading, which also parts the
            // first group from the usage lines.
            text.Append('\n').Append(heading).Append(":\n");
            // Two spaces, the synopsis padded to the width, two more: with a width of 17, "--mute"
            // gets 11 spaces of padding and its description starts after 21 characters.
            foreach (var o in options) text.Append("  ").Append(o.Synopsis.PadRight(width)).Append("  ").Append(o.Text).Append('\n');
        }
        // The text already ends in a line break, so the caller prints it with Write, not
        // WriteLine.
        return text.ToString();
    }
}
