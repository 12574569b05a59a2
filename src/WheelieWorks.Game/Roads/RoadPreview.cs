using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Roads;

/// <summary>The ground the maker is making, drawn with a level's grass and soil bands, and the finish arch
/// at its end. A new line settles into place: the traced line eases to the mended one.</summary>
public sealed class RoadPreview : Behaviour
{
    public LevelGround? Line;
    public GroundStrip[] Strips = [];
    public Transform? Finish;
    /// <summary>Seconds the traced line takes to settle into the mended one.</summary>
    public float SettleSeconds = 0.4f;

    Vector2[]? _from;
    Vector2[]? _to;
    float _settled = 1;

    /// <summary>Shows a whole ground at once.</summary>
    public void Show(Vector2[] ground)
    {
        _settled = 1;
        Draw(ground);
    }

    /// <summary>Eases from one ground to another of as many keys.</summary>
    public void Settle(Vector2[] from, Vector2[] to)
    {
        if (from.Length != to.Length)
        {
            Show(to);
            return;
        }
        (_from, _to, _settled) = (from, to, 0);
        Draw(from);
    }

    protected override void Update()
    {
        if (_settled >= 1 || _from is null || _to is null) return;
        _settled = MathF.Min(1, _settled + Time.DeltaTime / MathF.Max(SettleSeconds, 0.01f));
        float t = 1 - (1 - _settled) * (1 - _settled);
        var keys = new Vector2[_to.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = Vector2.Lerp(_from[i], _to[i], t);
        Draw(keys);
    }

    void Draw(Vector2[] ground)
    {
        if (Line is null) return;
        Line.Keys = ground;
        var points = Line.Sample();
        foreach (var strip in Strips) strip.Show(points, Line.Transform.Position - strip.Transform.Position);
        if (Finish is not null)
        {
            // the arch stands where the finish will be, 14 units before the foot of the last rise
            var foot = ground[^(RoadShape.TailCount - 1)];
            Finish.Position = new Vector3(foot.X - 14, foot.Y, Finish.Position.Z);
        }
    }
}
