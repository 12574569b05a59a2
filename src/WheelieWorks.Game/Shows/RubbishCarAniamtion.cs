using System.Collections;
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
    static readonly WaitForSeconds Poll = new(1f);

    public HingeJoint2D? RubbishHoverJoint2D;
    public GameObject? RubbishPrefab;
    public Transform? RubbishBorthPos;
    bool _isSpill;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Watch());
    }

    protected override void OnTriggerExit2D(Collider2D other) => _isSpill = true;

    protected override void OnTriggerStay2D(Collider2D other) => _isSpill = false;

    IEnumerator Watch()
    {
        while (true)
        {
            yield return Poll;
            if (InStretch) continue;
            if (RubbishHoverJoint2D is not null && MathF.Abs(RubbishHoverJoint2D.JointAngle) > SpillAngle) _isSpill = true;
            if (_isSpill && Car is { Enabled: true } && !InRing) Spill();
            _isSpill = false;
        }
    }

    void Spill()
    {
        if (RubbishPrefab is null || RubbishBorthPos is null) return;
        var rubbish = Spawn(RubbishPrefab, RubbishBorthPos);
        var body = rubbish.GetComponent<Rigidbody2D>() ?? rubbish.AddComponent<Rigidbody2D>();
        body.Velocity = SpillVelocity;
    }
}
