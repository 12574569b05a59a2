using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Selection;

/// <summary>The one controller of the vehicle stage: browsing the row, picking a vehicle, the driver area
/// and the trip back. Lives on "CameraTroller" with its finger-down detector, drag recogniser and box
/// collider.</summary>
public sealed class CameraController : Behaviour
{
    public const float HardLeft = -24f;
    public const float SoftLeft = -19f;
    public const float SoftRight = -6f;
    public const float HardRight = 0f;
    public const float HomeThreshold = 6f;
    public const float GoThreshold = 23.5f;
    public const float DriverArea = 25f;
    public const float CameraZ = -10f;

    const float SpringSpeed = 10f;
    const float DriverAreaSpeed = 30f;
    const float BackButtonRange = 1f;
    const float ArrivalRange = 0.1f;
    const float FireworksRange = 0.05f;
    const float PickDelay = 1f;

    static readonly WaitForSeconds TapWindow = new(0.1f);
    static readonly WaitForSeconds GoPressTime = new(0.6f);

    public static CameraController? _instance;

    public GameObject? HomeGamObject;
    public bool IsCanDrag = true;
    public GameObject? GoButton;
    public GameObject? BackButton;
    public BackModel CameraBackModel = BackModel.normal;
    public bool IsChooseCar = true;
    public bool IsDrag;
    public GameObject? ShowCarObject;
    [NonSerialized] public TweenScale? PickedTween;
    [NonSerialized] public GameObject? TouchedObject;
    [NonSerialized] public Transform? CameraTransform;
    public float MoveSpeed = 2f;
    public float TargetX = -6f;
    public bool IsReturning;
    public bool IsCarPicked;
    public bool IsButtonBusy;
    public bool HasArrived;
    public MS_Start? StartObject;
    public bool FireworksShown;
    [NonSerialized] public GameObject? SelectedPlayer;
    public bool _isCanSelectPlayer = true;

    FingerDownDetector? _tapDetector;
    BoxCollider2D? _touchArea;
    TweenAlpha? _goAlpha;
    TweenScale? _goScale;
    TweenScale? _backScale;
    Action? _beginReturn;
    Camera? _camera;
    float _authoredSize, _authoredY;

    protected override void Awake()
    {
        _instance = this;
        CameraTransform = GameObject.FindWithTag(Camera.MainCameraTag)?.Transform;
        _camera = CameraTransform?.GetComponent<Camera>();
        _authoredSize = _camera?.OrthographicSize ?? 0f;
        _authoredY = CameraTransform?.Position.Y ?? 0f;
        FitNarrowWindow();
        _tapDetector = GetComponent<FingerDownDetector>();
        _touchArea = GetComponent<BoxCollider2D>();
        _goAlpha = GoButton?.GetComponent<TweenAlpha>();
        _goScale = GoButton?.GetComponent<TweenScale>();
        _backScale = BackButton?.GetComponent<TweenScale>();
        _beginReturn = BeginReturn;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        App.Audio.PlayMusic("stage_loop_testdrive", 0.5f);
        Settings.SetString("PlayerName", "");
        if (App.Data.HasCompleteCar) ShowCompletedCar();
        else
        {
            Settings.SetString("CarName", "");
            // The row opens with its left end where a 16:9 window shows it.
            if (CameraTransform is not null) CameraTransform.Position = CameraTransform.Position with { X = LeftBound(CameraTransform.Position.X) };
        }
    }

    /// <summary>A window narrower than 16:9 (4:3, 5:4) still sees the width 16:9 sees, so that the driver area
    /// shows every driver: the view grows upwards into the sky, its bottom edge stays on the ground.</summary>
    void FitNarrowWindow()
    {
        if (_camera is null || CameraTransform is null) return;
        float size = MathF.Max(_authoredSize, _authoredSize * (16f / 9f) / _camera.Aspect);
        if (size == _camera.OrthographicSize) return;
        _camera.OrthographicSize = size;
        CameraTransform.Position = CameraTransform.Position with { Y = _authoredY + size - _authoredSize };
    }

    /// <summary>World units the view is wider (positive) or narrower than at 16:9 on each side, at most half the
    /// soft range, so that on any window the bounds below keep the view's edges where 16:9 has them.</summary>
    float Widening => _camera is null ? 0f : MathF.Min(_camera.OrthographicSize * _camera.Aspect - _authoredSize * 16f / 9f, (SoftRight - SoftLeft) / 2f);

    /// <summary>A left bound of the row (<see cref="HardLeft"/>, <see cref="SoftLeft"/>) for the window's aspect.</summary>
    public float LeftBound(float at16x9) => at16x9 + Widening;

    /// <summary>A right bound of the row (<see cref="SoftRight"/>, <see cref="HardRight"/>) for the window's aspect.</summary>
    public float RightBound(float at16x9) => at16x9 - Widening;

