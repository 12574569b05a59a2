using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Picker;

public class MyWdsCompomentTests
{
    [Theory]
    [InlineData(0b0000101, "Layer1True", "Layer2False", "Layer3True")]
    [InlineData(0b1000000, "Layer1False", "Layer7True", "Layer6False")]
    public void It_logs_the_first_seven_layer_bits(int bits, params string[] expected)
    {
        using var host = new GameHost();
        host.Load("title");
        var probe = new GameObject("Probe").AddComponent<MyWdsCompoment>();
        probe.layer = (WdsLayer)bits;
        host.Step();

        var lines = host.Messages.Select(m => m.Text).Where(t => t.StartsWith("Layer", StringComparison.Ordinal)).ToList();
        Assert.Equal(7, lines.Count);
        Assert.All(expected, e => Assert.Contains(e, lines));
        Assert.Equal((bits & 1) != 0, probe.HasLayer(0));
    }
}
