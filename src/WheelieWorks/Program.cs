/*
 * Parses the arguments and runs the game; null options come with an error, which is said before
 * ending with code 2.
 */
using WheelieWorks;

var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    GameRunner.Say(error!);
    return 2;
}
return GameRunner.Run(options);
