using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Backend;

/// <summary>The graphics card's side of <see cref="TextureUploads{THandle}"/>: makes, rewrites and frees its copy of a texture.</summary>
interface ITextureCard<THandle>
{
    THandle Create(Texture2D texture);

    /// <summary>Rewrites the pixels of a copy made at the texture's present size.</summary>
    void Update(THandle copy, Texture2D texture);

    void Delete(THandle copy);
}
