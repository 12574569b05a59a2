using System.Runtime.CompilerServices;

namespace WheelieWorks.Platform;

/// <summary>Plugs drawing, input and the UI into the engine as soon as the platform assembly loads, so
/// every boot (the program's or a test's) has them without the core knowing about them.</summary>
static class DrawingSetup
{
#pragma warning disable CA2255 // the platform is the application's engine, not a general-purpose library
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Resources.RegisterLoader(".svg", Sprite.Load);
        Resources.RegisterLoader(".atlas.json", SpriteAtlas.Load);
        Resources.RegisterLoader(".controller.json", AnimatorController.Load);
        Resources.RegisterLoader(".png", Texture2D.Load);
        Resources.RegisterLoader(".jpg", Texture2D.Load);
        Engine.AddSystem(InputSystem.Instance);
        Engine.AddSystem(UIEventSystem.Instance);
        Engine.AddSystem(GuiSystem.Instance);
        Engine.AddSystem(RenderSystem.Instance);
    }
}
