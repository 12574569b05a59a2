/*
 * Start draws the two waits and starts Salvo, which calls Fire after the first wait and then once
 * per interval. Fire itself decides whether a shot is made; a skipped one is not made up, and the
 * next try comes a full interval later. A shot spawns a shell at the truck, sends it along the
 * truck's right axis and pushes the car's bodies back by RecoilAt.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The cannon truck fires a shell now and then, and the shot kicks the truck back.</summary>
public sealed class GunCarFire : StretchShow
{
    public const float ShellSpeed = 35f;
    public const float FastSpeed = 12f;
    public const float Recoil = 100f;
    public const float FastRecoil = 200f;

    public static GunCarFire? _instance;
    public GameObject? Bullet;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a truck destroyed after another one woke
        // does not wipe the newer reference.
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        base.Start();
        // Drawn once: every truck keeps its own rhythm.
        int delay = Rand.Range(5, 10), interval = Rand.Range(10, 16);
        StartCoroutine(Salvo(new WaitForSeconds(delay), new WaitForSeconds(interval)));
    }

    IEnumerator Salvo(WaitForSeconds delay, WaitForSeconds interval)
    {
        yield return delay;
        while (true)
        {
            Fire();
            yield return interval;
        }
    }

    public void Fire()
    {
        if (!App.Data.IsAnimation || InStretch || InRing) return;
        if (Bullet is null) return;
        var shell = Spawn(Bullet, Transform);
        shell.SetActive(true);
        var right = Transform.Right;
        // The shell follows the truck's tilt: a right axis of (0.8, 0.6) gives a velocity of (28,
        // 21).
        if (shell.GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(right.X, right.Y) * ShellSpeed;
        App.Audio.Play("canontruck_fire", false, 1, 1);
        // The shell is already on its way here; without an enabled car only the recoil is left
        // out.
        if (Car is not { Enabled: true }) return;
        // Speed is read per body: one at 12 gets an impulse of -100 and one at 12.5 gets -200.
        foreach (var carBody in Car.CarBodyRigibody)
            if (carBody is not null)
                carBody.AddForce(new Vector2(-RecoilAt(carBody.Velocity.X), 0), ForceMode2D.Impulse);
    }

    /// <summary>A fast truck is kicked twice as hard.</summary>
    public static float RecoilAt(float horizontalSpeed) => horizontalSpeed > FastSpeed ? FastRecoil : Recoil;
}
