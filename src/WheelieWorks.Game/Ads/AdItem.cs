/*
 * Fills one icon cell from a wall entry: Show starts a routine that keeps the entry and sets the
 * label, then hands over to the inherited loader, which fetches the picture and makes the cell
 * tappable.
 */
using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Ads;

/// <summary>One app of the wall's icon grid, with its name under it.</summary>
public sealed class AdItem : AdCell
{
    public UILabel? _IconName;
    [NonSerialized] public AdItemMessage? Item;

    public void Show(AdItemMessage entry) => StartCoroutine(LoadRoutine(entry));

    IEnumerator LoadRoutine(AdItemMessage entry)
    {
        // Kept before the download starts, since a tap takes its store link from here.
        Item = entry;
        if (_IconName is not null) _IconName.Text = (App.Language.CurrentLanguage == Language.Chinese ? entry.IconChineseName : entry.IconEnglishName) ?? "";
        yield return LoadPicture(entry.IconPicture, AdPicture.WallFolder, AdView.AdUrlRoot, 100, 100, fitCollider: true);
    }

    protected override string? StoreLinkOf() => Item?.StoreLink(StoreLink.Store);
}
