using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Launcher;

/// <summary>A star: a star collector that comes near pulls it in, with a flash on the collector.</summary>
public sealed class Stars : Behaviour
{
    static readonly Vector3 Riding = new(0.5f, 0.5f, 1);

    public float FlySpeed = 20;
    [NonSerialized] public Animator? Animation;
    public float SnapDistance = 0.1f;

    bool _taken;

    protected override void Start() => Animation = GetComponent<Animator>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !other.CompareTag("StartCollider")) return;
        _taken = true;
        var collector = other.GameObject;
        if (collector.GetComponentInChildren<TweenAnimationSHow>() is { } flash) flash.Flash();
        App.Tool.DelayCall(0.25f, static () => App.Audio.PlayDetached("coin_magic", 1, 1));
        StartCoroutine(Fly(collector.Transform));
    }

    IEnumerator Fly(Transform collector)
    {
        foreach (var collider in GameObject.GetComponents<Collider2D>()) collider.Enabled = false;
        Transform.SetParent(collector, worldPositionStays: true);
        Transform.LocalScale = Riding;
        while (Transform.LocalPosition.Length() >= SnapDistance)
        {
            Transform.LocalPosition = Magnet.MoveToward(Transform.LocalPosition, FlySpeed * Time.FixedDeltaTime);
            yield return WaitForFixedUpdate.Instance;
        }
        if (Animation is not null)
        {
            Animation.SetTrigger("CarTough");
            Animation.Speed = 4;
        }
        Transform.LocalPosition = Vector3.Zero;
        Destroy(GameObject, 0.35f);
    }
}
