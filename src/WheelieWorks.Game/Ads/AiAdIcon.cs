using System.Collections;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Ads;

/// <summary>One icon of the top strip; it wiggles when its turn comes, once its picture is in.</summary>
public sealed class AiAdIcon : AdCell
{
    public const string WiggleState = "Rotetion";
    const int Size = 82;

    [NonSerialized] public AdUnitMessage? Unit;

    public void Show(AdUnitMessage unit) => StartCoroutine(LoadRoutine(unit));

    IEnumerator LoadRoutine(AdUnitMessage unit)
    {
        Unit = unit;
        yield return LoadPicture(unit.IconPicture, AdPicture.TopFolder, AiAdPanel.AdUrl, Size, Size, fitCollider: true);
    }

    public void Shake()
    {
        if (!Exists(_Empty)) GetComponent<Animator>()?.Play(WiggleState);
    }

    protected override string? StoreLinkOf() => Unit?.StoreLink(StoreLink.Store);
}
