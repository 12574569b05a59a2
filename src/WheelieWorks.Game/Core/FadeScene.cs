using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>The full-screen white overlay of the scene transitions. Each GUI pass moves its alpha by
/// three per second of scaled time towards the direction, so a full fade takes about a sixth of a
/// second at two passes a frame.</summary>
public sealed class FadeScene : Behaviour
{
    static FadeScene? _instance;

    public Color color = Color.White.WithAlpha(0f);
    public float direction = 1f;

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
    }

    protected override void OnGUI()
    {
        color = color.WithAlpha(Math.Clamp(color.A + direction * 3f * Time.DeltaTime, 0f, 1f));
    }

    internal static void ResetStatics() => _instance = null;
}
