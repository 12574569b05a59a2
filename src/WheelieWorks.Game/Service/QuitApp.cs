using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Service;

/// <summary>The scene's back key: it closes the newest open panel, and with none open leads out of the scene
/// as <see cref="_BackType"/> says. A scene load removes it, so the key does nothing during a transition.</summary>
public sealed class QuitApp : Behaviour
{
    public const string ConfirmTemplate = "Confirm/ConfirmView";

    public BackType _BackType = BackType.Title;
    public SceneLoadMode _LoadType = SceneLoadMode.LoadingCacheStreamFadeAsync;
    public string LevelName = "title";
    [NonSerialized] public List<GameObject> _ViewLists = new();

    public void Register(GameObject view) => _ViewLists.Add(view);

    /// <summary>Registers a panel with the scene's back key, when the scene has one.</summary>
    public static void RegisterInScene(GameObject view) => FindObjectOfType<QuitApp>()?.Register(view);

    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        App.Log("back");
        PurgeViews();
        if (_ViewLists.Count > 0) CloseTopView();
        // the consent is answered with its own buttons; leaving from under it would leave the game paused
        else if (FindObjectOfType<PrivacyView>() is not { IsAsking: true }) LeaveScene();
    }

    /// <summary>A panel is open that the back key would close first.</summary>
    public bool HasOpenViews
    {
        get
        {
            PurgeViews();
            return _ViewLists.Count > 0;
        }
    }

    public void PurgeViews() => _ViewLists.RemoveAll(v => !EngineObject.Exists(v));

    void CloseTopView()
    {
        var view = _ViewLists[^1];
        _ViewLists.RemoveAt(_ViewLists.Count - 1);
        if (view.GetComponent<ConfirmView>() is not null) Time.TimeScale = 1;
        // the ad wall re-arms its button as it closes
        view.SendMessage("CloseView");
        Destroy(view);
    }

    void LeaveScene()
    {
        switch (_BackType)
        {
            case BackType.Quit:
                Engine.Quit();
                break;
            case BackType.EXP:
                if (FindObjectOfType<ConfirmView>() is not null) break;
                if (App.Resource.Load<GameObject>(ConfirmTemplate) is not { } template)
                {
                    App.LogError("There is no prefab : " + ConfirmTemplate);
                    break;
                }
                var dialog = UITools.AddChild(MgrPrefab.UIRootObject, template);
                if (dialog.GetComponent<ConfirmView>() is { } confirm) confirm._BackLevelName = LevelName;
                Register(dialog);
                break;
            default:
                App.Level.LoadScene(LevelName, 0, _LoadType);
                break;
        }
    }
}
