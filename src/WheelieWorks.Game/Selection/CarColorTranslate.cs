/*
 * Sets up one vehicle as it wakes, from the saved progress in App.Data. It gathers the vehicle's
 * sprites, moves the main camera to the stored place, then either plays the completion fireworks
 * or tints the sprites by whether the vehicle is complete. The effect is created through
 * App.Prefab and handed to PlaceEffect, which positions it and limits its lifetime.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Selection;

/// <summary>On a selectable vehicle: greyed until the child has built it, and its fireworks.</summary>
public sealed class CarColorTranslate : Behaviour
{
    static readonly string[] FireworkSounds = ["fireworks_1", "fireworks_2", "fireworks_3"];
    static readonly Color Built = new(1f, 1f, 1f, 1f);
    static readonly Color NeverBuilt = new(0.4f, 0.4f, 0.4f, 1f);
    const int ColdFireworksId = 1;
    const float EffectLife = 2f;

    public int id;
    [NonSerialized] public List<SpriteRenderer> Sprites = new();

    Action<GameObject>? _placeEffect;

    protected override void Awake()
    {
        _placeEffect = PlaceEffect;
        GameObject.GetComponentsInChildren(Sprites, includeInactive: true);
        var data = App.Data;
        // The row opens where the child last picked.
        if (data.Pos != 0 && GameObject.FindWithTag(Camera.MainCameraTag) is { } camera)
            camera.Transform.Position = camera.Transform.Position with { X = data.Pos };
        bool complete = data.AssState.IsComplete(id);
        // IsShowFire is shared by the vehicles and cleared here, so one request gives fireworks on
        // one vehicle, and SetShown keeps this id from repeating them. The early return skips the
        // tint, leaving the sprite colours as they were.
        if (complete && !data.showTween.HasShown(id) && data.IsShowFire)
        {
            PlayFireworks();
            data.showTween.SetShown(id, true);
            data.IsShowFire = false;
            return;
        }
        var tint = complete ? Built : NeverBuilt;
        foreach (var sprite in Sprites) sprite.Color = tint;
    }

    public void PlayFireworks()
    {
        App.Audio.Play(FireworkSounds[Rand.Range(0, FireworkSounds.Length)], false, 1f, 1f);
        App.Prefab.Instantiate(id == ColdFireworksId ? "carcompleteparcold" : "carcompletepar", Transform.Position, _placeEffect, AssetSource.Auto);
    }

    void PlaceEffect(GameObject effect)
    {
        effect.Transform.Position = Transform.Position;
        Destroy(effect, EffectLife);
    }
}
