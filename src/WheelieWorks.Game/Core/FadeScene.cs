using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Core;

/// <summary>The full-screen white overlay of the scene transitions. Its alpha moves by three per second
/// of scaled time for each of the two GUI passes (layout, repaint) a frame is reckoned to have, so a full
/// fade takes about a sixth of a second, well inside the 0.3 s waits of the transitions. The engine runs
/// one GUI pass that both lays out and paints, so both steps are taken in it.</summary>
public sealed class FadeScene : Behaviour
{
    static FadeScene? _instance;

    const int PassesPerFrame = 2;

    public Color color = Color.White.WithAlpha(0f);
    public float direction = 1f;
    [NonSerialized] public Texture2D? texture;

    public static FadeScene Instance
    {
        get
        {
            if (EngineObject.Exists(_instance)) return _instance!;
            var go = new GameObject("Fade Scene");
            DontDestroyOnLoad(go);
            return _instance = go.AddComponent<FadeScene>();
        }
    }

    public float Alpha => color.A;

    public static void FadeOut() => Instance.Begin(0f, 1f);
    public static void FadeIn() => Instance.Begin(1f, -1f);
    public static void ShowWhite() => Instance.Begin(1f, 1f);

    void Begin(float alpha, float dir)
    {
        DontDestroyOnLoad(GameObject);
        color = Color.White.WithAlpha(alpha);
        direction = dir;
        texture = new Texture2D(1, 1) { Name = "fade" };
        texture.SetPixel(0, 0, Color.White);
    }

    protected override void OnGUI()
    {
        color = color.WithAlpha(Math.Clamp(color.A + direction * 3f * Time.DeltaTime * PassesPerFrame, 0f, 1f));
        if (texture is not null) GUI.DrawTexture(new Rect(0, 0, Screen.Width, Screen.Height), texture, color);
    }

    internal static void ResetStatics() => _instance = null;
}
