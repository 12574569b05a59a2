/*
 * Shows one app's poster and passes sideways drags to the PosterMove found on its parent, while
 * the base class loads the picture and handles taps.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Ads;

/// <summary>One poster of the wall's carousel; a sideways drag turns the carousel.</summary>
public sealed class AdPoster : AdCell
{
    const float DragStep = 20f;

    [NonSerialized] public AdItemMessage? Item;
    [NonSerialized] public PosterMove? Mover;

    protected override void Start()
    {
        Mover = Transform.Parent?.GameObject.GetComponent<PosterMove>();
        UIEventListener.Get(GameObject).onDrag = (_, delta) => OnPosterDrag(delta);
    }

    public void Show(AdItemMessage entry) => StartCoroutine(LoadRoutine(entry));

    IEnumerator LoadRoutine(AdItemMessage entry)
    {
        Item = entry;
        yield return LoadPicture(entry.PosterPicture, AdPicture.WallFolder, AdView.AdUrlRoot, 556, 268, fitCollider: false);
    }

    public void OnPosterDrag(Vector2 delta)
    {
        // Drags are dropped when the parent has no mover or its isMove is set.
        if (Mover is null || Mover.isMove) return;
        // Compares a single event's delta, not the drag's total: 25 calls Move(-1), -25 calls
        // Move(1), and exactly 20 does nothing.
        if (delta.X > DragStep) Mover.Move(-1);
        else if (delta.X < -DragStep) Mover.Move(1);
    }

    protected override string? StoreLinkOf() => Item?.StoreLink(StoreLink.Store);
}
