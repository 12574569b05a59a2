using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Mechanisms.Ropes;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>The keyboard character of the test scenes: arrows (or A and D) walk, Space (or W, or Up) jumps
/// while it stands on the ground. A rope it hangs on turns it and makes it jump through <see cref="Flip"/>
/// and <see cref="jump"/>.</summary>
public sealed class PlayerControl : Behaviour, IRopeClimber
{
    public bool facingRight = true;
    public bool jump;
    public bool grounded;
    public float moveForce = 365;
    public float maxSpeed = 5;
    /// <summary>Clip names; one of them is played at random on each jump.</summary>
    public string[] jumpClips = [];
    public float jumpForce = 1000;
    /// <summary>The ground of a level and what lies on it are on the default layer.</summary>
    const int GroundLayers = 1 << 0;
    Transform? GroundCheck;
    Animator? BodyAnimator;
    Rigidbody2D? Body;

    protected override void Awake()
    {
        GroundCheck = Transform.Find("groundCheck");
        if (GroundCheck is null) App.LogWarning($"{GameObject.Name}: there is no child groundCheck, so it never stands");
        BodyAnimator = GetComponent<Animator>();
        Body = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        grounded = GroundCheck is { } check && StandsOnGround(Transform.Position, check.Position);
        if (grounded && JumpPressed) jump = true;
    }

    protected override void FixedUpdate()
    {
        if (Body is not { } body) return;
        float h = HorizontalAxis;
        BodyAnimator?.SetFloat("Speed", MathF.Abs(h));
        if (h * body.Velocity.X < maxSpeed)
        {
            // The force acts through the coming step: no more of it than brings the character to its top speed,
            // or it would run half as fast again every other step.
            float toTopSpeed = (maxSpeed - h * body.Velocity.X) * body.Mass / Time.FixedDeltaTime;
            body.AddForce(Vector2.UnitX * h * MathF.Min(moveForce, toTopSpeed));
        }
        if (MathF.Abs(body.Velocity.X) > maxSpeed) body.Velocity = body.Velocity with { X = MathF.CopySign(maxSpeed, body.Velocity.X) };
        if ((h > 0 && !facingRight) || (h < 0 && facingRight)) Flip();
        if (!jump) return;
        BodyAnimator?.SetTrigger("Jump");
        if (jumpClips.Length > 0) App.Audio.PlayDetached(jumpClips[Rand.Range(0, jumpClips.Length)], 1, 1);
        body.AddForce(new Vector2(0, jumpForce));
        jump = false;
    }

    bool IRopeClimber.IsGrounded => grounded;
    bool IRopeClimber.FacingRight => facingRight;
    void IRopeClimber.Jump() => jump = true;

    public void Flip()
    {
        facingRight = !facingRight;
        var scale = Transform.LocalScale;
        scale.X = -scale.X;
        Transform.LocalScale = scale;
    }

    static bool StandsOnGround(Vector3 from, Vector3 to) =>
        Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), GroundLayers).Collider is not null;

    static float HorizontalAxis => (Held(KeyCode.RightArrow, KeyCode.D) ? 1 : 0) - (Held(KeyCode.LeftArrow, KeyCode.A) ? 1 : 0);

    static bool JumpPressed => Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.W) || Input.GetKeyDown(KeyCode.UpArrow);

    static bool Held(KeyCode key, KeyCode other) => Input.GetKey(key) || Input.GetKey(other);
}
