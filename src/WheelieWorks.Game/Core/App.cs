/*
 * Builds the game's root object on first use and gives static access to the managers that hang on
 * it. Reading a manager property goes through Instance, which loads and copies the "App" template
 * when no live root exists; Awake then applies the command-line values, binds the managers to
 * static fields and sets up logging and language. The order inside Awake matters, since later
 * steps read what earlier ones set. The scene controller is held apart from the managers: it is
 * registered through SetScene and changes while the root stays.
 */
using WheelieWorks.Game.Family;
using WheelieWorks.Game.Focus;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Core;

/// <summary>The one long-lived root object: owns the managers, carries the build configuration, and
/// knows the current scene's controller.</summary>
public sealed class App : Behaviour
{
    public GameObject? FingerGesture;
    public GameObject? DebugConsole;
    public ExportType ExportType;
    public AssetType AssetType;
    public ExportModel ExportModel;
    public int AppID;
    public bool UseKidLock;
    public string RateUrlApplePay = "";
    public string RateUrlGoogleFree = "";
    public string RateUrlAmazonFree = "";
    public string RateUrlHuaWeiFree = "";
    public string RateUrlGooglePaid = "";
    public string RateUrlAmazonPaid = "";
    public string RateUrlHuaWeiPaid = "";

    /// <summary>
    /// True from the start-up that found no FirstRunKey in the settings; CheckFirstRun sets it
    /// again at each wake of the root.
    /// </summary>
    public static bool FirstRun;
    public const string FirstRunKey = "FirstRun";

    /// <summary>Command-line values applied to the root as it wakes; set by the program before the first scene.</summary>
    public static AppOverrides Overrides { get; set; } = new();

    /// <summary>
    /// Static, so that callers need no reference to the root. Awake fills these, and ResetStatics
    /// must clear each one, or a second boot would start with objects of the first.
    /// </summary>
    static App? _root;
    static MgrData? _data;
    static MgrLanguage? _language;
    static MgrTool? _tool;
    static MgrResource? _resource;
    static MgrBundle? _bundle;
    static MgrAudio? _audio;
    static MgrPrefab? _prefab;
    static MgrLevel? _level;
    static MgrScene? _scene;

    /// <summary>
    /// Returns the live root or makes one from the template. A missing template or a template
    /// without an App behaviour throws, so a caller never gets null.
    /// </summary>
    public static App Instance
    {
        get
        {
            if (EngineObject.Exists(_root)) return _root!;
            var template = Resources.Load<GameObject>("App")
                ?? throw new InvalidOperationException("the root template \"App\" is missing from the resources: the game cannot start");
            var root = EngineObject.Instantiate(template);
            root.Name = "App";
            return _root = root.GetComponent<App>()
                ?? throw new InvalidOperationException("the root template \"App\" has no App behaviour");
        }
    }

    /// <summary>
    /// Read for its side effect of creating the root. It yields true or throws, because Instance
    /// doesn't return null.
    /// </summary>
    public static bool EnsureInstance => Instance is not null;

    public static MgrData Data => Bound(ref _data);
    public static MgrLanguage Language => Bound(ref _language);
    public static MgrTool Tool => Bound(ref _tool);
    public static MgrResource Resource => Bound(ref _resource);
    public static MgrBundle Bundle => Bound(ref _bundle);
    public static MgrAudio Audio => Bound(ref _audio);
    public static MgrPrefab Prefab => Bound(ref _prefab);
    public static MgrLevel Level => Bound(ref _level);

    /// <summary>The manager after the root exists; the field is read only once start-up has bound it.</summary>
    static T Bound<T>(ref T? manager) where T : class
    {
        // The field comes in by reference because this line may be what fills it: passed by value,
        // a first call would hand over the null from before start-up.
        _ = EnsureInstance;
        return manager!;
    }

    /// <summary>
    /// A scene without a live controller gets a bare one on a new object. The getter doesn't store
    /// it; _scene is assigned a controller only in SetScene.
    /// </summary>
    public static MgrScene Scene
    {
        get
        {
            if (EngineObject.Exists(_scene)) return _scene!;
            return new GameObject("MgrScene").AddComponent<MgrScene>();
        }
    }

    public static void SetScene(MgrScene? controller)
    {
        // A null is logged and the controller registered before stays in place.
        if (controller is null)
        {
            LogError("MgrScene Error!");
            return;
        }
        // Wakes the root first, so the managers are bound by the time a controller is registered,
        // even when a scene is started directly.
        _ = EnsureInstance;
        _scene = controller;
    }

    public static void Log(object message) => WheelieWorks.Platform.Core.Log.Info(message);
    public static void LogError(object message) => WheelieWorks.Platform.Core.Log.Error(message);
    public static void LogWarning(object message) => WheelieWorks.Platform.Core.Log.Warning(message);

