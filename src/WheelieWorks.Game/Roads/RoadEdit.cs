using System.Numerics;

namespace WheelieWorks.Game.Roads;

/// <summary>The road being made: its name, its drawn keys, its stickers and every state before them, for undo.</summary>
public sealed class RoadEdit
{
    /// <summary>The undo steps kept: more than a child takes back in one sitting.</summary>
    public const int MaxUndo = 100;

    /// <summary>The road the maker works on, kept while it is driven so that the maker comes back to it.</summary>
    public static RoadEdit? Session;

    readonly List<(Vector2[] Drawn, RoadSticker[] Stickers)> _before = new();

    public RoadEdit(string name, Vector2[] drawn, RoadSticker[]? stickers = null) =>
        (Name, Drawn, Stickers, Folder) = (name, drawn, stickers ?? [], RoadShelf.Folder);

    public string Name { get; }
    /// <summary>The shelf the road is kept on: a session of another data folder is not this one's.</summary>
    public string Folder { get; }
    public Vector2[] Drawn { get; private set; }
    public RoadSticker[] Stickers { get; private set; }
    public bool CanUndo => _before.Count > 0;

    /// <summary>Takes new keys (and stickers); false when they are the ones there already, which is no change
    /// to undo. Stickers left off the road's new length go with the change; the ground under a board is levelled.</summary>
    public bool Change(Vector2[] drawn, RoadSticker[]? stickers = null)
    {
        float end = RoadShape.End(drawn);
        var kept = (stickers ?? Stickers).Where(s => s.X <= end).ToArray();
        drawn = RoadShape.Level(drawn, kept);
        if (drawn.AsSpan().SequenceEqual(Drawn) && kept.AsSpan().SequenceEqual(Stickers)) return false;
        if (_before.Count == MaxUndo) _before.RemoveAt(0);
        _before.Add((Drawn, Stickers));
        (Drawn, Stickers) = (drawn, kept);
        return true;
    }

    /// <summary>Goes back to the keys before the last change; false when there is none.</summary>
    public bool Undo()
    {
        if (_before.Count == 0) return false;
        (Drawn, Stickers) = _before[^1];
        _before.RemoveAt(_before.Count - 1);
        return true;
    }
}
