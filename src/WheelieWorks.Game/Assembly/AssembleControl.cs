using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Assembly;

/// <summary>Builds the assembly for the vehicle picked on the stage from its two templates: the splice
/// points first, then the vehicle with its loose parts under <see cref="CarComment"/>.</summary>
public sealed class AssembleControl : Behaviour
{
    public static AssembleControl? _instance;

    public string CarKey = "racer";
    public GameObject? CarComment;

    /// <summary>The workshop's music, kept soft under the press and the welding.</summary>
    public string MusicName = "factory_loop";

    protected override void Awake()
    {
        _instance = this;
        var name = Settings.GetString("CarName");
        CarKey = string.IsNullOrEmpty(name) ? "racer" : name;
        App.Prefab.Instantiate(null, CarKey + "2", OnPartsReady, AssetSource.Auto);
    }

    protected override void Start() => App.Audio.PlayMusic(MusicName, 0.4f);

    void OnPartsReady(GameObject instance)
    {
        instance.SetActive(true);
        App.Prefab.Instantiate(CarComment, CarKey + "1", OnVehicleReady, AssetSource.Auto);
    }

    void OnVehicleReady(GameObject instance)
    {
        instance.SetActive(true);
        instance.Transform.LocalPosition = Vector3.Zero;
        // The scene shows only once the vehicle stands in place.
        FadeScene.FadeIn();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
