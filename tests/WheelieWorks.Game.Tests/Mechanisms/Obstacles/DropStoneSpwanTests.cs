/*
 * Checks a spawner that hangs three stones when it comes into view and then releases them one by
 * one. The tests move the spawner instead of the camera: x 12 is in view, 60 and 80 are not, and a
 * step after each move lets the change be noticed. Busy tells that a drop is under way.
 */
using System.Numerics;
using WheelieWorks.Game.Mechanisms.Obstacles;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Tests.Mechanisms.Obstacles;

public sealed class DropStoneSpwanTests
{
    [Fact]
    public void ComingIntoViewHangsThreeStonesAndDropsThemASecondApart()
    {
        using var drive = ObstacleYard.Open();
        var spawner = ObstacleYard.Place("DropStoneSpawner", 60, 4.5f).GetComponent<DropStoneSpwan>()!;
        drive.Game.Seconds(1);
        Assert.Empty(Stones());

        spawner.Transform.Position = new Vector3(12, 4.5f, 0);
        drive.Game.Step();
        Assert.True(spawner.Busy);
        var stones = Stones();
        Assert.Equal(3, stones.Count);
        float[] released = new float[3];
        float start = Time.GameTime;
        drive.Game.StepUntil(() =>
        {
            // A stone counts as released once its collider is no longer a trigger. Zero means not
            // released yet, so only the first such moment is kept.
            for (int i = 0; i < 3; i++)
                if (released[i] == 0 && !stones[i].GetComponent<Platform.Physics.PolygonCollider2D>()!.IsTrigger) released[i] = Time.GameTime - start;
            return released[2] > 0;
        }, 300);
        // Rounding to a tenth absorbs the frame length: a release seen at 1.02 counts as 1.
        Assert.Equal([1f, 2f, 3f], released.Select(t => MathF.Round(t, 1)));
        drive.Game.Seconds(1.1f);
        Assert.False(spawner.Busy);
    }

    [Fact]
    public void ScrollingOutAndBackDuringADropStartsNoSecondOneButAfterItDoes()
    {
        using var drive = ObstacleYard.Open();
        var spawner = ObstacleYard.Place("DropStoneSpawner", 12, 4.5f).GetComponent<DropStoneSpwan>()!;
        var cliff = spawner.GetComponent<SpriteRenderer>()!;
        drive.Game.Step();
        Assert.True(spawner.Busy);
        Assert.Equal(3, Stones().Count);

        spawner.Transform.Position = new Vector3(80, 4.5f, 0);
        // This frame out of view is what makes the next move a fresh entry.
        drive.Game.Step();
        Assert.False(cliff.IsVisible);
        spawner.Transform.Position = new Vector3(12, 4.5f, 0);
        drive.Game.Step();
        Assert.True(cliff.IsVisible);
        Assert.Equal(3, Stones().Count);

        // Covers the releases at about 1, 2 and 3 seconds and the further second before Busy ends.
        drive.Game.Seconds(4.2f);
        Assert.False(spawner.Busy);
        spawner.Transform.Position = new Vector3(80, 4.5f, 0);
        drive.Game.Step();
        spawner.Transform.Position = new Vector3(12, 4.5f, 0);
        drive.Game.Step();
        Assert.True(spawner.Busy);
        // Height tells the new batch from what may be left of the first, whose stones have fallen
        // well below 5 by now.
        Assert.Equal(3, Stones().Count(s => s.Transform.Position.Y > 5));
    }

    static List<DropStone> Stones() => EngineObject.FindObjectsOfType<DropStone>();
}
