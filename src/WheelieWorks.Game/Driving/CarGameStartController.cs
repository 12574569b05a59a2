using System.Collections;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Driving;

/// <summary>One level run: puts the chosen car into the level and, when the car body reaches this trigger,
/// brakes it, cheers, marks every other car's celebration as shown and goes back to the vehicle stage
/// (or where <see cref="BackTo"/> says).</summary>
public sealed class CarGameStartController : Behaviour
{
    /// <summary>The car played when a level is opened on its own, without a vehicle picked on the stage.</summary>
    public const string DefaultCar = "racer02";

    public string LevelName = "";
    public CarPosRecord[] record = NewRecords();
    [NonSerialized] public Rigidbody2D? FinishBody;
    [NonSerialized] public GameObject? CarInstance;
    public int Sceneid;
    /// <summary>The scene the finish leads to: the vehicle stage, or the road maker for a drawn road, which
    /// neither counts as a level finished nor sets off the stage's celebration.</summary>
    public string BackTo = Stage;

    const string Stage = "start";

    /// <summary>The <see cref="Sceneid"/> of the level where the car's floating parts are kept.</summary>
    public const int WaterLevel = 2;

    static CarPosRecord[] NewRecords()
    {
        var records = new CarPosRecord[10];
        for (int i = 0; i < records.Length; i++) records[i] = new CarPosRecord();
        return records;
    }

    protected override void Awake()
    {
        var template = App.Data.CarPrefab ?? App.Resource.Load<GameObject>(DefaultCar, ResourceRoot.PrefabRoot);
        if (template is null)
        {
            App.LogError($"There is no prefab : Prefabs/{DefaultCar}");
            return;
        }
        CarInstance = Instantiate(template);
        var carName = Settings.GetString("CarName");
        foreach (var r in record)
        {
            if (r.Carname != carName) continue;
            CarInstance.Transform.Position = r.Carpos;
            CamereaTest._instance?.AnchorToCar();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Car") || other.GameObject.Name != "CarBody") return;
        FinishBody = other.GetComponent<Rigidbody2D>();
        StartCoroutine(Finish());
    }

    IEnumerator Finish()
    {
        if (CardFigerMove._instance is { } car)
        {
            car.NowCardSate = CarMoveType.Normal;
            car.NOwCarMoveState = CarMoveState.DrafCar;
        }
        if (CarInstance?.GetComponentInChildren<FingerDownDetector>(includeInactive: true) is { } detector) Destroy(detector);
        DriverMood._instance?.Cheer();
        yield return new WaitForSeconds(0.4f);
        if (FinishBody is not null) FinishBody.Velocity = System.Numerics.Vector2.Zero;
        yield return new WaitForSeconds(1f);
        App.Audio.Play("cheers", false, 1, 1);
        if (BackTo != Stage)
        {
            App.Level.LoadScene(BackTo, 3, SceneLoadMode.LoadingCacheStreamFadeAsync);
            yield break;
        }
        for (int i = 0; i < MgrData.CarCount; i++) App.Data.showTween.SetShown(i, true);
        App.Data.showTween.SetShown(CardFigerMove._instance?.id ?? App.Data.id, false);
        App.Data.IsShowFire = true;
        // the picker knows its levels by their scene
        FinishedLevels.MarkFinished(SceneManager.ActiveScene.Name);
        FireBaseAnalytic.LevelComplete(LevelName);
        App.Level.LoadScene(Stage, 3, SceneLoadMode.LoadingCacheStreamFadeAsync);
    }
}
