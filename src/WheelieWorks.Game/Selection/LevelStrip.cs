using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Selection;

/// <summary>The picker's row of level buttons, made from the level catalogue when the picker wakes. A level
/// whose document is broken is left out (and logged), so the others stay playable; while the catalogue
/// is short the row is filled with "coming soon" buttons.</summary>
public sealed class LevelStrip : Behaviour
{
    public GameObject? Button;
    public GameObject? Soon;
    /// <summary>Pictures of the "coming soon" buttons, taken in turn.</summary>
    public Sprite[] SoonPictures = [];
    public float Spacing = 4.2f;
    public Vector2 First = new(-4.2f, 0.2f);
    /// <summary>How many buttons the row shows at least.</summary>
    public int Slots = 3;

    protected override void Awake()
    {
        int slot = 0;
        foreach (var level in LevelCatalogue.Load().Levels)
        {
            if (!IsPlayable(level.Name)) continue;
            var button = Place(Button, slot++, level.Name);
            if (button?.GetComponent<SelectScene>() is { } select) select.SceneName = level.Name;
            if (button?.GetComponent<SpriteRenderer>() is { } picture) picture.Sprite = Resources.Load<Sprite>(level.Picture);
        }
        for (int k = 0; slot < Slots; k++, slot++)
        {
            var soon = Place(Soon, slot, "Soon" + (slot + 1));
            if (soon?.GetComponent<SpriteRenderer>() is { } picture && SoonPictures.Length > 0)
                picture.Sprite = SoonPictures[k % SoonPictures.Length];
        }
    }

    static bool IsPlayable(string level)
    {
        if (SceneManager.Validate(level) is not { } fault) return true;
        App.LogError($"the level '{level}' is left out of the picker: {fault}");
        return false;
    }

    GameObject? Place(GameObject? template, int slot, string name)
    {
        if (template is null) return null;
        var button = Instantiate(template, Transform);
        button.Name = name;
        button.Transform.LocalPosition = new Vector3(First.X + slot * Spacing, First.Y, 0);
        if (button.Transform.Find("Badge/Number")?.GetComponent<TextMesh>() is { } number)
            number.Text = (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return button;
    }
}
