using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Mechanisms.Launcher;

/// <summary>A magnet to pick up: it flies to the driver, shrinks away and leaves him a star collector.</summary>
public sealed class Magnet : Behaviour
{
    public float FlySpeed = 20;
    public float SnapDistance = 0.05f;
    [NonSerialized] public Transform? DriverBody;
    public bool Taken;

    protected override void Start() => DriverBody = FindDriver();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Taken || !other.CompareTag("Car")) return;
        // A car put into the level after the magnet woke brings its driver only now.
        if ((DriverBody ??= FindDriver()) is not { } driver)
        {
            App.LogError($"{GameObject.Name}: there is no driver to fly to");
            return;
        }
        Taken = true;
        App.Audio.Play("item_collect_1", false, 1, 1);
        StartCoroutine(Fly(driver));
    }

    IEnumerator Fly(Transform driver)
    {
        // Riding with the driver, its own trigger would become part of the driver's body.
        foreach (var collider in GameObject.GetComponents<Collider2D>()) collider.Enabled = false;
        GameObject.AddComponent<TweenScale>().Enabled = false;
        Transform.SetParent(driver, worldPositionStays: true);
        Transform.LocalScale = Vector3.One;
        while (Transform.LocalPosition.Length() >= SnapDistance)
        {
            Transform.LocalPosition = MoveToward(Transform.LocalPosition, FlySpeed * Time.FixedDeltaTime);
            yield return WaitForFixedUpdate.Instance;
        }
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        TweenScale.Begin(GameObject, 0.5f, Vector3.Zero);
        yield return new WaitForSeconds(0.5f);
        GiveCollector(driver);
        Destroy(GameObject);
    }

    static Transform? FindDriver() => GameObject.Find("PlayerBody")?.Transform;

    static void GiveCollector(Transform driver)
    {
        if (!driver.IsAlive) return;
        if (Resources.Load<GameObject>("startcollider") is not { } template)
        {
            App.LogError("There is no prefab : startcollider");
            return;
        }
        var collector = Instantiate(template, driver.Position);
        collector.Transform.Rotation = Quaternion.Identity;
        collector.Transform.SetParent(driver, worldPositionStays: true);
        collector.Transform.LocalScale = Vector3.One;
    }

    /// <summary>One step of the flight toward the parent's origin, at most the given distance.</summary>
    internal static Vector3 MoveToward(Vector3 local, float maxStep)
    {
        float distance = local.Length();
        return distance <= maxStep ? Vector3.Zero : local - local / distance * maxStep;
    }
}
