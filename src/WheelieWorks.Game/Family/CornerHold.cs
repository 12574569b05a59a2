using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Family;

/// <summary>The small button in a corner that leads grown-ups to the parents' corner: it must be held for
/// <see cref="HoldSeconds"/>, growing as it is held, and then the parental gate asks its sum. A tap, or any
/// number of quick taps, only wobbles it.</summary>
public sealed class CornerHold : Behaviour
{
    public const float HoldSeconds = 2f;
    const float Grow = 0.35f;

    float _heldFor = -1;
    Vector3 _rest = Vector3.One;

    public bool Holding => _heldFor >= 0;

    protected override void Start()
    {
        _rest = Transform.LocalScale;
        UIEventListener.Get(GameObject).onPress = OnPress;
    }

    void OnPress(GameObject button, bool down)
    {
        if (down)
        {
            App.Audio.PlayDetached("button_press");
            _heldFor = 0;
            return;
        }
        if (!Holding) return;
        Release();
        App.Tool.Shake(GameObject, 0, realtime: true);
    }

    protected override void Update()
    {
        if (!Holding) return;
        _heldFor += Time.UnscaledDeltaTime;
        Transform.LocalScale = _rest * (1 + Grow * MathF.Min(_heldFor / HoldSeconds, 1));
        if (_heldFor < HoldSeconds) return;
        Release();
        App.Audio.PlayDetached("button_press");
        App.Prefab.ShowParentalGate(() => ParentsCorner.Open());
    }

    void Release()
    {
        _heldFor = -1;
        Transform.LocalScale = _rest;
    }
}
