using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Ads;

/// <summary>Fits the wall's clipping panel to the screen: everything below the title band, down to the bottom
/// edge. The panel sits at the top edge of the UI.</summary>
public sealed class FixAdView : Behaviour
{
    public float m_TitleHeight = 60;

    protected override void Start()
    {
        if (GetComponent<UIPanel>() is not { } panel) return;
        float h = (UIRoot.Current ?? GetComponentInParent<UIRoot>())?.ActiveHeight ?? UIRoot.ReferenceHeight;
        panel.Clipping = true;
        panel.ClipRect = new Rect(-1000, -h, 2000, h - m_TitleHeight);
    }
}