    /// <summary>Opens in the driver area with the vehicle just built.</summary>
    void ShowCompletedCar()
    {
        if (CameraTransform is not null) CameraTransform.Position = CameraTransform.Position with { X = DriverArea };
        ShowCarObject?.GetComponent<CarShow>()?.ShowCar(Settings.GetString("CarName"));
        IsChooseCar = false;
        MoveSpeed = DriverAreaSpeed;
        TargetX = DriverArea;
        CameraBackModel = BackModel.normal;
        App.Data.HasCompleteCar = false;
        HomeGamObject?.SetActive(false);
    }

    protected override void Update()
    {
        if (CameraTransform is null) return;
        FitNarrowWindow();
        if (!IsChooseCar) MoveToTarget(CameraTransform);
        if (IsChooseCar) SpringBack(CameraTransform);
        UpdateGoButton(CameraTransform);
    }

    void MoveToTarget(Transform camera)
    {
        var now = ObjectMotion.MoveTowards(camera.Position, new Vector3(TargetX, camera.Position.Y, CameraZ), MoveSpeed * Time.DeltaTime);
        camera.Position = now;
        float d = MathF.Abs(now.X - TargetX);
        if (d <= BackButtonRange && TargetX == DriverArea) BackButton?.SetActive(true);
        if (!IsReturning) return;
        if (now.X <= HomeThreshold)
        {
            HomeGamObject?.SetActive(true);
            if (_tapDetector is not null) _tapDetector.Enabled = true;
        }
        if (d > ArrivalRange) return;
        if (d <= FireworksRange && !FireworksShown) PlayCompletionFireworks();
        CameraBackModel = BackModel.normal;
        IsReturning = false;
        IsChooseCar = true;
        HasArrived = true;
        IsButtonBusy = false;
    }

    void SpringBack(Transform camera)
    {
        float x;
        switch (CameraBackModel)
        {
            case BackModel.right: x = LeftBound(SoftLeft); break;
            case BackModel.left: x = RightBound(SoftRight); break;
            default: return;
        }
        camera.Position = ObjectMotion.MoveTowards(camera.Position, new Vector3(x, camera.Position.Y, CameraZ), SpringSpeed * Time.DeltaTime);
    }

    void UpdateGoButton(Transform camera)
    {
        if (camera.Position.X >= GoThreshold || GoButton is null) return;
        GoButton.SetActive(false);
        _goAlpha?.Rewind();
        _goScale?.Rewind();
    }

    /// <summary>Scrolls the row a frame's way towards a point of it (a vehicle the keyboard focused).</summary>
    public void BringIntoView(float x)
    {
        if (!IsChooseCar || IsDrag || CameraTransform is not { } camera) return;
        x = Math.Clamp(x, LeftBound(SoftLeft), RightBound(SoftRight));
        CameraBackModel = BackModel.normal;
        camera.Position = ObjectMotion.MoveTowards(camera.Position, camera.Position with { X = x }, SpringSpeed * Time.DeltaTime);
    }

    /// <summary>A point of the row the browsing view can come to rest over (its middle at least a unit inside).</summary>
    public bool CanBringIntoView(float x)
    {
        float half = _camera is null ? 0f : _camera.OrthographicSize * _camera.Aspect - 1f;
        return x >= LeftBound(SoftLeft) - half && x <= RightBound(SoftRight) + half;
    }

    void OnDrag(DragGesture gesture)
    {
        if (gesture.Phase == GesturePhase.Ended)
        {
            OnDragEnd();
            return;
        }
        CameraBackModel = BackModel.normal;
        IsDrag = true;
        ClampCamera();
        if (HasArrived)
        {
            IsChooseCar = true;
            IsReturning = false;
            IsButtonBusy = false;
            HasArrived = false;
        }
        IsCanDrag = true;
    }

    void OnDragEnd()
    {
        IsDrag = false;
        ChooseBackModel();
    }

    /// <summary>Keeps the browsing camera inside the row.</summary>
    public void ClampCamera()
    {
        if (!IsChooseCar || CameraTransform is null) return;
        var p = CameraTransform.Position;
        float left = LeftBound(HardLeft), right = RightBound(HardRight);
        if (p.X > right) CameraTransform.Position = p with { X = right };
        else if (p.X < left) CameraTransform.Position = p with { X = left };
    }

    /// <summary>After a drag, picks the way back into the comfortable middle of the row.</summary>
    public void ChooseBackModel()
    {
        if (IsDrag || CameraTransform is null) return;
        float x = CameraTransform.Position.X;
        CameraBackModel = x < LeftBound(SoftLeft) ? BackModel.right : x > RightBound(SoftRight) ? BackModel.left : BackModel.normal;
    }

