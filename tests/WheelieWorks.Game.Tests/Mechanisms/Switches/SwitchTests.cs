/*
 * Sends a plain weightless body across switches and sounding props in a hosted scene, then reads
 * trigger flags, layer pairs or audio sources. Place supplies the prefab pieces, Mover the body
 * whose name and tag they may react to, and Sources turns played clips into a number. Nothing
 * moves until the host steps, so each case steps before its first check and steps on after sending
 * a body. The layer case needs no body: it reads and writes the pairs held by Physics2D.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Mechanisms.Switches;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Switches;

/// <summary>The switches and the sound props, as the gates level places them.</summary>
public sealed class SwitchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, theory rows included, so bodies and sounds of one
    /// case are not counted in the next. Sound is switched on because Sources looks for real audio
    /// sources.
    /// </summary>
    readonly GameHost _host = new(withSound: true);

    public void Dispose() => _host.Dispose();

    static GameObject Place(string template, float x = 0)
    {
        var prefab = App.Resource.Load<GameObject>("Mechanisms/Switches/" + template, ResourceRoot.PrefabRoot)!;
        return EngineObject.Instantiate(prefab, new Vector3(x, 0, 0));
    }

    /// <summary>A weightless body with the given name and tag, sent along at a speed.</summary>
    static Rigidbody2D Mover(string name, string tag, Vector2 at, Vector2 velocity)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 0.6f);
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the body keeps its height and covers speed times seconds until something
        // stops it: from x -8.5 at speed 4 it is near -4.5 after one second.
        body.GravityScale = 0;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// Matches on the source's name, so a clip nobody has played gives 0 and two sources on the
    /// same clip give 2.
    /// </summary>
    static int Sources(string clip) => EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.Name == "Audio:" + clip);

    [Fact]
    public void The_curtain_opens_when_the_car_runs_over_the_first_switch_and_shuts_at_the_second()
    {
        var curtain = Place("BannerCurtain");
        var banners = curtain.Transform.Find("Banners")!.GetComponent<Collider2D>()!;
        _host.Step(2);
        Assert.False(banners.IsTrigger);

        var wheel = Mover("wheelFront", "Wheel", new Vector2(-8.5f, 0.5f), new Vector2(4, 0));
        // One second takes the wheel to about x -4.5, beyond the -5.5 by which the car has to have
        // opened the curtain, so the wheel has crossed the same stretch without effect.
        _host.Seconds(1);
        Assert.False(banners.IsTrigger, "a wheel is not the car");
        // With the wheel gone, only the car can cause what follows.
        EngineObject.Destroy(wheel.GameObject);

        var car = Mover("CarBody", "Car", new Vector2(-8.5f, 0.5f), new Vector2(4, 0));
        _host.StepUntil(() => car.Position.X > -5.5f);
        Assert.True(banners.IsTrigger, "the switch left the curtain solid");
        // Another 15 units at speed 4, some 3.75 seconds, bring the car past the second switch.
        _host.StepUntil(() => car.Position.X > 9.5f);
        Assert.False(banners.IsTrigger, "the second switch left the curtain open");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_sets_its_colliders_and_terrain_outlines_as_it_says(bool ignore)
    {
        var box = new GameObject("Box").AddComponent<BoxCollider2D>();
        // Both colliders start in the opposite state to the expected one, so a switch that does
        // nothing fails in either row.
        box.IsTrigger = !ignore;
        var terrain = new GameObject("Terrain");
        terrain.Transform.Position = new Vector3(20, 0, 0);
        var outline = terrain.AddComponent<PolygonCollider2D>();
        outline.Points = [new(0, 0), new(2, 0), new(1, 1)];
        outline.IsTrigger = !ignore;
        var plate = new GameObject("Switch");
        plate.Transform.Position = new Vector3(10, 0, 0);
        plate.AddComponent<BoxCollider2D>().IsTrigger = true;
        var change = plate.AddComponent<IgnoreCarTough>();
        change.ChangeTriggerCollider = [box];
        change.Terrains = [terrain];
        change.IsIgnoreCollide = ignore;

        // From 8 at speed 3 the body is near 11 after a second, having passed the plate at 10. The
        // box at 0 and the terrain at 20 lie off its way, so they can change only through the
        // switch's lists.
        Mover("CarBodyBehing", "Car", new Vector2(8, 0), new Vector2(3, 0));
        _host.Seconds(1);
        Assert.Equal(ignore, box.IsTrigger);
        Assert.Equal(ignore, outline.IsTrigger);
    }

    [Fact]
    public void The_layer_switches_let_the_driver_through_the_chains_and_turn_pairs_off_and_on()
    {
        var board = new GameObject("LevelSwitches");
        board.AddComponent<IgnoreLayerCollider>();
        var layers = board.AddComponent<LayerColliderIgnore>();
        _host.Step();
        Assert.True(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.Driver, PhysicsLayers.Chain));
        Assert.False(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.Car, PhysicsLayers.Chain));
        Assert.Same(layers, LayerColliderIgnore._instance);

        // The pair is set as Load and Car but read as Car and Load, so the order of the layers
        // must not matter. True makes the pair ignore each other, false lets it collide again.
        LayerColliderIgnore._instance!.SetLayerCollision(PhysicsLayers.Load, PhysicsLayers.Car, true);
        Assert.True(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.Car, PhysicsLayers.Load));
        LayerColliderIgnore._instance.SetLayerCollision(PhysicsLayers.Load, PhysicsLayers.Car, false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(PhysicsLayers.Car, PhysicsLayers.Load));
    }

    [Fact]
    public void A_chain_run_into_clinks_one_of_its_two_clinks()
    {
        Place("IronChains");
        // The chains get 30 frames to settle, and must do so silently, or a later clink would not
        // prove that the car caused it.
        _host.Step(30);
        Assert.Equal(0, Sources("chain_1") + Sources("chain_2"));
        Mover("CarBody", "Car", new Vector2(-5, 1.6f), new Vector2(6, 0));
        _host.Seconds(1);
        // Either clip may be the one played, so the counts are added.
        Assert.True(Sources("chain_1") + Sources("chain_2") > 0, "the chains were silent");
    }

    [Fact]
    public void The_drum_clonks_when_it_is_hit_and_not_before()
    {
        Place("Drum");
        _host.Step(30);
        Assert.Equal(0, Sources("car_falldown_hit"));
        Mover("CarBody", "Car", new Vector2(-4, 0.9f), new Vector2(5, 0));
        _host.Seconds(1);
        Assert.True(Sources("car_falldown_hit") > 0, "the drum was silent");
    }

    [Theory]
    [InlineData("Wheel", 1)]
    [InlineData("Car", 0)]
    public void The_ramp_lip_boings_for_wheels_only(string tag, int expected)
    {
        Place("JumpRamp");
        _host.Step();
        Mover("piece", tag, new Vector2(-1, 1.5f), new Vector2(6, 0));
        // The peak over the frames is kept because a source may be gone by the last one. Comparing
        // it with exactly 1 also rejects two boings at once.
        int most = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            _host.Step();
            most = Math.Max(most, Sources("cartoon_hit_2"));
        }
        Assert.Equal(expected, most);
    }
}
