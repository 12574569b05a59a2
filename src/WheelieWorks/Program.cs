using WheelieWorks;

var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("WheelieWorks: " + error);
    return 2;
}
return GameRunner.Run(options);
