/*
 * Moves the posters that AdView adds to _PosterLists sideways, one step at a time. Update starts a
 * step when its timer runs out and Move starts one on request; both go through MoveRoutine, which
 * tweens every poster and then lets WrapEnd carry the end one round. The isMove flag keeps steps
 * from overlapping, so it must be set before the routine starts.
 */
using System.Collections;
using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Ads;

/// <summary>The wall's poster carousel: a step every few seconds and on a swipe, the poster that leaves one end
/// coming round to the other.</summary>
public sealed class PosterMove : Behaviour
{
    public AnimationCurve? _AniCurve;
    [NonSerialized] public List<GameObject> _PosterLists = new();
    public int MoveDis = 532;
    public float MoveTime = 1f;
    [NonSerialized] public bool isMove;
    public float AutoInterval = 5f;
    [NonSerialized] public float AutoTimer;
    [NonSerialized] public List<Vector3> Targets = new();

    protected override void Update()
    {
        if (AutoTimer > AutoInterval)
        {
            AutoTimer = 0;
            // A turn that falls due during a step is dropped, not queued.
            if (!isMove)
            {
                isMove = true;
                StartCoroutine(MoveRoutine(-1));
            }
        }
        else AutoTimer += Time.DeltaTime;
    }

    public void Move(int dir)
    {
        // Reset even when the call is ignored, so the next automatic step waits the full interval.
        AutoTimer = 0;
        if (isMove) return;
        isMove = true;
        StartCoroutine(MoveRoutine(dir));
    }

    /// <summary>With two posters or fewer there is nowhere to go, and the carousel stays still for good.</summary>
    IEnumerator MoveRoutine(int dir)
    {
        if (_PosterLists.Count <= 2) yield break;
        Targets.Clear();
        foreach (var poster in _PosterLists)
        {
            var p = poster.Transform.LocalPosition;
            // A dir of 1 shifts the row left and -1 shifts it right; WrapEnd relies on the same
            // meaning.
            var target = new Vector3(p.X - dir * MoveDis, p.Y, 0);
            Targets.Add(target);
            TweenPosition.Begin(poster, MoveTime, target).animationCurve = _AniCurve;
        }
        // The extra 0.2 seconds let the tweens finish, as WrapEnd measures where the posters
        // stand.
        yield return new WaitForSeconds(MoveTime + 0.2f);
        WrapEnd(dir);
        isMove = false;
    }

    /// <summary>
    /// Finds the ends by position, since list order stops matching it after a wrap. With MoveDis
    /// 532 and three posters at -1064, -532 and 0 after a step with dir 1, the leftmost goes to
    /// 532.
    /// </summary>
    public void WrapEnd(int dir)
    {
        if (_PosterLists.Count == 0) return;
        GameObject leftmost = _PosterLists[0], rightmost = _PosterLists[0];
        foreach (var poster in _PosterLists)
        {
            if (poster.Transform.LocalPosition.X < leftmost.Transform.LocalPosition.X) leftmost = poster;
            if (poster.Transform.LocalPosition.X > rightmost.Transform.LocalPosition.X) rightmost = poster;
        }
        if (dir == 1) leftmost.Transform.LocalPosition = rightmost.Transform.LocalPosition + new Vector3(MoveDis, 0, 0);
        else rightmost.Transform.LocalPosition = leftmost.Transform.LocalPosition - new Vector3(MoveDis, 0, 0);
    }
}
