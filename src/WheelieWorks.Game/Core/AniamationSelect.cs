using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Shows the Chinese or the English version of an animation with words in it.</summary>
public sealed class AniamationSelect : Behaviour
{
    public GameObject? ChineseAnimation;
    public GameObject? EnglishAnimation;

    protected override void Start()
    {
        var shown = App.Language.CurrentLanguage == Language.Chinese ? ChineseAnimation : EnglishAnimation;
        if (Exists(shown)) shown!.SetActive(true);
    }
}
