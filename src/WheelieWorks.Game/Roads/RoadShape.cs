using System.Numerics;

namespace WheelieWorks.Game.Roads;

/// <summary>What a finger's stroke makes of the ground: the drawn key points (smoothed, by increasing x, a
/// bounded count) and the whole ground of a road, the drawn part between a fixed lead-in behind the start and
/// a gentle end with the finish. Every drawn road is mended so that holding Right is enough: no slope steeper
/// than a car climbs, no fall steeper than it survives, no height out of the view's reach.</summary>
public static class RoadShape
{
    /// <summary>The x distance between two drawn keys: a finger's wobble shorter than this is smoothed away.</summary>
    public const float KeyGap = 4;
    /// <summary>The most drawn keys: a road of about 800 units, a long drive of a few minutes.</summary>
    public const int MaxDrawnKeys = 200;
    /// <summary>The steepest climb between two keys (height over width); the cosine easing makes the
    /// steepest point about one and a half times this, still below what the smallest wheels climb.</summary>
    public const float MaxRise = 0.22f;
    /// <summary>The steepest fall between two keys: a roll down, never a drop.</summary>
    public const float MaxFall = 0.35f;
    /// <summary>Drawn heights stay within this of the start, so the ground stays where a camera follows.</summary>
    public const float MaxHeight = 30;
    /// <summary>The shortest drawn road: a stroke left short still makes a drive worth the name.</summary>
    public const float MinLength = 40;
    /// <summary>How many points of a stroke are averaged into each one: a shaky hand draws a calm line.</summary>
    const int SmoothRadius = 3;

    /// <summary>The keys behind the start (x = 0): the slope behind the hay-bale wall and a flat start.</summary>
    static readonly Vector2[] Lead = [new(-24, 12), new(-19, 6), new(-15.5f, 1.2f), new(-13, 0), new(0, 0)];
    public static int LeadCount => Lead.Length;
    /// <summary>The keys after the drawn ones: a flat stretch with the fireworks and the finish, then a rise.</summary>
    public const int TailCount = 5;
    /// <summary>From the end of the drawing to the fireworks (where the car drives itself) and the finish.</summary>
    public const float FireworksAfter = 16, FinishAfter = 60;

    /// <summary>The drawn keys after a stroke: the keys left of where the stroke began stay, the stroke
    /// replaces the rest. <paramref name="stroke"/> is in world units, in the order drawn.</summary>
    public static Vector2[] Draw(IReadOnlyList<Vector2> drawn, IReadOnlyList<Vector2> stroke) => Mend(Traced(drawn, stroke));

    /// <summary>The keys as the finger traced them, before the mending: what the maker shows while a finger draws.</summary>
    public static Vector2[] Traced(IReadOnlyList<Vector2> drawn, IReadOnlyList<Vector2> stroke)
    {
        var smooth = Smooth(stroke);
        // a tap, a finger that hardly moved or one that went back draws nothing: it must not cut the road where
        // it landed (a missed sticker, a finger wandering left)
        if (Advance(smooth) < KeyGap) return [.. drawn];
        var keys = new List<Vector2>(drawn.Count + 16);
        float from = smooth.Count > 0 ? MathF.Max(smooth[0].X, KeyGap / 2) : float.MaxValue;
        foreach (var k in drawn)
            if (k.X < from - KeyGap / 2) keys.Add(k);
        // one key each KeyGap of x, at the mean height of the stroke's points there; a finger that goes back
        // draws nothing until it is past where it was
        int kept = keys.Count;
        float last = keys.Count > 0 ? keys[^1].X : 0;
        float sum = 0;
        int count = 0;
        float cell = float.NaN;
        foreach (var p in smooth)
        {
            float c = MathF.Round(p.X / KeyGap) * KeyGap;
            if (c <= last) continue;
            if (c != cell && count > 0)
            {
                keys.Add(new Vector2(cell, sum / count));
                last = cell;
                (sum, count) = (0, 0);
                if (c <= last) continue;
            }
            cell = c;
            sum += p.Y;
            count++;
        }
        if (count > 0 && cell > last) keys.Add(new Vector2(cell, sum / count));
        if (keys.Count == kept) return [.. drawn];
        if (keys.Count > MaxDrawnKeys) keys.RemoveRange(MaxDrawnKeys, keys.Count - MaxDrawnKeys);
        return keys.ToArray();
    }

