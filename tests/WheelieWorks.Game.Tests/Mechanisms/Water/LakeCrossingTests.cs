/*
 * Drives every vehicle through the water levels with the right half of the screen held, and
 * measures how its floating box and the driver's head lie against the surface. Lake figures come
 * from Drive, are kept by Cross for both lake tests, and are judged only after the run has ended.
 * The river test runs its own loop with a simpler measure of the head. A third class drives
 * nowhere and only counts floating boxes after loading a level. All three take their rows from
 * LakeCrossingTests.Vehicles.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Water;
using WheelieWorks.Game.Selection;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;
using Xunit.Abstractions;

namespace WheelieWorks.Game.Tests.Mechanisms.Water;

/// <summary>The lake crossed afloat by every vehicle held to the right: over the middle of each lake its body
/// floats with the surface across its floating box and the driver's head in the air, and it reaches the far shore.</summary>
public sealed class LakeCrossingTests(ITestOutputHelper output)
{
    /// <summary>
    /// The keys come from the layout folder on disk, so a vehicle added there joins all these tests
    /// without a change here. Sorting by Id keeps the rows in a steady order.
    /// </summary>
    static string[] VehicleKeys() =>
        VehicleLayout.ReadFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder)).OrderBy(v => v.Id).Select(v => v.Key).ToArray();

    public static TheoryData<string> Vehicles() => new(VehicleKeys());

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void HoldingRightFloatsEveryVehicleAcrossTheLake(string vehicle)
    {
        var c = Cross(vehicle);
        output.WriteLine($"{vehicle}: draft {c.Least:F2}..{c.Most:F2} mean {c.Mean:F2} of box {c.Box:F2}, head {c.Head:F2}, {c.Seconds:F0} s");
        Assert.True(c.Finished, $"{vehicle} stood at x {c.EndX:F1} y {c.EndY:F1}");
        // Has to precede the range checks: with no lake sampled, Least and Most keep their
        // starting extremes, which would pass them.
        Assert.Equal(3, c.Lakes);
        // The surface must cut the box: above its bottom, so the draft is positive, and below its
        // top, so the draft is less than the box's height.
        Assert.True(c.Least > 0 && c.Most < c.Box, $"{vehicle}: draft {c.Least:F2}..{c.Most:F2} of box {c.Box:F2}");
        Assert.True(c.Head > 0, $"{vehicle}: head {c.Head:F2} above the surface");
    }

    [Fact]
    public void TheBoatCarRidesHighest()
    {
        var drafts = VehicleKeys().ToDictionary(v => v, v => Cross(v).Mean);
        output.WriteLine(string.Join(", ", drafts.OrderBy(d => d.Value).Select(d => $"{d.Key} {d.Value:F2}")));
        // A smaller draft means less of the box under water, so the lowest mean is the highest
        // ride.
        Assert.Equal("boatcar", drafts.MinBy(d => d.Value).Key);
    }

    // Each vehicle crosses once for both tests.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Crossing> Crossings = new();

    /// <summary>
    /// Least, Most and Mean are drafts in world units, Box is the floating box's height, and Head
    /// is the smallest gap between the surface and the lower edge of the driver's head. EndX and
    /// EndY tell where a vehicle that did not finish got stuck.
    /// </summary>
    record Crossing(bool Finished, int Lakes, float Least, float Most, float Mean, float Box, float Head, float Seconds, float EndX, float EndY);

    /// <summary>
    /// A drive that throws stores nothing, so the next call for that vehicle drives again.
    /// </summary>
    static Crossing Cross(string vehicle) => Crossings.GetOrAdd(vehicle, Drive);

    static Crossing Drive(string vehicle)
    {
        using var drive = new DriveHost(car: vehicle + "02", level: "Car08");
        var lakes = Behaviour.FindObjectsOfType<Game.Mechanisms.Water.Water>();
        var finish = Behaviour.FindObjectOfType<CarGameStartController>()!;
        var hull = drive.Body.GetComponent<FloatingObject>()!;
        var head = drive.Car.Player!.GetComponent<Platform.Physics.CircleCollider2D>()!;
        float least = float.MaxValue, most = float.MinValue, sum = 0, lowestHead = float.MaxValue;
        int samples = 0, frame = 0;
        var crossed = new HashSet<Game.Mechanisms.Water.Water>();
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        // The limit ends the run of a stuck vehicle after 20000 frames, about 333 seconds at 60 a
        // second.
        for (; frame < 20000 && finish.FinishBody is null; frame++)
        {
            drive.Game.Step();
            float x = drive.Body.Position.X;
            foreach (var lake in lakes)
            {
                // Only the middle half of a lake counts: for one 20 wide, up to 5 either side of
                // its centre. The stretches near the shores are left out.
                if (MathF.Abs(x - lake.Transform.Position.X) > lake._Size.X / 4) continue;
                crossed.Add(lake);
                float surface = lake.Transform.Position.Y + lake._Size.Y / 2;
                // Draft is the surface height less the box's bottom, tilt ignored. With the
                // surface at 4, the centre at 3.9 and a height of 1, the bottom is at 3.4 and the
                // draft 0.6.
                float draft = surface - (hull.WorldCenter().Y - hull._Size.Y / 2);
                (least, most, sum, samples) = (MathF.Min(least, draft), MathF.Max(most, draft), sum + draft, samples + 1);
                var headCentre = head.Transform.TransformPoint(new System.Numerics.Vector3(head.Offset, 0));
                lowestHead = MathF.Min(lowestHead, headCentre.Y - head.Radius - surface);
            }
        }
        // The divisor is at least 1, so a run without samples gives a mean of 0, not NaN.
        return new Crossing(finish.FinishBody is not null, crossed.Count, least, most, sum / Math.Max(1, samples), hull._Size.Y, lowestHead,
            frame / 60f, drive.Body.Position.X, drive.Body.Position.Y);
    }
}

/// <summary>The car's floating boxes, one on each of its bodies, are kept on the water level and taken off everywhere else.</summary>
public sealed class CarFloatersTests
{
    [Theory]
    [MemberData(nameof(LakeCrossingTests.Vehicles), MemberType = typeof(LakeCrossingTests))]
    public void EveryBodyFloatsOnTheLakeOnlyThere(string vehicle)
    {
        foreach (var (level, kept) in new[] { ("Car08", true), ("Car09", false), ("Car01", false) })
        {
            using var drive = new DriveHost(car: vehicle + "02", level: level);
            var car = drive.Car.Transform.Parent!.GameObject;
            int bodies = drive.Car.Carboody.Length;
            // Inactive objects are searched too, so a box merely switched off still counts.
            // Together with the check of each body, the equal count means one box per body and
            // none elsewhere.
            Assert.Equal(kept ? bodies : 0, car.GetComponentsInChildren<FloatingObject>(includeInactive: true).Length);
            if (kept) Assert.All(drive.Car.Carboody, b => Assert.NotNull(b.GetComponent<FloatingObject>()));
        }
    }
}

/// <summary>The river is waded: no car held to the right through it has the surface above its driver's face.</summary>
public sealed class RiverWadingTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LakeCrossingTests.Vehicles), MemberType = typeof(LakeCrossingTests))]
    public void EveryVehicleWadesTheRiverWithTheDriversHeadInTheAir(string vehicle)
    {
        using var drive = new DriveHost(car: vehicle + "02", level: "Car09");
        var waters = Behaviour.FindObjectsOfType<Game.Mechanisms.Water.Water>();
        var finish = Behaviour.FindObjectOfType<CarGameStartController>()!;
        var head = drive.Car.Player!.GetComponent<Platform.Physics.CircleCollider2D>()!;
        float lowest = float.MaxValue;
        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        for (int frame = 0; frame < 20000 && finish.FinishBody is null; frame++)
        {
            drive.Game.Step();
            // Here the head's centre is measured, not its lower edge as in the lake, and over the
            // full width of the water, so the chin may dip but the centre may not.
            var centre = head.Transform.TransformPoint(new System.Numerics.Vector3(head.Offset, 0));
            foreach (var water in waters)
                if (MathF.Abs(centre.X - water.Transform.Position.X) < water._Size.X / 2)
                    lowest = MathF.Min(lowest, centre.Y - (water.Transform.Position.Y + water._Size.Y / 2));
        }
        output.WriteLine($"{vehicle}: the head's centre at least {lowest:F2} above the surface");
        Assert.NotNull(finish.FinishBody);
        Assert.True(lowest > 0, $"{vehicle}: the head's centre went {-lowest:F2} under the surface");
    }
}
