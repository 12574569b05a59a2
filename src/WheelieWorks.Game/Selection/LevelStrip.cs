using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Selection;

/// <summary>The picker's level buttons, made from the level catalogue when the picker wakes, in rows of
/// <see cref="Columns"/> so that every level is in view at once (the last row centred). A level whose
/// document is broken is left out (and logged), so the others stay playable; a level driven to the end
/// wears a star; while the catalogue is short the rows are filled with "coming soon" buttons.</summary>
public sealed class LevelStrip : Behaviour
{
    public GameObject? Button;
    public GameObject? Soon;
    /// <summary>Pictures of the "coming soon" buttons, taken in turn.</summary>
    public Sprite[] SoonPictures = [];
    public float Spacing = 4.2f;
    public float RowSpacing = 4.2f;
    /// <summary>Where the middle of the first row is.</summary>
    public Vector2 First = new(0, 0.2f);
    public int Columns = 3;
    /// <summary>How many buttons the picker shows at least.</summary>
    public int Slots = 3;

    protected override void Awake()
    {
        var playable = LevelCatalogue.Load().Levels.Where(l => IsPlayable(l.Name)).ToList();
        int count = Math.Max(playable.Count, Slots);
        for (int slot = 0; slot < count; slot++)
        {
            if (slot < playable.Count) PlaceLevel(playable[slot], slot, count);
            else PlaceSoon(slot, slot - playable.Count, count);
        }
    }

    void PlaceLevel(LevelEntry level, int slot, int count)
    {
        if (Place(Button, slot, count, level.Name) is not { } button) return;
        if (button.GetComponent<SelectScene>() is { } select) select.SceneName = level.Name;
        if (button.GetComponent<SpriteRenderer>() is { } picture) picture.Sprite = Resources.Load<Sprite>(level.Picture);
        button.Transform.Find("Finished")?.GameObject.SetActive(FinishedLevels.IsFinished(level.Name));
    }

    void PlaceSoon(int slot, int k, int count)
    {
        var soon = Place(Soon, slot, count, "Soon" + (slot + 1));
        if (soon?.GetComponent<SpriteRenderer>() is { } picture && SoonPictures.Length > 0)
            picture.Sprite = SoonPictures[k % SoonPictures.Length];
    }

    static bool IsPlayable(string level)
    {
        if (SceneManager.Validate(level) is not { } fault) return true;
        App.LogError($"the level '{level}' is left out of the picker: {fault}");
        return false;
    }

    GameObject? Place(GameObject? template, int slot, int count, string name)
    {
        if (template is null) return null;
        var button = Instantiate(template, Transform);
        button.Name = name;
        int columns = Math.Max(1, Columns), row = slot / columns, column = slot % columns;
        int inRow = Math.Min(columns, count - row * columns);
        button.Transform.LocalPosition = new Vector3(First.X + (column - (inRow - 1) * 0.5f) * Spacing, First.Y - row * RowSpacing, 0);
        if (button.Transform.Find("Badge/Number")?.GetComponent<TextMesh>() is { } number)
            number.Text = (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return button;
    }
}
