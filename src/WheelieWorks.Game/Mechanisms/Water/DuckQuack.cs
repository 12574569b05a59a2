using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>A duck quacks and flaps (a squash and a little jump) when a finger touches it or the car bumps it.
/// The car passes through the floats, so a bump is the car's body coming near.</summary>
public sealed class DuckQuack : Behaviour, IFingerTapped
{
    public const string Clip = "duck_quack";
    /// <summary>A second quack waits this long: a car nosing along a duck is one bump.</summary>
    public const float QuietTime = 1;

    public float BumpDistance = 1.3f;
    public float Jump = 1.5f;

    Rigidbody2D? _body;
    bool _carNear;
    float _lastQuack = float.NegativeInfinity;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    public void Tapped() => Quack();

    protected override void FixedUpdate()
    {
        if (CardFigerMove._instance is not { } car) return;
        var at = car.Transform.Position;
        float distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(Transform.Position.X, Transform.Position.Y));
        bool near = distance < BumpDistance;
        if (near && !_carNear) Quack();
        // the car must move off before it bumps again
        if (near || distance > BumpDistance * 1.5f) _carNear = near;
    }

    void Quack()
    {
        if (Time.GameTime < _lastQuack + QuietTime) return;
        _lastQuack = Time.GameTime;
        App.Audio.PlayDetached(Clip, 1, 1);
        App.Tool.Jelly(GameObject);
        _body?.AddForce(new Vector2(0, Jump * _body.Mass), ForceMode2D.Impulse);
    }
}
