using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>On-screen log viewer of test builds: captures the engine log and lists it over the game.</summary>
public sealed class TestConsole : Behaviour
{
    [NonSerialized] public string output = "";
    [NonSerialized] public string stack = "";
    public bool isError = true;
    public bool isLog = true;
    public bool isWarning = true;
    public bool isException = true;

    protected override void Awake()
    {
        Log.MessageReceived += OnLogMessage;
        GameObject.AddComponent<MyDebug>();
        MyDebug.Add("调试测试程序", "已启动！" + $"isLog : {isLog}; isWarning : {isWarning}; isError : {isError}; isException : {isException}");
    }

    protected override void OnDestroy() => Log.MessageReceived -= OnLogMessage;

    void OnLogMessage(string text, string stackTrace, LogType type)
    {
        output = text;
        stack = stackTrace;
        string? tag = type switch
        {
            LogType.Error when isError => "<color=#A90404FF>",
            LogType.Warning when isWarning => "<color=#0002FFFF>",
            LogType.Log when isLog => "<color=#000000FF>",
            LogType.Exception when isException => "<color=#A90404FF>",
            _ => null,
        };
        if (tag is null) return;
        output = tag + text + "</color>";
        stack = tag + stackTrace + "</color>";
        MyDebug.Add(output, stack);
    }

    /// <summary>The captured entries and the show/hide state of the on-screen list.</summary>
    public sealed class MyDebug : Behaviour
    {
        public static readonly List<string> names = new();
        public static readonly List<string> messages = new();
        [NonSerialized] public bool shown;
        [NonSerialized] public string buttonLabel = "Show";
        [NonSerialized] public Vector2 scrollPosition;
        readonly GUIStyle _button = new() { alignment = AnchorPoint.Center, background = new Color(0.15f, 0.15f, 0.2f, 0.85f) };
        readonly GUIStyle _entry = new() { wordWrap = true, textColor = Color.Black };

        /// <summary>Whole multiples of 720 pixels of screen width; 0 below 720.</summary>
        public static int scale => Screen.Width / 720;

        /// <summary>The list keeps this many of the newest entries: a test build left running logs for hours.</summary>
        public const int Capacity = 300;

        /// <summary>The scene of test controls the "Test" button opens.</summary>
        public const string TestScene = "PropsTest";

        /// <summary>Longest text kept of one entry's message (a stack trace); the rest is cut.</summary>
        public const int MessageLength = 2000;

        public static void Add(string name, string message)
        {
            if (names.Count >= Capacity)
            {
                names.RemoveRange(0, names.Count - Capacity + 1);
                messages.RemoveRange(0, messages.Count - Capacity + 1);
            }
            names.Add(name);
            messages.Add(message.Length > MessageLength ? message[..MessageLength] + " …" : message);
        }

        public static void Clear()
        {
            names.Clear();
            messages.Clear();
        }

        public void Toggle()
        {
            shown = !shown;
            buttonLabel = shown ? "Hide" : "Show";
        }

        public static string EntryText(int i) => " <" + (i + 1) + "> " + names[i] + " : " + messages[i];

        protected override void OnGUI()
        {
            int s = scale;
            float w = Screen.Width, h = Screen.Height;
            _button.fontSize = 20 * s;
            if (GUI.Button(new Rect(w - 140 * s, h - 70 * s, 50 * s, 50 * s), "Clear", _button)) Clear();
            if (GUI.Button(new Rect(w - 70 * s, h - 70 * s, 50 * s, 50 * s), buttonLabel, _button)) Toggle();
            if (GUI.Button(new Rect(w - 210 * s, h - 70 * s, 50 * s, 50 * s), "Test", _button)) App.Level.LoadScene(TestScene);
            if (!shown) return;
            scrollPosition = GUI.BeginScrollView(new Rect(25 * s, 10 * s, 0.8f * w, 0.5f * h), scrollPosition,
                new Rect(0, 0, 0.8f * w, 300 * s + 75000));
            _entry.fontSize = 10 * s;
            float y = 50 * s;
            for (int i = 0; i < names.Count; i++)
            {
                // Colour tags belong to the log's markup, not to the list.
                var text = EntryText(i);
                float height = _entry.CalcHeight(text, w);
                GUI.Label(new Rect(0, y, w, height), text, _entry);
                y += height;
            }
            GUI.EndScrollView();
        }
    }
}
