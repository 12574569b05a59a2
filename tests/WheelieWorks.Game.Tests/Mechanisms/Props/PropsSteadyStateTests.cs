using System.Numerics;
using WheelieWorks.Game.Mechanisms.Props;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Props;

public sealed class PropsSteadyStateTests
{
    /// <summary>The same frames cost the same with the props' behaviours switched off: their own work adds no
    /// allocation (the physics library allocates as bodies fly about; that is not the props' doing). Without
    /// gravity the character keeps its speed when its control is off.</summary>
    [Fact]
    public void A_steered_character_a_candy_held_on_the_spring_a_follower_and_the_menu_add_no_allocation()
    {
        using var scene = new PropsScene();
        Physics2D.Gravity = Vector2.Zero;
        var candy = PropsScene.Named("Candy");
        var player = PropsScene.Named("Player");
        candy.Transform.Position = new Vector3(0, 6, 0);
        player.Transform.Position = new Vector3(-6, 6, 0);
        scene.HoldAt(candy.Transform.Position, candy.Transform.Position + new Vector3(1, 1, 0), 1);
        Assert.True(EngineObject.FindObjectOfType<Drag>()!.IsHolding);
        Input.InjectKey(KeyCode.LeftArrow, true);
        scene.Game.Step(60);
        Assert.True(player.GetComponent<Rigidbody2D>()!.Velocity.X < -1, "the character is not steered");
        SteadyState.AssertAddsNothing(scene.Game, typeof(Drag).Namespace);
    }
}
