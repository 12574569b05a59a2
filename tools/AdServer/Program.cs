/*
 * Runs AdServerHost from the command line: options are read first, the folder is checked, then the
 * server starts and the main thread blocks until Ctrl+C or the host's own stop sets the event. Bad
 * options or a missing folder end with exit code 2 before anything listens; a normal stop returns
 * 0.
 */
using WheelieWorks.AdServer;

// A house-ad server for development: its address on the first line, then one line per answer.
string folder = AdServerHost.SampleFolder;
int port = 0;
int? misbehave = null;
var hostility = AdHostility.None;
for (int i = 0; i < args.Length; i++)
{
    // Moves the loop's own i, so the value is not read again as an option; with no value left, i
    // stays and the message names the option.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    try
    {
        switch (args[i])
        {
            case "--folder": folder = Next(); break;
            case "--port": port = int.Parse(Next()); break;
            case "--misbehave": misbehave = int.Parse(Next()); break;
            case "--hostile": hostility = Hostility(Next()); break;
            default: throw new ArgumentException($"unknown option '{args[i]}'");
        }
    }
    catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
    {
        Console.Error.WriteLine("AdServer: " + e.Message);
        Console.Error.WriteLine("usage: AdServer [--folder DIR] [--port N] [--misbehave SEED] [--hostile counts|bomb|garbage|flood]");
        return 2;
    }
}
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"AdServer: there is no folder '{folder}'");
    return 2;
}
using var server = AdServerHost.Start(folder, port);
server.MisbehaveSeed = misbehave;
server.Hostility = hostility;
server.Served += (path, status) => Console.WriteLine($"{status} /{path}");
Console.WriteLine(server.Url);
using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Set(); };
// the web host takes SIGTERM for itself and stops serving; the program then ends too
server.Stopping.Register(stop.Set);
stop.Wait();
return 0;

// Enum.TryParse reads "2" as a number too, hence the digit check; an empty kind fails the parse
// before kind[0] is read.
static AdHostility Hostility(string kind) =>
    Enum.TryParse<AdHostility>(kind, ignoreCase: true, out var k) && k != AdHostility.None && !char.IsDigit(kind[0])
        ? k : throw new ArgumentException($"--hostile takes one of counts, bomb, garbage, flood, not '{kind}'");
