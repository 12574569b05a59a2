using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Roads;

/// <summary>One kept road in the row: its ground in small, drawn from the road's own keys, and a tap that picks it.</summary>
public sealed class RoadCard : Behaviour
{
    /// <summary>The card's own ground line; the strips are children at the card's middle, unmoved.</summary>
    public LevelGround? Line;
    public GroundStrip[] Strips = [];
    /// <summary>The picture's inside, in the card's units: where the small ground is fitted.</summary>
    public Vector2 Inside = new(1.8f, 1.0f);

    RoadRow? _row;
    RoadFile? _road;

    public RoadFile? Road => _road;

    public void Show(RoadRow row, RoadFile road, Sprite? broken)
    {
        (_row, _road) = (row, road);
        if (road.Drawn is not { } drawn || Line is null)
        {
            if (broken is not null && GetComponent<SpriteRenderer>() is { } picture) picture.Sprite = broken;
            foreach (var strip in Strips) strip.GameObject.SetActive(false);
            return;
        }
        // from the start to the foot of the last rise, the height shown at twice the width's scale
        var ground = RoadShape.Ground(drawn);
        var road2 = ground[(RoadShape.LeadCount - 1)..^(RoadShape.TailCount - 2)];
        float x0 = road2[0].X, x1 = road2[^1].X;
        float low = road2.Min(k => k.Y), high = road2.Max(k => k.Y);
        float scale = Inside.X / (x1 - x0);
        float yScale = MathF.Min(scale * 2, Inside.Y * 0.6f / MathF.Max(high - low, 0.01f));
        var keys = new Vector2[road2.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = new Vector2((road2[i].X - x0) * scale - Inside.X / 2, (road2[i].Y - low) * yScale - Inside.Y * 0.3f);
        Line.Keys = keys;
        Line.Step = Inside.X / 60;
        var points = Line.Sample();
        foreach (var strip in Strips) strip.Show(points, Vector3.Zero);
    }

    void OnClick()
    {
        _row?.Pick(this);
    }
}
