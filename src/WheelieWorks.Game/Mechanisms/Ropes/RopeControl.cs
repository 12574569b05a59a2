/*
 * A collision with a hinged rope link starts the hang: the character is parented to that link, its
 * controller, colliders and body simulation are switched off, and the rope's links are copied into
 * a list. Update then pins the character to the current link and turns the keys into climbing,
 * swinging or a jump. LetGo undoes the grab in two stages, the colliders coming back last through
 * a coroutine. CurrentLink and ClimbLinks are static, so all instances share them.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>Lets a keyboard character that flies into a rope grab it, climb it link by link (up and down
/// arrows), swing it (left and right) and let go (Space, or climbing off its end).</summary>
public sealed class RopeControl : Behaviour
{
    public float climbUpInterval = 0.05f;
    public float climbDownInterval = 0.04f;
    public float swingForce = 10;
    public float delayBeforeSecondHang = 0.4f;
    /// <summary>
    /// Keeps its last value after letting go, so IsHanging has to be checked before it is used.
    /// </summary>
    public static Transform? CurrentLink;
    public static List<Transform> ClimbLinks = new();

    Transform? PlayerTransform;
    Rigidbody2D? PlayerBody;
    int LinkIndex;
    readonly List<Collider2D> OwnColliders = new();
    IRopeClimber? Player;
    Animator? PlayerAnimator;
    bool IsHanging;
    float ClimbTimer;
    float HangSide = 1;

    public bool Hanging => IsHanging;
    public int Link => LinkIndex;

    protected override void Awake()
    {
        PlayerTransform = Transform;
        PlayerBody = GetComponent<Rigidbody2D>();
        Player = GetComponent<IRopeClimber>();
        PlayerAnimator = GetComponent<Animator>();
        GameObject.GetComponentsInChildren(OwnColliders);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var link = collision.Collider;
        if (IsHanging || !link.CompareTag(RopeCutter.RopeTag) || Player is null || Player.IsGrounded) return;
        // The end links of a finished rope have lost their own hinge and a cut link has its hinge
        // disabled, so neither can be grabbed.
        if (link.GetComponent<HingeJoint2D>() is not { Enabled: true } || link.Transform.Parent is not { } rope) return;
        Player.Enabled = false;
        PlayerAnimator?.SetFloat("Speed", 0);
        SetColliders(false);
        if (PlayerBody is not null) PlayerBody.Simulated = false;
        ClimbLinks.Clear();
        foreach (var child in rope.Children) ClimbLinks.Add(child);
        CurrentLink = link.Transform;
        LinkIndex = ClimbLinks.IndexOf(CurrentLink);
        PlayerTransform!.SetParent(CurrentLink);
        IsHanging = true;
        ClimbTimer = 0;
        // A link at 90 degrees has its right axis pointing up, so the dot product is -1 and so is
        // the side; the quarter turn of -90 degrees in Update then leaves the character upright.
        HangSide = Vector3.Dot(-CurrentLink.Right, Vector3.UnitY) < 0 ? -1 : 1;
    }

    protected override void Update()
    {
        if (!IsHanging || !EngineObject.Exists(CurrentLink))
        {
            if (IsHanging) LetGo();
            return;
        }
        PlayerTransform!.Position = CurrentLink!.Position;
        PlayerTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HangSide * MathF.PI / 2);

        float vertical = Axis(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S);
        // Index 1 is the highest link climbed to, so the next index stays in range on the way up.
        if (vertical > 0 && LinkIndex > 1) Climb(-1, climbUpInterval, letGoAtEnd: false);
        else if (vertical < 0) Climb(+1, climbDownInterval, letGoAtEnd: true);
        if (!IsHanging) return;

        if (Input.GetKeyDown(KeyCode.Space))
        {
            // LetGo zeroes the body's velocity, so a jump made before it would lose any speed it
            // gave.
            LetGo();
            Player!.Jump();
            return;
        }
        float horizontal = Axis(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A);
        if (horizontal == 0) return;
        if ((horizontal > 0) != Player!.FacingRight) Player.Flip();
        CurrentLink.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(horizontal * swingForce, 0));
    }

    /// <summary>One link up (-1) or down (+1) once the interval has passed; a loose or missing link lets go.</summary>
    void Climb(int step, float interval, bool letGoAtEnd)
    {
        int next = LinkIndex + step;
        if (next >= ClimbLinks.Count)
        {
            if (letGoAtEnd) LetGo();
            return;
        }
        // Time adds up only while climbing and must exceed the interval: at 0.016 s a frame, the
        // default 0.04 s step down comes on the third frame (0.048).
        ClimbTimer += Time.DeltaTime;
        if (ClimbTimer <= interval) return;
        ClimbTimer = 0;
        // The list is a copy from the moment of the grab, so a link cut since then is still in it
        // and is told by its disabled hinge.
        if (ClimbLinks[next].GetComponent<HingeJoint2D>() is not { Enabled: true })
        {
            if (letGoAtEnd) LetGo();
            return;
        }
        LinkIndex = next;
        CurrentLink = ClimbLinks[next];
        PlayerTransform!.SetParent(CurrentLink);
    }

    void LetGo()
    {
        PlayerTransform!.SetParent(null);
        PlayerTransform.Rotation = Quaternion.Identity;
        if (PlayerBody is not null)
        {
            PlayerBody.Simulated = true;
            PlayerBody.Velocity = Vector2.Zero;
        }
        IsHanging = false;
        if (Player is not null) Player.Enabled = true;
        StartCoroutine(HangAgainLater());
    }

    /// <summary>
    /// Until the wait is over the colliders stay off, so the character cannot touch the rope it is
    /// leaving and grab it again at once.
    /// </summary>
    IEnumerator HangAgainLater()
    {
        yield return new WaitForSeconds(delayBeforeSecondHang);
        SetColliders(true);
    }

    void SetColliders(bool on)
    {
        foreach (var collider in OwnColliders) collider.Enabled = on;
    }

    static float Axis(KeyCode positive, KeyCode positiveAlt, KeyCode negative, KeyCode negativeAlt) =>
        (Input.GetKey(positive) || Input.GetKey(positiveAlt) ? 1 : 0) - (Input.GetKey(negative) || Input.GetKey(negativeAlt) ? 1 : 0);
}
