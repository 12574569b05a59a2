/*
 * Opens the privacy policy panel from a menu button. Start places _OK and puts the click handler
 * on whichever language object is shown; an accepted tap plays the press effect and opens the
 * policy matching that language.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The menu button that opens the privacy policy in the player's language.</summary>
public sealed class PrivacyButton : Behaviour
{
    public GameObject? _OK;
    public GameObject? _Center;
    public GameObject? _Chinese;
    public GameObject? _English;
    [NonSerialized] public bool CanClick = true;

    protected override void Start()
    {
        WideScreenPlace.SetX(_OK, -225);
        if (LanguageVariant.Show(_Chinese, _English) is { } shown) UIEventListener.Get(shown).onClick = _ => OnButtonClick();
    }

    void OnButtonClick()
    {
        if (!CanClick) return;
        // Further taps are ignored for 0.2 s, so a quick double tap opens one panel.
        CanClick = false;
        App.Tool.DelayCall(0.2f, () => CanClick = true);
        MenuPage.Press(_Center);
        OpenPolicy(LanguageVariant.IsChinese ? "privacy_chinese" : "privacy_english");
    }

    public static GameObject? OpenPolicy(string name) => App.Prefab.OpenPanel(name);
}
