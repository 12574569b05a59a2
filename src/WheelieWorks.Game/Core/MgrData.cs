using System.Numerics;
using WheelieWorks.Game.Ads;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>The blackboard that carries progress and hand-over values from scene to scene; it also keeps the
/// house-ad cache (the other half of this class).</summary>
public sealed partial class MgrData : Behaviour
{
    public const int CarCount = 18;

    [NonSerialized] public GameObject? CarPrefab;
    [NonSerialized] public int id;
    [NonSerialized] public float Pos;
    [NonSerialized] public bool HasCompleteCar;
    [NonSerialized] public bool[] completecar = new bool[CarCount];
    [NonSerialized] public bool IsShowFire;
    [NonSerialized] public CompletionFlags AssState = new();
    [NonSerialized] public ShownFlags showTween = new();
    [NonSerialized] public Vector3 CureentPos;
    public bool isCameraMove;
    [NonSerialized] public bool IsAnimation = true;
    public bool isCachaAD;
    [NonSerialized] public string LocalCachaUrl = "";
    [NonSerialized] public string LocalDownloadUrl = "";
    [NonSerialized] public char ListSeparator = '|';

    protected override void Awake()
    {
        LocalCachaUrl = Engine.DataDir + "/";
        LocalDownloadUrl = "file://" + Engine.DataDir + "/";
        AdServers = AdServers.Load(App.Overrides.AdServer);
        AdView.Reset(AdServers.WebRootBase);
        if (!HasAdServer) App.Log("house ads: no server is configured, so no ad is asked for or shown");
    }

    /// <summary>The free editions show house ads, unless a parent turned them off: then nothing is requested.</summary>
    public bool WantsHouseAds => App.Instance.ExportType is ExportType.GoogleFree or ExportType.AmazonFree && FamilySettings.Current.HouseAds;

    protected override void Start()
    {
        if (WantsHouseAds)
        {
            StartAdCache();
            StartAiAdCache();
        }
    }
}
