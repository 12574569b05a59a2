using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Focus;

/// <summary>A pointer moved with the arrows, the d-pad or the stick and held down with Enter, Space or A, as a
/// finger is: for a scene played by pointing (drawing, dragging) rather than by going from button to button.
/// While one is in the scene the focus stands aside. It shows from the first key after the mouse.</summary>
public sealed class KeyPointer : Behaviour
{
    /// <summary>The finger the pointer is, the one the focus taps with: the two never act at once.</summary>
    public const int Finger = FocusNavigator.FocusFinger;

    /// <summary>What shows where the pointer is, drawn by the last camera that sees its layer.</summary>
    public Transform? Mark;
    /// <summary>Speed in UI units (1/720 of the height) a second, and how much faster after a second held.</summary>
    public float Speed = 320;
    public float Faster = 2;

    public static KeyPointer? Current { get; private set; }

    public bool Shown { get; private set; }
    public bool IsDown { get; private set; }
    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 At { get; private set; }

    float _moving;

    protected override void Awake() => Current = this;

    protected override void Start()
    {
        At = new Vector2(Screen.Width, Screen.Height) / 2;
        Mark?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
        if (IsDown) Input.InjectTouch(Finger, TouchPhase.Ended, At);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !IsDown) Show(false);
        var way = Way();
        bool pressed = Input.GetKey(KeyCode.Return) || Input.GetKey(KeyCode.Space) || Input.GetButton(GamepadButton.A);
        if (!Shown)
        {
            if (way == Vector2.Zero && !pressed) return;
            Show(true);
        }
        if (way == Vector2.Zero) _moving = 0;
        else
        {
            _moving += Time.UnscaledDeltaTime;
            float speed = Speed * Screen.Height / 720f * (1 + (Faster - 1) * MathF.Min(1, _moving));
            At = Vector2.Clamp(At + Vector2.Normalize(way) * speed * Time.UnscaledDeltaTime, Vector2.Zero, new Vector2(Screen.Width - 1, Screen.Height - 1));
        }
        if (pressed != IsDown)
        {
            Input.InjectTouch(Finger, pressed ? TouchPhase.Began : TouchPhase.Ended, At);
            IsDown = pressed;
        }
        else if (IsDown && way != Vector2.Zero) Input.InjectTouch(Finger, TouchPhase.Moved, At);
        // the pen or the carried sticker shows where a held pointer is
        Mark?.GameObject.SetActive(!IsDown);
    }

    protected override void LateUpdate()
    {
        if (!Shown || Mark is null || ViewOf(Mark.GameObject.Layer) is not { } view) return;
        Mark.Position = new Vector3(view.ScreenToWorldPoint(At), Mark.Position.Z);
    }

    /// <summary>The camera that draws the mark: on the UI's layer it shows over the buttons it points at.</summary>
    static Camera? ViewOf(int layer)
    {
        var cameras = Camera.AllCameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
            if (cameras[i].Sees(layer)) return cameras[i];
        return null;
    }

    static Vector2 Way() => new(
        (Input.GetDirection(Direction.Right) ? 1 : 0) - (Input.GetDirection(Direction.Left) ? 1 : 0),
        (Input.GetDirection(Direction.Up) ? 1 : 0) - (Input.GetDirection(Direction.Down) ? 1 : 0));

    void Show(bool shown)
    {
        Shown = shown;
        Mark?.GameObject.SetActive(shown);
    }
}
