using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Launcher;

/// <summary>A star: a star collector that comes near pulls it in, with a flash on the collector, and so does a
/// tap on the star. Each star sings a note, the next a step higher while they come one after another.</summary>
public sealed class Stars : Behaviour, IFingerTapped
{
    public const string SongClip = "star_sing";
    /// <summary>Steps of a major scale, in semitones: a row of stars climbs it.</summary>
    static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11, 12];
    /// <summary>A star later than this after the last one starts the song from its first note.</summary>
    const float SongGap = 1.5f;
    static readonly Vector3 Riding = new(0.5f, 0.5f, 1);
    static int _note;
    static float _lastSung;
    // the game the song was sung in: a new one (its clock started over) starts the song over
    static App? _sungIn;

    public float FlySpeed = 20;
    [NonSerialized] public Animator? Animation;
    public float SnapDistance = 0.1f;

    bool _taken;

    protected override void Start() => Animation = GetComponent<Animator>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("StartCollider")) Take(other.GameObject);
    }

    /// <summary>A finger sends the star to the car: into its collector, or to the driver when it has none.</summary>
    public void Tapped()
    {
        if (CardFigerMove._instance is not { } car) return;
        var root = car.Transform.Parent ?? car.Transform;
        var collector = root.GameObject.GetComponentInChildren<StartCollider>()?.GameObject ?? car.Player ?? car.GameObject;
        Take(collector);
    }

    void Take(GameObject collector)
    {
        if (_taken) return;
        _taken = true;
        if (collector.GetComponentInChildren<TweenAnimationSHow>() is { } flash) flash.Flash();
        Sing();
        StartCoroutine(Fly(collector.Transform));
    }

    static void Sing()
    {
        float now = Time.GameTime;
        bool goesOn = ReferenceEquals(_sungIn, App.Instance) && now - _lastSung <= SongGap;
        _note = goesOn ? (_note + 1) % Scale.Length : 0;
        (_lastSung, _sungIn) = (now, App.Instance);
        App.Audio.PlayDetached(SongClip, 1, MathF.Pow(2, Scale[_note] / 12f));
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
