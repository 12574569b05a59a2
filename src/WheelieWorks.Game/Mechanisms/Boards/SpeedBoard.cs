using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>A speed board: its surfaces let the car past its speed limit, and each of its strips pushes every
/// wheel that crosses it by <see cref="AddSppd"/>.</summary>
public abstract class SpeedBoard : Behaviour
{
    public float AddSppd = 3;
    public GameObject? AddSpeed1;
    public GameObject? AddSpeed2;
    public GameObject? AddSpeed3;

    /// <summary>Listens to the board's surfaces and strips; a strip left unset is logged, the others still work.</summary>
    protected void Listen(GameObject?[] surfaces, GameObject?[] strips)
    {
        foreach (var surface in surfaces)
            if (surface is not null) Collider2DEvent.Get(surface).Event_ColliderStay2D.Add(OnSurface);
        for (int i = 0; i < strips.Length; i++)
        {
            if (strips[i] is { } strip) Collider2DEvent.Get(strip).Event_TriggerEnter2D.Add(OnStrip);
            else Log.Error($"{Name}: {GetType().Name} has no strip AddSpeed{i + 1}");
        }
    }

    protected virtual void OnStrip(GameObject strip, Collider2D other) => Push(other, AddSppd);

    /// <summary>A wheel resting on a board surface: the speed limit stops acting, except under a rocket push.</summary>
    static void OnSurface(GameObject board, Collision2D contact)
    {
        if (!contact.GameObject.CompareTag("Wheel")) return;
        if (CardFigerMove._instance is { } car && car.NowCardSate != CarMoveType.Rocking) car.NowCardSate = CarMoveType.AddSpeed;
    }

    /// <summary>A wheel crossing a strip: every car body goes faster the way the wheel's body goes.
    /// All bodies take the same speed, so a two-body car stays together.</summary>
    internal static void Push(Collider2D wheel, float addSpeed)
    {
        if (!wheel.GameObject.CompareTag("Wheel")) return;
        if (CardFigerMove._instance is not { } car || wheel.Transform.Parent?.GameObject.GetComponent<Rigidbody2D>() is not { } carried) return;
        var v = carried.Velocity;
        var pushed = new Vector2(v.X >= 0 ? v.X + addSpeed : v.X - addSpeed, v.Y);
        foreach (var body in car.CarBodyRigibody) body.Velocity = pushed;
    }
}
