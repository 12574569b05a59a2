namespace WheelieWorks.Game.Selection;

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
