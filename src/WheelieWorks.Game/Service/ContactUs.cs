/*
 * Opens the contact panel from a menu button. Start places _OK, shows the object for the current
 * language and attaches the handler. An accepted tap plays the press effect on _Center and opens
 * the panel.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The menu button that opens the contact panel in the player's language.</summary>
public sealed class ContactUs : Behaviour
{
    public GameObject? _Chinese;
    public GameObject? _English;
    public GameObject? _Button;
    public GameObject? _OK;
    public GameObject? _Center;
    [NonSerialized] public bool CanClick = true;

    protected override void Start()
    {
        WideScreenPlace.SetX(_OK, -125);
        LanguageVariant.Show(_Chinese, _English);
        if (_Button is not null) UIEventListener.Get(_Button).onClick = _ => OnButtonClick();
    }

    void OnButtonClick()
    {
        if (!CanClick) return;
        // Locked before the panel opens, so another tap within half a second opens no second one.
        CanClick = false;
        App.Tool.DelayCall(0.5f, () => CanClick = true);
        MenuPage.Press(_Center);
        OpenPanel(LanguageVariant.IsChinese ? "contactus_cn" : "contactus_en");
    }

    public static GameObject? OpenPanel(string name) => App.Prefab.OpenPanel(name);
}
