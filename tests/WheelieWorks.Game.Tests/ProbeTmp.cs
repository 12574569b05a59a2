using WheelieWorks.Game.Tests.Assembly;
using WheelieWorks.Platform.Core;
namespace WheelieWorks.Game.Tests;
public class ProbeTmp
{
    [Theory]
    [InlineData("Strip/Car01")] [InlineData("Strip/Soon2")]
    public void Probe(string name)
    {
        using var host = ContentHost.Start("racer");
        host.Load("newselect");
        host.Seconds(1f);
        var b = GameObject.Find(name)!;
        ContentHost.Tap(host, b.Transform.Position);
        var sc = new List<float>();
        for (int i = 0; i < 20; i++) { host.Step(); sc.Add(b.Transform.LocalScale.X); }
        File.AppendAllText("/tmp/probe/out.txt", name + ": " + string.Join(" ", sc) + "\n");
    }
}
