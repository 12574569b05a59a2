using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.UI;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Game.Ads;

/// <summary>A downloaded picture in a house-ad surface: a placeholder and a spinner until it arrives, four
/// attempts, then the tap is handed to the cell.</summary>
public abstract class AdCell : Behaviour
{
    const int Retries = 3;

    public GameObject? _Empty;
    public GameObject? _Loading;
    public UITexture? Picture;
    [NonSerialized] public int RetryCount;

    /// <summary>A tap counts only once the picture is in.</summary>
    protected bool Loaded => !EngineObject.Exists(_Loading);

    protected IEnumerator LoadPicture(string name, string folder, string serverBase, int width, int height, bool fitCollider)
    {
        while (true)
        {
            if (App.Data.PictureLocation(name, folder, serverBase) is not { } url) yield break;
            var request = WebRequest.GetTexture(url, MgrData.PictureBytes);
            yield return request;
            var texture = request.Error is null ? request.Texture : null;
            request.Dispose();
            if (texture is not null)
            {
                Show(texture, width, height, fitCollider);
                yield break;
            }
            App.LogWarning($"house ads: {request.Error ?? "no picture"}: {url}");
            App.Data.ForgetCachedPicture(url);
            if (++RetryCount > Retries) yield break;
        }
    }

    void Show(Platform.Rendering.Texture2D texture, int width, int height, bool fitCollider)
    {
        Picture ??= GetComponentInChildren<UITexture>(includeInactive: true);
        if (Picture is not null)
        {
            Picture.MainTexture = texture;
            Picture.Width = width;
            Picture.Height = height;
        }
        if (fitCollider && GetComponent<BoxCollider2D>() is { } box) box.Size = new Vector2(width, height);
        Destroy(_Empty);
        Destroy(_Loading);
        _Loading = null;
        UIEventListener.Get(GameObject).onClick = _ => Tapped();
    }

    void Tapped()
    {
        if (!Loaded || StoreLinkOf() is not { } link) return;
        App.Audio.PlayDetached("button_press", 1f, 1f);
        App.Tool.Jelly(GameObject);
        StoreLink.Open(link);
    }

    /// <summary>The link of what the cell shows, or null before it has anything.</summary>
    protected abstract string? StoreLinkOf();
}
