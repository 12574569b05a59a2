using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Core;

/// <summary>A little "progress can't be saved" picture in the top-right corner, over every scene, for a few
/// seconds after saving stops working. It asks nothing of the child; it is there for a parent to notice,
/// and the log names the file.</summary>
public sealed class SaveFaultNotice : Behaviour
{
    public const string Picture = "Sprites/Front/save_fault";
    public const float ShowSeconds = 6f;

    // a fraction of the window height, so the picture is the same size on every window
    const float Size = 0.15f, Margin = 0.03f;
    const float PopSeconds = 0.3f, FadeSeconds = 0.8f;

    float _shownAt = float.NegativeInfinity;
    Texture2D? _texture;

    public bool IsShowing => Time.UnscaledGameTime - _shownAt < ShowSeconds;

    protected override void Awake()
    {
        Settings.SaveFailed += Show;
        if (Settings.SaveFault is { } fault) Show(fault);
    }

    protected override void OnDestroy() => Settings.SaveFailed -= Show;

    void Show(string fault)
    {
        _shownAt = Time.UnscaledGameTime;
        if (_texture is not null) return;
        if (Resources.Load<Sprite>(Picture) is { } sprite) _texture = sprite.TextureFor(Screen.Height * Size);
        else Log.Warning($"the picture '{Picture}' is missing: the notice that progress can't be saved is not drawn");
    }

    protected override void OnGUI()
    {
        float age = Time.UnscaledGameTime - _shownAt;
        if (_texture is null || !(age < ShowSeconds)) return;
        float pop = MathF.Min(age / PopSeconds, 1f);
        float size = Screen.Height * Size * (0.6f + 0.4f * Easing.Apply(Ease.OutBack, pop));
        float alpha = MathF.Min(pop, (ShowSeconds - age) / FadeSeconds);
        float centreX = Screen.Width - Screen.Height * (Margin + Size / 2), centreY = Screen.Height * (Margin + Size / 2);
        GUI.DrawTexture(new Rect(centreX - size / 2, centreY - size / 2, size, size), _texture, Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f)));
    }
}
