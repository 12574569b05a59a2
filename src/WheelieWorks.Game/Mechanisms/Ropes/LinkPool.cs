using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>Spare copies of a rope's link, kept inactive under one parent so ropes are built without copying
/// the template each time.</summary>
public sealed class LinkPool
{
    public List<GameObject> Links = new();
    public GameObject Template;
    public string LinkName = "availableChain";
    public Transform PoolParent;

    public LinkPool(GameObject template, Transform poolParent, int count)
    {
        Template = template;
        PoolParent = poolParent;
        for (int i = 0; i < count; i++) Return(Copy());
    }

    /// <summary>A spare link, made active; a new copy when every link is in use.</summary>
    public GameObject Get()
    {
        foreach (var link in Links)
        {
            if (link.ActiveInHierarchy || !EngineObject.Exists(link)) continue;
            link.SetActive(true);
            return link;
        }
        return Copy();
    }

    public void Return(GameObject link)
    {
        link.Transform.SetParent(PoolParent);
        link.Name = LinkName;
        link.SetActive(false);
    }

    /// <summary>The link is no longer the pool's to hand out (it is being destroyed).</summary>
    public void Forget(GameObject link) => Links.Remove(link);

    GameObject Copy()
    {
        var link = EngineObject.Instantiate(Template, PoolParent);
        link.Transform.Position = System.Numerics.Vector3.Zero;
        link.Transform.Rotation = System.Numerics.Quaternion.Identity;
        link.Name = LinkName;
        Links.Add(link);
        return link;
    }
}
