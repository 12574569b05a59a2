using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Selection;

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