    /// <summary>How far right of where it began a stroke got.</summary>
    static float Advance(List<Vector2> points)
    {
        if (points.Count == 0) return 0;
        float high = points[0].X;
        foreach (var p in points) high = MathF.Max(high, p.X);
        return high - points[0].X;
    }

    /// <summary>Each point the mean of its neighbours along the stroke.</summary>
    static List<Vector2> Smooth(IReadOnlyList<Vector2> stroke)
    {
        var smooth = new List<Vector2>(stroke.Count);
        for (int i = 0; i < stroke.Count; i++)
        {
            int a = Math.Max(0, i - SmoothRadius), b = Math.Min(stroke.Count - 1, i + SmoothRadius);
            var sum = Vector2.Zero;
            for (int j = a; j <= b; j++) sum += stroke[j];
            smooth.Add(sum / (b - a + 1));
        }
        return smooth;
    }

    /// <summary>The keys with climbs and falls softened, walking from the start: each key is held within what
    /// a car climbs or rolls down from the one before, and within <see cref="MaxHeight"/>.</summary>
    public static Vector2[] Mend(IReadOnlyList<Vector2> keys)
    {
        var mended = new Vector2[keys.Count];
        var before = Vector2.Zero;
        for (int i = 0; i < keys.Count; i++)
        {
            float dx = keys[i].X - before.X;
            float y = Math.Clamp(keys[i].Y, before.Y - MaxFall * dx, before.Y + MaxRise * dx);
            // hundredths keep the documents short and read back to the same floats
            mended[i] = before = new Vector2(keys[i].X, Hundredths(Math.Clamp(y, -MaxHeight, MaxHeight)));
        }
        return mended;
    }

    /// <summary>The keys with the ground levelled under each sticker that must lie flat (a board): the keys from
    /// its <see cref="StickerKind.Flat"/> before it to as far after take the height of the key before them, so
    /// the ground is level across the whole board; the rest is mended on from there.</summary>
    public static Vector2[] Level(IReadOnlyList<Vector2> drawn, IReadOnlyList<RoadSticker> stickers)
    {
        var keys = drawn.ToArray();
        bool changed = false;
        foreach (var s in stickers)
        {
            if (!RoadSticker.Kinds.TryGetValue(s.Kind, out var kind) || kind.Flat <= 0) continue;
            float from = s.X - kind.Flat, to = s.X + kind.Flat + KeyGap;
            float y = 0;
            for (int i = 0; i < keys.Length && keys[i].X <= to; i++)
            {
                if (keys[i].X < from) y = keys[i].Y;
                else if (keys[i].Y != y)
                {
                    keys[i].Y = y;
                    changed = true;
                }
            }
        }
        return changed ? Mend(keys) : keys;
    }

    static float Hundredths(float v) => MathF.Round(v, 2);

    /// <summary>Where the drawing ends: its last key, or <see cref="MinLength"/> for a short one.</summary>
    public static float End(IReadOnlyList<Vector2> drawn) => MathF.Max(drawn.Count > 0 ? drawn[^1].X : 0, MinLength);

    public static float FinishX(IReadOnlyList<Vector2> drawn) => End(drawn) + FinishAfter;

    /// <summary>The whole ground: the lead-in, the drawn keys and the tail, by increasing x.</summary>
    public static Vector2[] Ground(IReadOnlyList<Vector2> drawn)
    {
        float y = drawn.Count > 0 ? drawn[^1].Y : 0;
        float end = End(drawn), finish = FinishX(drawn);
        var keys = new Vector2[Lead.Length + drawn.Count + TailCount];
        Lead.CopyTo(keys, 0);
        for (int i = 0; i < drawn.Count; i++) keys[Lead.Length + i] = drawn[i];
        Vector2[] tail = [new(end + FireworksAfter, y), new(finish + 14, y), new(finish + 18, Hundredths(y + 1.2f)), new(finish + 22, Hundredths(y + 6)), new(finish + 26, Hundredths(y + 12))];
        tail.CopyTo(keys, Lead.Length + drawn.Count);
        return keys;
    }

    /// <summary>The drawn keys of a whole ground made by <see cref="Ground"/>, or null when it is not one.</summary>
    public static Vector2[]? DrawnOf(Vector2[] ground)
    {
        if (ground.Length < Lead.Length + TailCount || !ground.AsSpan(0, Lead.Length).SequenceEqual(Lead)) return null;
        var drawn = ground[Lead.Length..^TailCount];
        if (drawn.Length > MaxDrawnKeys || !Ground(drawn).AsSpan().SequenceEqual(ground)) return null;
        return drawn;
    }
}
