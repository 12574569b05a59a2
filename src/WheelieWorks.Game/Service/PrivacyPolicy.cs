/*
 * Start wires the buttons through UIEventListener, skipping any that are not set. The close button
 * plays its feedback first and has DestroyPanel remove the panel 0.6 s later, while a tap on the
 * mask removes it at once. The link button leaves the panel open.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The privacy policy page: the close button, a tap on the backdrop, or the back key takes it away;
/// the link button opens the full policy online.</summary>
public sealed class PrivacyPolicy : Behaviour
{
    public GameObject? _CloseButton;
    public GameObject? _Mask;
    public GameObject? _UrlButton;
    public string _Url = "";

    protected override void Start()
    {
        if (_CloseButton is not null) UIEventListener.Get(_CloseButton).onClick = _ => OnCloseClick();
        if (_Mask is not null) UIEventListener.Get(_Mask).onClick = _ => OnMaskClick();
        if (_UrlButton is not null) UIEventListener.Get(_UrlButton).onPress = OnUrlPress;
        App.Log("panel: PrivacyPolicy");
    }

    void OnCloseClick()
    {
        App.Audio.PlayDetached("button_press");
        if (_CloseButton is null) return;
        App.Tool.Shake(_CloseButton);
        // Both listeners are cleared so that neither a second close tap nor a mask tap can act in
        // the 0.6 s before DestroyPanel runs.
        foreach (var target in new[] { _CloseButton, _Mask })
            if (target?.GetComponent<UIEventListener>() is { } listener) listener.onClick = null;
        App.Tool.DelayCall(0.6f, DestroyPanel);
    }

    void DestroyPanel()
    {
        // The panel can be gone by the time the delayed call arrives, hence the check.
        if (EngineObject.Exists(GameObject)) App.Prefab.DestroyAndUnload(GameObject);
    }

    void OnMaskClick() => App.Prefab.DestroyAndUnload(GameObject);

    void OnUrlPress(GameObject button, bool down)
    {
        // Only the press acts; without this test the release would open the link a second time.
        if (!down) return;
        App.Audio.PlayDetached("button_press");
        App.Tool.Jelly(button);
        ExternalLink.Open(_Url, gated: App.Instance.ExportType == ExportType.ApplePay);
    }
}
