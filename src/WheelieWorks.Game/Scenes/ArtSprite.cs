using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>Puts the picture at <see cref="Path"/> (such as "Sprites/cloud") on the sprite renderer of its
/// object when the object wakes. The front-end scenes name their art this way so that a scene still opens,
/// with an error in the log, when a picture is missing.</summary>
public sealed class ArtSprite : Behaviour
{
    public string Path = "";

    protected override void Awake()
    {
        if (GetComponent<SpriteRenderer>() is not { } renderer)
        {
            Log.Warning($"ArtSprite on '{GameObject.Name}' has no sprite renderer");
            return;
        }
        if (renderer.Sprite is not null || Path.Length == 0) return;
        if (Resources.Load<Sprite>(Path) is { } sprite) renderer.Sprite = sprite;
        else Log.Error($"missing sprite '{Path}' on '{GameObject.Name}'");
    }
}