    void OnFingerDown(FingerDownEvent _) => StartCoroutine(PickAfterTap());

    /// <summary>Waits a moment so that the start of a drag is not taken for a tap.</summary>
    IEnumerator PickAfterTap()
    {
        yield return TapWindow;
        if (IsDrag) yield break;
        var point = Input.TouchCount > 0 ? Input.GetTouch(0).Position : new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        TouchedObject = UICamera.Raycast(point);
        if (TouchedObject is null) yield break;
        switch (TouchedObject.Tag)
        {
            case "Car":
                PickCar(TouchedObject);
                break;
            case "BackButton":
                OnBackButton();
                break;
            case "Player" when _isCanSelectPlayer:
                SelectDriver(TouchedObject);
                break;
            case "Soon":
                // An empty slot has no vehicle yet, but the tap still shows it was heard.
                App.Tool.Shake(TouchedObject);
                App.Audio.PlayDetached("big_bubble_pop", 0.6f, 1f);
                break;
            case "GoButton" when !IsButtonBusy:
                App.Audio.Play("button_press", false, 1f, 1f);
                IsButtonBusy = true;
                StartCoroutine(GoRoutine());
                break;
        }
    }

    void PickCar(GameObject car)
    {
        if (_touchArea is not null) _touchArea.Enabled = false;
        if (IsCarPicked) return;
        car.GetComponent<CarDrag>()?.PlayPickSound();
        IsCanDrag = false;
        IsButtonBusy = false;
        App.Data.Pos = CameraTransform?.Position.X ?? 0f;
        IsCarPicked = true;
        Settings.SetString("CarName", car.Name);
        PickedTween = car.GetComponent<TweenScale>();
        PickedTween?.PlayForward();
        App.Data.id = car.GetComponent<CarColorTranslate>()?.id ?? 0;
        App.Level.LoadScene("assemble", PickDelay, SceneLoadMode.LoadingCacheStreamFadeInAsync);
    }

    void SelectDriver(GameObject driver)
    {
        _isCanSelectPlayer = false;
        App.Audio.PlayDetached("select_driver", 1f, 1f);
        Settings.SetString("PlayerName", driver.Name);
        if (driver.GetComponent<ClickPlayer>() is { } player) player.StartCoroutine(player.JumpIntoCar());
    }

    IEnumerator GoRoutine()
    {
        if (_goScale is not null)
        {
            _goScale.Enabled = true;
            _goScale.PlayForward();
        }
        yield return GoPressTime;
        App.Level.LoadScene("newselect", 0f, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }

    void OnBackButton()
    {
        if (IsButtonBusy) return;
        App.Audio.Play("button_press", false, 1f, 1f);
        IsButtonBusy = true;
        if (TouchedObject?.GetComponent<TweenScale>() is not { } press) return;
        press.Enabled = true;
        if (!press.onFinished.Contains(_beginReturn!)) press.onFinished.Add(_beginReturn!);
    }

    /// <summary>Starts the trip from the driver area back to where the vehicle was picked.</summary>
    void BeginReturn()
    {
        IsCarPicked = false;
        TargetX = App.Data.Pos;
        IsReturning = true;
        SendDriverBack();
        if (_tapDetector is not null) _tapDetector.Enabled = false;
        if (_backScale is not null)
        {
            _backScale.onFinished.Remove(_beginReturn!);
            _backScale.Enabled = false;
            _backScale.Rewind();
        }
        if (_touchArea is not null) _touchArea.Enabled = true;
        BackButton?.SetActive(false);
        if (CameraTransform is not null && CameraTransform.Position.X >= RightBound(HardRight)) IsChooseCar = false;
    }

    void SendDriverBack()
    {
        if (SelectedPlayer is null) return;
        if (SelectedPlayer.GetComponent<ClickPlayer>() is { } player) player.StartCoroutine(player.JumpBack());
        SelectedPlayer = null;
    }

    /// <summary>Called by a driver that has landed in the vehicle.</summary>
    public void ShowGoButton()
    {
        if (GoButton is null) return;
        GoButton.SetActive(true);
        _goAlpha?.PlayForward();
        _goScale?.PlayForward();
    }

    /// <summary>Celebrates the vehicle just built once the camera is back at its place in the row.</summary>
    void PlayCompletionFireworks()
    {
        if (StartObject is null) return;
        string carName = Settings.GetString("CarName");
        foreach (var car in StartObject.SelectCarGameobjects)
        {
            if (car.GetComponent<CarColorTranslate>() is not { } colors || !App.Data.completecar[colors.id] || car.Name != carName) continue;
            colors.PlayFireworks();
            App.Data.completecar[colors.id] = false;
            FireworksShown = true;
        }
    }
}
