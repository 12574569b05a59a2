using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>What every speed board does: its surface lets the car past its speed limit, its strips push.</summary>
static class SpeedBoardRules
{
    /// <summary>A wheel resting on a board surface: the speed limit stops acting, except under a rocket push.</summary>
    public static void OnSurface(GameObject board, Collision2D contact)
    {
        if (!contact.GameObject.CompareTag("Wheel")) return;
        if (CardFigerMove._instance is { } car && car.NowCardSate != CarMoveType.Rocking) car.NowCardSate = CarMoveType.AddSpeed;
    }

    /// <summary>A wheel crossing a strip: every car body goes faster the way the wheel's body goes.
    /// All bodies take the same speed, so a two-body car stays together.</summary>
    public static void Push(Collider2D wheel, float addSpeed)
    {
        if (!wheel.GameObject.CompareTag("Wheel")) return;
        if (CardFigerMove._instance is not { } car || wheel.Transform.Parent?.GameObject.GetComponent<Rigidbody2D>() is not { } carried) return;
        var v = carried.Velocity;
        var pushed = new Vector2(v.X >= 0 ? v.X + addSpeed : v.X - addSpeed, v.Y);
        foreach (var body in car.CarBodyRigibody) body.Velocity = pushed;
    }

    /// <summary>Listens to the board's surfaces and strips; a strip left unset is logged, the others still work.</summary>
    public static void Listen(Behaviour board, GameObject?[] surfaces, GameObject?[] strips, Action<GameObject, Collider2D> onStrip)
    {
        foreach (var surface in surfaces)
            if (surface is not null) Collider2DEvent.Get(surface).Event_ColliderStay2D.Add(OnSurface);
        for (int i = 0; i < strips.Length; i++)
        {
            if (strips[i] is { } strip) Collider2DEvent.Get(strip).Event_TriggerEnter2D.Add(onStrip);
            else Log.Error($"{board.Name}: {board.GetType().Name} has no strip AddSpeed{i + 1}");
        }
    }
}
