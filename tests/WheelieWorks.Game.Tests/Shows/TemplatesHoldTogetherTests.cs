/*
 * Checks each vehicle layout found on disk for colliders that rub on their own car and for wheel
 * sensors that misread the air as ground. The vehicle names come from the layout folder, so a new
 * layout is tested without an edit here. SelfTouch listeners collect contacts while the car rests,
 * then the car is lifted and both sensors are read.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Shows;

/// <summary>Every driving template is one car that does not rub on itself: at rest no two of its solid
/// colliders touch, and lifted, no wheel sensor thinks it is on the ground.</summary>
public sealed class TemplatesHoldTogetherTests
{
    public static TheoryData<string> Vehicles()
    {
        var data = new TheoryData<string>();
        foreach (var layout in VehicleLayout.ReadFolder(Path.Combine(TestRepo.Assets, "Resources", VehicleLayout.Folder)))
            data.Add(layout.Key);
        return data;
    }

    /// <summary>Hears every contact of its object's colliders with another collider of the same car.</summary>
    sealed class SelfTouch : Behaviour
    {
        /// <summary>
        /// Filled by the test with the car's solid colliders, so contacts with the road are
        /// ignored.
        /// </summary>
        public HashSet<Collider2D> Car = [];
        public List<string> Touches = [];

        protected override void OnCollisionStay2D(Collision2D collision)
        {
            if (Car.Contains(collision.Collider))
                Touches.Add($"{collision.OtherCollider.GameObject.Name} touches {collision.Collider.GameObject.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void At_rest_nothing_of_the_car_touches_itself_and_lifted_every_wheel_is_off_the_ground(string vehicle)
    {
        using var host = new ShowHost(vehicle);
        var colliders = new List<Collider2D>();
        host.Root.GameObject.GetComponentsInChildren(colliders);
        // Triggers are left out because they report overlaps without pushing anything.
        var solid = colliders.Where(c => !c.IsTrigger).ToHashSet();
        // Distinct gives an object with several colliders one listener, not one for each.
        var listeners = solid.Select(c => c.GameObject).Distinct().Select(go =>
        {
            var listener = go.AddComponent<SelfTouch>();
            listener.Car = solid;
            return listener;
        }).ToList();
        host.Drive.Game.Seconds(0.5f);
        var touches = listeners.SelectMany(l => l.Touches).Distinct().ToList();
        Assert.True(touches.Count == 0, string.Join("; ", touches));

        host.Lift(6);
        // Six frames let the sensors notice the lift, yet are far too few for the car to fall
        // back.
        host.Drive.Game.Step(6);
        // OfType drops a null sensor, so the loop would pass with none at all; the two NotNull
        // checks below prevent that.
        foreach (WheelStayGround sensor in new WheelStayGround?[] { BeWheelStayGround._instance, BhWheelStayGround._instance }.OfType<WheelStayGround>())
        {
            Assert.False(sensor.StayGround, $"{sensor.GameObject.Name} reads on the ground in the air");
            Assert.False(sensor.IsOnGround, $"{sensor.GameObject.Name} reads on the ground in the air");
        }
        Assert.NotNull(BeWheelStayGround._instance);
        Assert.NotNull(BhWheelStayGround._instance);
    }
}
