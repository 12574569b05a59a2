/*
 * Checks the static instance fields of four level behaviours over their lifetime: set while the
 * level runs, null after it is left, and handed on correctly when a second copy appears.
 */
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Driving;

/// <summary>The level's one-of-a-kind behaviours publish themselves while they live, and only then.</summary>
public class LevelSingletonTests
{
    /// <summary>
    /// Functions rather than values, because the fields must be read anew at each check to notice a
    /// change.
    /// </summary>
    static readonly (string Name, Func<Behaviour?> Published)[] Singletons =
    [
        ("front wheel sensor", () => BeWheelStayGround._instance),
        ("rear wheel sensor", () => BhWheelStayGround._instance),
        ("car controller", () => CardFigerMove._instance),
        ("camera", () => CamereaTest._instance),
    ];

    [Fact]
    public void Leaving_the_level_forgets_its_car_its_wheels_and_its_camera()
    {
        using var drive = new DriveHost();
        Assert.All(Singletons, s => Assert.True(s.Published() is not null, s.Name + " is not published in the level"));
        drive.Game.Load("title");
        drive.Game.Step(2);
        Assert.All(Singletons, s => Assert.True(s.Published() is null, s.Name + " outlives its level"));
    }

    [Fact]
    public void Destroying_an_older_copy_keeps_the_one_published()
    {
        using var drive = new DriveHost();
        var published = Singletons.Select(s => s.Published()!).ToArray();
        // Behaviours may share a root object; Distinct makes sure that each root is copied, and
        // later destroyed, once.
        var copies = published.Select(b => b.Transform.Root.GameObject).Distinct().Select(o => EngineObject.Instantiate(o)).ToList();
        var newer = Singletons.Select(s => s.Published()!).ToArray();
        // The newest copy takes over the field as soon as it is instantiated.
        Assert.All(newer.Zip(published), p => Assert.NotSame(p.Second, p.First));
        foreach (var o in published.Select(b => b.Transform.Root.GameObject).Distinct()) EngineObject.DestroyImmediate(o);
        // An old copy may clear the field only if it still holds that copy itself; otherwise
        // destroying it would wipe out the newer one.
        Assert.Equal(newer, Singletons.Select(s => s.Published()));
        foreach (var copy in copies) EngineObject.DestroyImmediate(copy);
        Assert.All(Singletons, s => Assert.Null(s.Published()));
    }
}
