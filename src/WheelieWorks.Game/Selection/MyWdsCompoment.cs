using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>Layers 1 to 10 by bit number: a set of them is kept as the bits 1 &lt;&lt; value.</summary>
public enum WdsLayer
{
    Layer1 = 0,
    Layer2 = 1,
    Layer3 = 2,
    Layer4 = 3,
    Layer5 = 4,
    Layer6 = 5,
    Layer7 = 6,
    Layer8 = 7,
    Layer9 = 8,
    Layer10 = 9,
}

/// <summary>Diagnostic: logs which of the first seven layer bits are set.</summary>
public sealed class MyWdsCompoment : Behaviour
{
    const int LoggedLayers = 7;

    public WdsLayer layer;

    protected override void Start()
    {
        for (int bit = 0; bit < LoggedLayers; bit++)
            App.Log("Layer" + (bit + 1) + HasLayer(bit));
    }

    public bool HasLayer(int value) => ((int)layer & (1 << value)) != 0;
}
