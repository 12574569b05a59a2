using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Assembly;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Focus;
using WheelieWorks.Game.Roads;
using WheelieWorks.Game.Scenes;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Autoplay;

/// <summary>Plays the first road of the game with synthetic touches through the real input path: the
/// title's truck, a vehicle on the stage, every part onto its place, a driver, Go, the first level, a
/// drive to the finish with the right half of the screen held (a tap on the car when it is stuck), and
/// back on the stage. Headless it is the end-to-end check; in the window a demo to watch.
/// With <see cref="ThroughGamepad"/> it plays the same road with a synthetic gamepad instead: the d-pad moves
/// the focus to what it would have tapped and A taps it, parts are picked and flown home with A, and the
/// drive holds the stick to the right.</summary>
public sealed class AutoplayBot : Behaviour
{
    static readonly WaitForSeconds Beat = new(0.5f);
    static readonly WaitForSeconds Settle = new(1.5f);

    /// <summary>Seconds of game time the bot waits for the stage to be ready before it acts anyway.</summary>
    const float Patience = 10f;

    /// <summary>Seconds of game time a drive may take before the bot gives the level up as one it can't finish:
    /// a few times the longest drive of the game's own levels (about a minute and a half).</summary>
    public const float DriveLimit = 300f;

    /// <summary>The vehicle to build; empty takes the first one not yet completed.</summary>
    public string VehicleKey = "";
    public string Level = "Car01";

    /// <summary>End the program once the road is done (headless runs).</summary>
    public bool QuitWhenDone;

    /// <summary>Drive by holding the right half only, never tapping the car: every level must allow it.</summary>
    public bool NoTaps;

    /// <summary>Play with a gamepad (focus and A) instead of fingers.</summary>
    public bool ThroughGamepad;

    /// <summary>Taps on the car during the drives.</summary>
    public int CarTaps { get; private set; }

    public bool Done { get; private set; }

    /// <summary>Scenes the bot has acted in, in order.</summary>
    public readonly List<string> Road = new();

