using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Selection;

/// <summary>A level button of the picker: the first tap of the scene wins, loads the driving template of
/// the built vehicle and opens its level.</summary>
public sealed class SelectScene : Behaviour
{
    static readonly WaitForSeconds JellyTime = new(1f);

    public string SceneName = "Car01";
    public static bool IsPress;
    [NonSerialized] public MainPanel? Panel;

    protected override void Start()
    {
        IsPress = false;
        Panel = FindObjectOfType<MainPanel>();
        var relay = UIEventListener.Get(GameObject);
        relay.onDrag += ForwardDrag;
        relay.onPress += ForwardPress;
    }

    // A drag that starts on a button scrolls the panel under it.
    void ForwardDrag(GameObject go, Vector2 delta) => Panel?.OnPanelDrag(go, delta);

    void ForwardPress(GameObject go, bool pressed) => Panel?.OnPanelPress(go, pressed);

    void OnClick()
    {
        if (IsPress) return;
        App.Audio.Play("touch_blinking", false, 1, 1);
        StartCoroutine(LoadLevelRoutine());
        IsPress = true;
    }

    IEnumerator LoadLevelRoutine()
    {
        Panel?.SetCanDrag(false);
        App.Tool.Jelly(GameObject, 0, false);
        yield return JellyTime;
        App.Prefab.LoadObject(Settings.GetString("CarName") + "02", OnCarLoaded, AssetSource.Auto);
    }

    void OnCarLoaded(GameObject? asset)
    {
        App.Data.CarPrefab = asset;
        App.Level.LoadScene(SceneName, 0.5f, SceneLoadMode.LoadingCacheStreamFadeInAsync);
    }
}