    protected override void Awake()
    {
        // Must come first: the steps below may use App's static properties, and without a live
        // _root these would copy the template a second time.
        if (!EngineObject.Exists(_root)) _root = this;
        // Before the managers and the export model, because ApplyExportModel switches on a value
        // that may be replaced here.
        ApplyOverrides();
        DontDestroyOnLoad(GameObject);
        // before the first save below, so that a data folder that can't be written is shown at once
        if (GameObject.GetComponent<SaveFaultNotice>() is null) GameObject.AddComponent<SaveFaultNotice>();
        if (GameObject.GetComponent<FocusNavigator>() is null) GameObject.AddComponent<FocusNavigator>();
        BindManagers();
        SetFrameRate();
        CheckFirstRun();
        ApplyExportModel();
        // after the export model, so that a language the family chose wins over the device's
        if (GameObject.GetComponent<FamilyComforts>() is null) GameObject.AddComponent<FamilyComforts>();
        Log(string.Format("<color=#ff0000>{0}</color>", "RELEASE"));
    }

    /// <summary>
    /// Copies only the values that were given; null leaves the template's own. The test is for
    /// presence, so an AppID of 0 or a UseKidLock of false still replaces. The language is not
    /// copied here but read in ApplyExportModel.
    /// </summary>
    void ApplyOverrides()
    {
        var o = Overrides;
        if (o.ExportType is { } e) ExportType = e;
        if (o.AssetType is { } a) AssetType = a;
        if (o.ExportModel is { } m) ExportModel = m;
        if (o.AppID is { } id) AppID = id;
        if (o.UseKidLock is { } k) UseKidLock = k;
    }

    void BindManagers()
    {
        // These two are only looked up by child name, not created, so the field stays null when
        // the template lacks the child or its behaviour. ApplyExportModel therefore tests
        // _language before use.
        _data = Transform.Find("MgrData")?.GameObject.GetComponent<MgrData>();
        _language = Transform.Find("MgrLanguage")?.GameObject.GetComponent<MgrLanguage>();
        // The rest are made when the template doesn't carry them, so these fields are filled after
        // this method.
        _tool = FindOrCreateManager<MgrTool>();
        _resource = FindOrCreateManager<MgrResource>();
        _bundle = FindOrCreateManager<MgrBundle>();
        _audio = FindOrCreateManager<MgrAudio>();
        _prefab = FindOrCreateManager<MgrPrefab>();
        _level = FindOrCreateManager<MgrLevel>();
    }

    T FindOrCreateManager<T>() where T : Behaviour, new()
    {
        // Inactive children count too; otherwise a manager switched off in the template would get
        // a second copy beside it.
        if (GameObject.GetComponentInChildren<T>(includeInactive: true) is { } existing) return existing;
        var holder = new GameObject(typeof(T).Name);
        // Parented to the root, which is kept across scene loads, before the behaviour is added,
        // so the manager already has its place when it starts.
        holder.Transform.SetParent(Transform, worldPositionStays: false);
        return holder.AddComponent<T>();
    }

    static void SetFrameRate()
    {
        // Other platforms keep the frame rate they have.
        if (Screen.IsMobile) Screen.TargetFrameRate = 60;
    }

    static void CheckFirstRun()
    {
        // Only the key's presence counts, not its text. On the first start the key is missing, so
        // FirstRun becomes true and the key is written; the next start finds it and sets false.
        if (!Settings.HasKey(FirstRunKey))
        {
            FirstRun = true;
            Settings.SetString(FirstRunKey, "false");
        }
        else FirstRun = false;
    }

    /// <summary>
    /// Needs BindManagers to have run, since it writes to _language. The gesture object is copied
    /// in both modes, the debug console only in test mode.
    /// </summary>
    void ApplyExportModel()
    {
        if (FingerGesture is not null) Instantiate(FingerGesture);
        switch (ExportModel)
        {
            case ExportModel.Debug:
                if (_language is not null)
                {
                    _language.type = LanguageSource.Player;
                    // A language from the command line counts only in test mode; without one the
                    // manager keeps the language it has.
                    if (Overrides.Language is { } chosen) _language.languageType = chosen;
                }
                if (DebugConsole is not null) DontDestroyOnLoad(Instantiate(DebugConsole));
                Log("<color=#DC00FFFF>Test Model !</color>");
                WheelieWorks.Platform.Core.Log.Enabled = true;
                break;
            case ExportModel.Release:
                if (_language is not null) _language.type = LanguageSource.System;
                // A player's console shows the scene lines and the program's own errors, nothing of the log.
                WheelieWorks.Platform.Core.Log.Enabled = false;
                break;
        }
    }

    /// <summary>Forgets the root and every manager, for a fresh engine boot in the same process.</summary>
    internal static void ResetStatics()
    {
        // Overrides is left as it is, so the next root applies the same command-line values unless
        // the program sets new ones.
        _root = null;
        _data = null;
        _language = null;
        _tool = null;
        _resource = null;
        _bundle = null;
        _audio = null;
        _prefab = null;
        _level = null;
        _scene = null;
        FirstRun = false;
    }
}