    public static AutoplayBot Begin(bool quitWhenDone, string vehicleKey = "")
    {
        var go = new GameObject("Autoplay");
        DontDestroyOnLoad(go);
        var bot = go.AddComponent<AutoplayBot>();
        bot.QuitWhenDone = quitWhenDone;
        bot.VehicleKey = vehicleKey;
        return bot;
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    /// <summary>Where the drive's finger is held down, while it is.</summary>
    Vector2? _held;

    /// <summary>The drive holds the stick over.</summary>
    bool _stickHeld;

    void OnSceneLoaded(Scene scene)
    {
        // The drive ends with the level, before its routine can lift the finger: a finger left down
        // would be the first touch of every scene after.
        ReleaseHold();
        StopAllCoroutines();
        if (Done) return;
        var script = scene.Name switch
        {
            "title" => Title(),
            "start" => Stage(),
            "assemble" => Assemble(),
            "newselect" => Picker(),
            // a drawn road's finish leads back to the maker
            RoadDocument.MakerScene when Road.Contains(Level) => BackInTheMaker(),
            RoadDocument.MakerScene => MakeRoad(),
            _ when scene.Name == Level => Drive(),
            _ => null,
        };
        if (script is null) return;
        Road.Add(scene.Name);
        StartCoroutine(script);
    }

    /// <summary>Draws a road with a finger as a child would (a long wavy stroke, the view scrolling on at the
    /// right edge, then a second stroke taken back with undo), drags each kind of sticker onto it, and drives it.</summary>
    IEnumerator MakeRoad()
    {
        yield return Settle;
        if (FindObjectOfType<MS_RoadMaker>() is not { DriveButton: { } drive, UndoButton: { } undo } maker || Camera.Main is not { } view)
        {
            Log.Error("autoplay: the road maker has no drive button");
            yield break;
        }
        yield return RoadStrokes.Hills(view, from: 1, seconds: 14);
        yield return Settle;
        yield return RoadStrokes.Hills(view, from: view.Transform.Position.X - 4, seconds: 1.5f);
        yield return Settle;
        yield return BotTouches.Tap(undo);
        yield return Settle;
        // stickers dragged from the tray onto the road in view
        float x = view.Transform.Position.X;
        for (int i = 0; i < maker.Tray.Length; i++)
        {
            var onRoad = view.WorldToScreenPoint(new System.Numerics.Vector3(x - 9 + 3.5f * i, 1, 0));
            yield return BotTouches.Drag(BotTouches.ScreenPointOf(maker.Tray[i].GameObject), new Vector2(onRoad.X, onRoad.Y));
            yield return Beat;
        }
        yield return Settle;
        Level = maker.Edit.Name;
        yield return BotTouches.Tap(drive);
    }

    IEnumerator BackInTheMaker()
    {
        yield return Settle;
        Finish();
    }

    IEnumerator Title()
    {
        yield return Settle;
        if (FindObjectOfType<HomeIConClick>() is { } icon) yield return Press(icon.GameObject);
    }

    IEnumerator Stage()
    {
        yield return Settle;
        if (CameraController._instance is not { } stage) yield break;
        if (App.Data.IsShowFire || Road.Contains(Level))
        {
            // Back from the drive: the fireworks play, and the road is done.
            yield return new WaitForSeconds(3f);
            Finish();
            yield break;
        }
        if (!stage.IsChooseCar)
        {
            yield return SeatDriverAndGo(stage);
            yield break;
        }
        var car = ChooseVehicle();
        if (car is null)
        {
            Log.Error("autoplay: no vehicle to build on the stage");
            yield break;
        }
        // Scroll the row until the vehicle rests in view under the finger (the focus scrolls it for a gamepad):
        // a tap on a row still springing back from a drag lands on the vehicle beside it.
        for (int tries = 0; tries < 6 && !ThroughGamepad; tries++)
        {
            yield return UntilStill(stage);
            var p = BotTouches.ScreenPointOf(car);
            if (BotTouches.OnScreen(p) && UICamera.Raycast(p) is { } hit && (hit == car || hit.Transform.IsChildOf(car.Transform))) break;
            float dx = p.X < Screen.Width * 0.5f ? Screen.Width * 0.3f : -Screen.Width * 0.3f;
            var from = NothingUnder();
            yield return BotTouches.Drag(from, from + new Vector2(dx, 0));
            yield return Settle;
        }
        yield return Press(car);
    }

    /// <summary>Where a scroll can start: a drag rests a moment before it moves, and the stage takes a press that
    /// rests on a vehicle (or a driver, a slot, a button) for a tap on it; in a narrow window a vehicle stands
    /// in the middle of the screen.</summary>
    static Vector2 NothingUnder()
    {
        foreach (float height in ScrollHeights)
        {
            var at = new Vector2(Screen.Width * 0.5f, Screen.Height * height);
            if (UICamera.Raycast(at) is not { } hit || Array.IndexOf(FocusNavigator.TappedTags, hit.Tag) < 0) return at;
        }
        return new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
    }

    /// <summary>Heights a scroll tries, as fractions of the screen from the bottom: the middle, then the sky.</summary>
    static readonly float[] ScrollHeights = [0.5f, 0.85f, 0.7f, 0.3f];

    /// <summary>Waits until the stage's camera comes to rest: no drag, no spring back, still over a whole frame,
    /// however long that takes.</summary>
    static IEnumerator UntilStill(CameraController stage)
    {
        float lastX = float.NaN;
        for (float waited = 0; waited < Patience; waited += Time.DeltaTime)
        {
            float x = stage.CameraTransform?.Position.X ?? 0;
            if (x == lastX && !stage.IsDrag) break;
            lastX = x;
            yield return null;
        }
    }

    GameObject? ChooseVehicle()
    {
        GameObject? first = null;
        foreach (var car in GameObject.FindGameObjectsWithTag("Car"))
        {
            if (VehicleKey.Length > 0)
            {
                if (car.Name == VehicleKey) return car;
                continue;
            }
            first ??= car;
            if (car.GetComponent<CarColorTranslate>() is { } colour && !App.Data.AssState.IsComplete(colour.id)) return car;
        }
        return first;
    }

    IEnumerator SeatDriverAndGo(CameraController stage)
    {
        // Wait for the camera to come to rest in the driver area.
        yield return UntilStill(stage);
        yield return Beat;
        foreach (var driver in GameObject.FindGameObjectsWithTag("Player"))
        {
            if (!BotTouches.OnScreen(BotTouches.ScreenPointOf(driver))) continue;
            yield return Press(driver);
            break;
        }
        GameObject? go = null;
        for (float waited = 0; waited < Patience && go is null; waited += Time.DeltaTime)
        {
            go = GameObject.FindWithTag("GoButton");
            if (go is not null && go.GetComponent<TweenAlpha>() is { } fade && fade.Enabled) go = null;
            yield return null;
        }
        yield return Settle;
        if (go is not null) yield return Press(go);
    }

    IEnumerator Assemble()
    {
        while (Transfer._instance is not { IsPlayOver: true }) yield return null;
        yield return Beat;
        for (int round = 0; round < 20; round++)
        {
            var part = NextLoosePart(out var place);
            if (part is null) yield break;
            if (ThroughGamepad)
            {
                // A picks the focused part, the next A flies it home.
                yield return Press(part.GameObject);
                yield return PadPress(GamepadButton.A);
            }
            else yield return BotTouches.Drag(BotTouches.ScreenPointOf(part.GameObject), BotTouches.ScreenPointOf(place!));
            yield return Settle;
        }
    }

    static CarCommentDrag? NextLoosePart(out GameObject? place)
    {
        place = null;
        if (ShowSplicePoint._instance is not { } splice) return null;
        foreach (var part in FindObjectsOfType<CarCommentDrag>())
        {
            if (!part.IsLoose) continue;
            foreach (var point in splice.ShowPoints)
                if (point.ActiveInHierarchy && point.Tag == part.otherTags)
                {
                    place = point;
                    return part;
                }
        }
        return null;
    }

    IEnumerator Picker()
    {
        yield return Settle;
        yield return Beat;
        foreach (var level in FindObjectsOfType<SelectScene>())
            if (level.SceneName == Level)
            {
                yield return Press(level.GameObject);
                yield break;
            }
        Log.Error($"autoplay: no level '{Level}' on the picker");
    }

    IEnumerator Drive()
    {
        float opened = Time.GameTime;
        var right = new Vector2(Screen.Width * 0.85f, Screen.Height * 0.4f);
        bool started = false;
        float bestX = float.MinValue;
        float stuckFor = 0;
        while (SceneManager.ActiveScene.Name == Level)
        {
            if (Time.GameTime - opened > DriveLimit)
            {
                GiveUp();
                yield break;
            }
            // no car yet, or one gone from a level that goes on: the limit ends that wait too
            if (CardFigerMove._instance is not { } car)
            {
                yield return null;
                continue;
            }
            if (!started)
            {
                started = true;
                yield return Settle;
                Hold(right);
                continue;
            }
            float x = car.Transform.Position.X;
            if (x > bestX + 0.3f)
            {
                bestX = x;
                stuckFor = 0;
            }
            else stuckFor += Time.DeltaTime;
            if (stuckFor > 2f && !NoTaps && ThroughGamepad)
            {
                stuckFor = 0;
                CarTaps++;
                yield return PadPress(GamepadButton.A);
            }
            else if (stuckFor > 2f && !NoTaps)
            {
                // A hop, or the car put back on its wheels; the tap's finger-up stops the drive, so the
                // held finger is put down again, as a child would.
                stuckFor = 0;
                CarTaps++;
                yield return BotTouches.Tap(car.GameObject);
                ReleaseHold();
                yield return null;
                Hold(right);
            }
            yield return null;
        }
        ReleaseHold();
    }

    void Hold(Vector2 at)
    {
        if (ThroughGamepad)
        {
            Input.InjectStick(Vector2.UnitX);
            _stickHeld = true;
            return;
        }
        Input.InjectTouch(BotTouches.HoldFinger, TouchPhase.Began, at);
        _held = at;
    }

    void ReleaseHold()
    {
        if (_stickHeld)
        {
            Input.InjectStick(Vector2.Zero);
            _stickHeld = false;
        }
        if (_held is not { } at) return;
        Input.InjectTouch(BotTouches.HoldFinger, TouchPhase.Ended, at);
        _held = null;
    }

    /// <summary>Taps a thing: with a finger, or by moving the gamepad's focus onto it and pressing A.</summary>
    IEnumerator Press(GameObject target) => ThroughGamepad ? FocusAndPress(target) : BotTouches.Tap(target);

    IEnumerator FocusAndPress(GameObject target)
    {
        for (int steps = 0; steps < MaxFocusSteps; steps++)
        {
            if (FocusNavigator.Instance is not { } focus) yield break;
            if (focus is { Shown: true, Focused: { } on } && (on == target || on.Transform.IsChildOf(target.Transform)))
            {
                // the stage scrolls to a focused vehicle; A taps it once it is in view
                for (float waited = 0; waited < Patience && !BotTouches.OnScreen(BotTouches.ScreenPointOf(on)); waited += Time.DeltaTime)
                    yield return null;
                yield return PadPress(GamepadButton.A);
                yield break;
            }
            yield return PadPress(focus is { Shown: true, Focused: { } from } ? Towards(from, target) : GamepadButton.DPadDown);
        }
        Log.Error($"autoplay: the focus never reached {target.Name}");
    }

    const int MaxFocusSteps = 40;

    /// <summary>The d-pad button that leads from one thing to another: the longer way first.</summary>
    static GamepadButton Towards(GameObject from, GameObject to)
    {
        var d = BotTouches.ScreenPointOf(to) - BotTouches.ScreenPointOf(from);
        return MathF.Abs(d.X) >= MathF.Abs(d.Y)
            ? d.X > 0 ? GamepadButton.DPadRight : GamepadButton.DPadLeft
            : d.Y > 0 ? GamepadButton.DPadUp : GamepadButton.DPadDown;
    }

    static IEnumerator PadPress(GamepadButton button)
    {
        Input.InjectButton(button, true);
        yield return PadHold;
        Input.InjectButton(button, false);
        yield return PadHold;
    }

    static readonly WaitForSeconds PadHold = new(0.15f);

    /// <summary>Ends a drive that found no finish, saying where the car stood: headless the run fails.</summary>
    void GiveUp()
    {
        ReleaseHold();
        Done = true;
        string where = CardFigerMove._instance is { } car
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"the car stood at x {car.Transform.Position.X:0.0}, y {car.Transform.Position.Y:0.0}")
            : "there was no car in the level";
        string line = $"autoplay: gave up on {Level}: no finish after {DriveLimit / 60:0} minutes of game time ({CarTaps} taps on the car); {where}";
        if (QuitWhenDone) Engine.Quit(line);
        else Log.Error(line);
    }

    void Finish()
    {
        Done = true;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"autoplay: road done: {string.Join(" > ", Road)}, {CarTaps} taps on the car, {Time.RealtimeSinceStartup:0.0} s of play"));
        if (QuitWhenDone) Engine.Quit();
    }
}
