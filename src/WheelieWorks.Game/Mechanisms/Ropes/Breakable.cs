/*
 * Tears a rope at one link by disabling that link's hinge. OnEnable resets the state, FixedUpdate
 * then measures the link against the body its hinge connects to, and Break does the tearing and
 * passes the link's name to the parent's UseLineRenderer. Links under one parent share a tear
 * budget through breakCount when limitBreakCount is set, and the static sound player serves the
 * links of different ropes alike.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>A link that tears when it is bent too sharply against the next link or pulled too far from it.</summary>
public sealed class Breakable : Behaviour
{
    public const string SoundPlayerName = "Break Sound Player";
    /// <summary>A rope just built swings into shape: it is not tested before this many seconds.</summary>
    public const float SettleTime = 1;

    static GameObject? soundPlayer;
    static AudioSource? audioSrc;

    public float breakAngle = 30;
    public float breakDistance = 1.3f;
    public bool limitBreakCount;
    public int maxBreakCount = 3;
    public string chainBreakSound = "rock_crack";
    public GameObject? breakFX;
    [NonSerialized] public int breakCount;

    HingeJoint2D? OwnHinge;
    HingeJoint2D? NextHinge;
    Transform? LinkTransform;
    Transform? NextLink;
    bool IsDone;
    bool NextResolved;
    float EnableTime;

    /// <summary>
    /// Also true if other code disabled the hinge, once FixedUpdate has noticed and set IsDone.
    /// </summary>
    public bool IsBroken => IsDone && OwnHinge is { Enabled: false };

    protected override void Awake()
    {
        // The static reference can outlast the object it points to, so a player that is gone is
        // found or made again.
        if (EngineObject.Exists(soundPlayer)) return;
        soundPlayer = GameObject.Find(SoundPlayerName) ?? new GameObject(SoundPlayerName);
        if (Camera.Main is { } camera) soundPlayer.Transform.Position = camera.Transform.Position;
    }

    protected override void OnEnable()
    {
        breakCount = 0;
        IsDone = false;
        NextResolved = false;
        LinkTransform = Transform;
        OwnHinge = GetComponent<HingeJoint2D>();
        if (!limitBreakCount) maxBreakCount = int.MaxValue;
        EnableTime = Time.GameTime;
    }

    protected override void FixedUpdate()
    {
        if (Time.GameTime < EnableTime + SettleTime || breakCount >= maxBreakCount || IsDone) return;
        if (OwnHinge is { ConnectedBody: { } next } && EngineObject.Exists(OwnHinge))
        {
            if (!NextResolved)
            {
                NextLink = next.Transform;
                NextHinge = next.GetComponent<HingeJoint2D>();
                NextResolved = true;
            }
            var here = LinkTransform!;
            // The bend counts only if the next body has a hinge of its own; otherwise distance
            // alone decides.
            if (NextHinge is not null && NextLink is not null && AngleBetween(here.Up, NextLink.Up) > breakAngle) Break();
            else if (NextLink is not null && Vector3.Distance(here.Position, NextLink.Position) > breakDistance) Break();
        }
        // A hinge with no connected body yet leaves the link waiting; a lost or disabled one ends
        // the tests until the next OnEnable.
        if (OwnHinge is null || !EngineObject.Exists(OwnHinge) || (NextResolved && !OwnHinge.Enabled)) IsDone = true;
    }

    /// <summary>
    /// In degrees: perpendicular vectors give a dot of 0, so 90. Rounding could push the dot past
    /// 1, where Acos yields NaN, hence the clamp.
    /// </summary>
    static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * MathUtil.Rad2Deg;

    void Break()
    {
        // The siblings include this link. With a maximum of 3, the third tear brings the counts to
        // 3 and FixedUpdate stops testing.
        if (limitBreakCount && Transform.Parent is { } rope)
            foreach (var sibling in rope.Children)
                if (sibling.GetComponent<Breakable>() is { } other) other.breakCount++;
        OwnHinge!.Enabled = false;
        if (GetComponent<Collider2D>() is { } collider) collider.IsTrigger = true;
        if (GetComponent<Renderer>() is { } renderer) renderer.Enabled = false;
        if (breakFX is not null) Destroy(Instantiate(breakFX, Transform.Position), 1);
        // A sound still playing is left to finish, so tears close together are heard as one.
        if (EngineObject.Exists(soundPlayer) && !(EngineObject.Exists(audioSrc) && audioSrc!.IsPlaying))
            audioSrc = App.Audio.PlayOn(soundPlayer!, chainBreakSound);
        IsDone = true;
        if (Transform.Parent?.GetComponent<UseLineRenderer>() is { } line) line.Split(Name);
    }
}
