using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>Keeps the place it had beside its parent when the parent moves, but not the parent's turning:
/// a sign on a swinging prop stays upright.</summary>
public sealed class FollowParent : Behaviour
{
    [NonSerialized] public Transform? OwnTransform;
    [NonSerialized] public Transform? ParentTransform;
    [NonSerialized] public Vector3 ParentOffset;

    protected override void Start()
    {
        OwnTransform = Transform;
        ParentTransform = Transform.Parent;
        if (ParentTransform is null)
        {
            App.LogWarning("Object " + GameObject.Name + " has attached 'FollowParent' script, but it hasn't parent");
            return;
        }
        ParentOffset = ParentTransform.Position - OwnTransform.Position;
    }

    protected override void Update()
    {
        if (ParentTransform is { IsAlive: true } parent && OwnTransform is { } own) own.Position = parent.Position - ParentOffset;
    }
}
