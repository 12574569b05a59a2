using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Service;

/// <summary>Keeps a corner button out of the way while another button of the scene holds its corner (the
/// stage's Back in the driver area): the button's picture hides and it takes no taps until the corner is free.</summary>
public sealed class CornerGivesWay : Behaviour
{
    public AppUIButton? Button;
    public GameObject? Holder;
    bool _away;

    // after the frame's updates, which show and hide the holder
    protected override void LateUpdate()
    {
        bool away = Holder is not null && Holder.ActiveInHierarchy;
        if (away == _away || Button is null) return;
        _away = away;
        Button.back?.SetActive(!away);
        if (Button.GetComponent<Collider2D>() is { } collider) collider.Enabled = !away;
    }
}
