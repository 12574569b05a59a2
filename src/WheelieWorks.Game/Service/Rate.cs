using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The menu button that opens the edition's rating page, behind the parental gate when the kid lock is on.</summary>
public sealed class Rate : Behaviour
{
    public GameObject? OK;
    public GameObject? _Chinese;
    public GameObject? _English;
    [NonSerialized] public bool CanClick = true;

    protected override void Start()
    {
        WideScreenPlace.SetX(OK, -325);
        LanguageVariant.Show(_Chinese, _English);
        if (OK is not null) UIEventListener.Get(OK).onClick = _ => OnRateClick();
    }

    void OnRateClick()
    {
        App.Audio.PlayDetached("button_press");
        if (OK is not null) App.Tool.Jelly(OK);
        if (!CanClick) return;
        CanClick = false;
        App.Tool.DelayCall(0.5f, () => CanClick = true);
        ExternalLink.Open(ExternalLink.RatePage(App.Instance));
    }
}
