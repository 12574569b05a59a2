namespace WheelieWorks.Platform.Rendering;

/// <summary>The renderers of one layer filed by the columns of the world their cached bounds cross, so that a
/// camera looks only at what stands in its own columns. Levels run sideways, so columns along x are enough; a
/// renderer wider than a few views (the ground of a whole level) is kept aside and offered to every camera.
/// Columns far apart share a bucket (a level is shorter than all of them together): the buckets are made
/// once, so that things moving into new columns allocate nothing.</summary>
sealed class VisibilityGrid
{
    const float ColumnWidth = 16f;
    const int MaxColumnsPerRenderer = 16;
    const int Buckets = 64;
    const int BucketCapacity = 64;
    // Things flung this far (a body gone wild) are kept aside too, so that column numbers stay small.
    const double FarthestColumn = 1e8;

    readonly List<Renderer>[] _buckets = new List<Renderer>[Buckets];
    readonly List<Renderer> _wide = new();

    public VisibilityGrid()
    {
        for (int i = 0; i < Buckets; i++) _buckets[i] = new List<Renderer>(BucketCapacity);
    }

    List<Renderer> BucketOf(int column) => _buckets[column & (Buckets - 1)];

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
        for (int c = first; c <= last; c++) BucketOf(c).Add(r);
        (r.FirstColumn, r.LastColumn) = (first, last);
    }

    public void Remove(Renderer r)
    {
        if (r.InWideList) Unlist(_wide, r);
        for (int c = r.FirstColumn; c <= r.LastColumn; c++) Unlist(BucketOf(c), r);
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
        // A view as wide as every bucket together (the UI's) takes them all.
        if (to - from + 1 >= Buckets)
        {
            foreach (var bucket in _buckets) AddUnmarked(bucket, pass, into);
            return;
        }
        for (int c = (int)from; c <= (int)to; c++) AddUnmarked(BucketOf(c), pass, into);
    }

    /// <summary>Takes a renderer out of a list by reference: List.Remove would make the default equality
    /// comparer on first use, an allocation in whatever frame first moves a renderer to another column.</summary>
    internal static void Unlist(List<Renderer> list, Renderer r)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], r)) continue;
            list.RemoveAt(i);
            return;
        }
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
