/*
 * Watch polls once a second and calls Spill when the car is outside the stretch, not in a ring,
 * and either the flag is raised or the bin is tipped. Leaving a contact raises the flag and
 * staying in one lowers it.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Shows;

/// <summary>The rubbish car spills a bag when its bin tips far back or the car leaves the ground.</summary>
public sealed class RubbishCarAniamtion : StretchShow
{
    const float SpillAngle = 25f;
    static readonly Vector2 SpillVelocity = new(-8, 0);

    public HingeJoint2D? RubbishHoverJoint2D;
    public GameObject? RubbishPrefab;
    public Transform? RubbishBorthPos;
    readonly ShowFlag _spill = new(new WaitForSeconds(1f));

    /// <summary>
    /// The absolute value counts a tip either way: 30 and -30 both pass, exactly 25 does not.
    /// </summary>
    bool IsTipped => RubbishHoverJoint2D is not null && MathF.Abs(RubbishHoverJoint2D.JointAngle) > SpillAngle;

    protected override void Start()
    {
        base.Start();
        // Watch lowers the flag after each spill but cannot reset the joint, so a bin that stays
        // tipped spills again at every poll.
        StartCoroutine(_spill.Watch(this, () => !InStretch && (_spill.IsRaised || IsTipped), Spill));
    }

    protected override void OnTriggerExit2D(Collider2D other) => _spill.Raise();

    protected override void OnTriggerStay2D(Collider2D other) => _spill.Lower();

    void Spill()
    {
        if (Car is not { Enabled: true } || RubbishPrefab is null || RubbishBorthPos is null) return;
        var rubbish = Spawn(RubbishPrefab, RubbishBorthPos);
        // A prefab without a body gets one here, since the throw needs a velocity to set.
        var body = rubbish.GetComponent<Rigidbody2D>() ?? rubbish.AddComponent<Rigidbody2D>();
        body.Velocity = SpillVelocity;
    }
}
