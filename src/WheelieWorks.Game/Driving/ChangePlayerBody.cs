/*
 * Loads the body, head and arm sprites for the chosen driver and puts them on this object and its
 * "head" and "arm" children. Start finds the renderers first, because the load callbacks write to
 * them. The arm is requested when the head has arrived, and the arm's callback starts the fade,
 * which does not wait for the body.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Selection;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.Storage;

namespace WheelieWorks.Game.Driving;

/// <summary>Dresses the seated driver of the driving car as the driver picked on the stage ("PlayerName"),
/// and lets the scene fade in once the driver is dressed.</summary>
public sealed class ChangePlayerBody : Behaviour
{
    [NonSerialized] public SpriteRenderer? BodyRenderer;
    [NonSerialized] public SpriteRenderer? HeadRenderer;
    [NonSerialized] public SpriteRenderer? ArmRenderer;
    public string DriverName = "";

    protected override void Start()
    {
        BodyRenderer = GetComponent<SpriteRenderer>();
        HeadRenderer = Transform.Find("head")?.GetComponent<SpriteRenderer>();
        ArmRenderer = Transform.Find("arm")?.GetComponent<SpriteRenderer>();
        DriverName = Settings.GetString("PlayerName");
        ApplyDriverLook();
    }

    void ApplyDriverLook()
    {
        // A name that is not a known driver falls back to the default, so the sprite names are
        // built from a valid one.
        var look = Drivers.IsDriver(DriverName) ? DriverName : Drivers.Default;
        App.Prefab.LoadSprite(look + "body", sprite => Show(BodyRenderer, sprite));
        App.Prefab.LoadSprite(look + "head", sprite =>
        {
            Show(HeadRenderer, sprite);
            App.Prefab.LoadSprite(look + "arm", arm =>
            {
                Show(ArmRenderer, arm);
                FadeScene.FadeIn();
            });
        });
    }

    static void Show(SpriteRenderer? renderer, Sprite? sprite)
    {
        // A missing child is skipped here, so the callbacks still go on to the fade.
        if (renderer is not null) renderer.Sprite = sprite;
    }
}
