using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Roads;

/// <summary>"My roads": a row of cards along the top of the maker, the roads changed last first, each with its
/// ground drawn small from its document; a road that can't be read shows a broken card.</summary>
public sealed class RoadRow : Behaviour
{
    public GameObject? Card;
    public Sprite? BrokenPicture;
    public int MaxCards = 6;
    public float Spacing = 2.6f;
    /// <summary>The card of the road on the maker stands out this much.</summary>
    public float CurrentScale = 1.18f;

    /// <summary>A card was tapped.</summary>
    public event Action<RoadCard>? Picked;

    readonly List<GameObject> _cards = new();

    /// <summary>Lays the row out anew from the shelf, the road <paramref name="current"/> standing out.</summary>
    public void Refresh(string current)
    {
        foreach (var card in _cards) Destroy(card);
        _cards.Clear();
        if (Card is null) return;
        var roads = RoadShelf.List().OrderByDescending(r => File.GetLastWriteTimeUtc(r.Path)).ThenBy(r => r.Name, StringComparer.Ordinal).Take(MaxCards).ToList();
        for (int i = 0; i < roads.Count; i++)
        {
            var card = Instantiate(Card, Transform);
            card.Name = roads[i].Name;
            card.SetActive(true);
            card.Transform.LocalPosition = new Vector3((i - (roads.Count - 1) / 2f) * Spacing, 0, 0);
            if (roads[i].Name == current) card.Transform.LocalScale = new Vector3(CurrentScale, CurrentScale, 1);
            if (card.GetComponent<RoadCard>() is { } face) face.Show(this, roads[i], BrokenPicture);
            _cards.Add(card);
        }
    }

    internal void Pick(RoadCard card) => Picked?.Invoke(card);
}
