namespace WheelieWorks.Platform.Rendering;

/// <summary>The renderers of one layer filed by the columns of the world their cached bounds cross, so that a
/// camera looks only at what stands in its own columns. Levels run sideways, so columns along x are enough; a
/// renderer wider than a few views (the ground of a whole level) is kept aside and offered to every camera.</summary>
sealed class VisibilityGrid
{
    const float ColumnWidth = 16f;
    const int MaxColumnsPerRenderer = 16;
    // Things flung this far (a body gone wild) are kept aside too, so that column numbers stay small.
    const double FarthestColumn = 1e8;

    readonly Dictionary<int, List<Renderer>> _columns = new();
    readonly List<Renderer> _wide = new();

    /// <summary>Files the renderer under its bounds, or nowhere when it has none.</summary>
    public void Place(Renderer r, bool hasBounds, Rect bounds)
    {
        int first = 0, last = -1;
        bool wide = false;
        if (hasBounds && float.IsFinite(bounds.X) && float.IsFinite(bounds.XMax))
        {
            double from = Math.Floor(bounds.X / ColumnWidth), to = Math.Floor(bounds.XMax / ColumnWidth);
            wide = to - from >= MaxColumnsPerRenderer || from < -FarthestColumn || to > FarthestColumn;
            if (!wide) (first, last) = ((int)from, (int)to);
        }
        if (r.FiledIn == this && wide == r.InWideList && first == r.FirstColumn && last == r.LastColumn) return;
        r.FiledIn?.Remove(r);
        r.FiledIn = this;
        if (wide)
        {
            _wide.Add(r);
            r.InWideList = true;
            return;
        }
        for (int c = first; c <= last; c++)
        {
            if (!_columns.TryGetValue(c, out var column)) _columns[c] = column = new List<Renderer>();
            column.Add(r);
        }
        (r.FirstColumn, r.LastColumn) = (first, last);
    }

    public void Remove(Renderer r)
    {
        if (r.InWideList) _wide.Remove(r);
        for (int c = r.FirstColumn; c <= r.LastColumn; c++) _columns[c].Remove(r);
        r.InWideList = false;
        (r.FirstColumn, r.LastColumn) = (0, -1);
        r.FiledIn = null;
    }

    /// <summary>Adds every renderer filed where the view is that does not carry the pass's mark yet, and marks it.</summary>
    public void Gather(Rect view, int pass, List<Renderer> into)
    {
        AddUnmarked(_wide, pass, into);
        if (!float.IsFinite(view.X) || !float.IsFinite(view.XMax)) return;
        double from = Math.Max(Math.Floor(view.X / ColumnWidth), -FarthestColumn);
        double to = Math.Min(Math.Floor(view.XMax / ColumnWidth), FarthestColumn);
        // A view wider than the filled columns (the UI's) walks the columns instead of its own span.
        if (to - from + 1 > _columns.Count)
        {
            foreach (var (c, column) in _columns)
                if (c >= from && c <= to) AddUnmarked(column, pass, into);
            return;
        }
        for (int c = (int)from; c <= (int)to; c++)
            if (_columns.TryGetValue(c, out var column)) AddUnmarked(column, pass, into);
    }

    static void AddUnmarked(List<Renderer> renderers, int pass, List<Renderer> into)
    {
        foreach (var r in renderers)
        {
            if (r.PassMark == pass) continue;
            r.PassMark = pass;
            into.Add(r);
        }
    }
}
