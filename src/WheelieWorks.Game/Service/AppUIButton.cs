using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Service;

/// <summary>A corner navigation button. A tap sends <see cref="_EventMethod"/> to <see cref="_EventTarget"/>
/// when the scene names one, else loads <see cref="_NextLevel"/>. It takes no taps in its first second, nor
/// for half a second after each tap.</summary>
public sealed class AppUIButton : Behaviour
{
    public ButtonSide _Side;
    public GameObject? back;
    public string _NextLevel = "";
    public GameObject? _EventTarget;
    public string _EventMethod = "";
    [NonSerialized] public bool Locked = true;

    protected override void Start()
    {
        var collider = GetComponent<Collider2D>();
        if (_Side == ButtonSide.TopRight)
        {
            if (collider is not null) collider.Offset = new Vector2(-57, -57);
            Transform.LocalPosition = Vector3.Zero;
            Place(new Vector3(-57, -57, 0));
            Detection.IfWideScreen(() => Transform.LocalPosition = new Vector3(-50, 0, 0));
        }
        else
        {
            if (collider is not null) collider.Offset = new Vector2(57, -57);
            Detection.AdjustForWideScreen(GameObject, ScreenAdjustKind.Home);
            Place(new Vector3(57, -57, 0));
        }
        App.Tool.DelayCall(1f, Unlock);
    }

    void Place(Vector3 at)
    {
        if (back is not null) back.Transform.LocalPosition = at;
    }

    void Unlock() => Locked = false;

    public void OnClick()
    {
        if (Locked) return;
        Locked = true;
        App.Tool.DelayCall(0.5f, Unlock);
        if (back is not null) App.Tool.Shake(back, 0, realtime: true);
        App.Audio.Play("button_press", false, 1, 1);
        if (_EventTarget is not null && _EventMethod.Length > 0) _EventTarget.SendMessage(_EventMethod);
        else App.Level.LoadScene(_NextLevel, 0.5f, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }
}
