using System.Runtime.CompilerServices;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Backend;

/// <summary>The graphics card's copy of every texture drawn. The card's copy holds the picture, so a texture
/// that can draw itself again lets go of its pixels once uploaded. A copy is freed as soon as its texture is
/// gone (the scene that used the picture has let go of it), so a scene change never holds two scenes'
/// pictures, and after <see cref="EvictAfterFrames"/> frames undrawn (old sizes, old label texts). After a
/// scene change, what the new scene has not drawn in its first frames leaves too, even if something still
/// holds the old scene's pictures until the next full collection.</summary>
sealed class TextureUploads<THandle> : IDisposable
{
    public const int EvictAfterFrames = 600;
    const int StaleCheckFrames = 60;
    const int SceneSettleFrames = 3;

    sealed class Copy(Texture2D texture)
    {
        public readonly WeakReference<Texture2D> Texture = new(texture);
        public THandle Handle = default!;
        public int Width, Height;
        public int Version = -1;
        public int LastUsedFrame;
        public bool Made => Version >= 0;
    }

    readonly ITextureCard<THandle> _card;
    // weak keys: the card's copy must not keep a picture alive that the game has let go of
    readonly ConditionalWeakTable<Texture2D, Copy> _byTexture = new();
    readonly List<Copy> _copies = new();
    int _frame;
    int _sceneChangedAt = -1;
    int _collections;
    long _freedBytes;

    public TextureUploads(ITextureCard<THandle> card) => _card = card;

    /// <summary>How many textures the card holds.</summary>
    public int Count => _copies.Count;

    /// <summary>Frees what is gone or stale; returns the bytes of the card's copies freed since the last frame began.</summary>
    public long BeginFrame()
    {
        _frame++;
        if (_sceneChangedAt >= 0 && _frame > _sceneChangedAt + SceneSettleFrames)
        {
            Sweep(drawnAfter: _sceneChangedAt);
            _sceneChangedAt = -1;
        }
        else if (Collected || _frame % StaleCheckFrames == 0) Sweep();
        long freed = _freedBytes;
        _freedBytes = 0;
        return freed;
    }

    /// <summary>The card's copy of the texture, made or rewritten when the texture has changed.</summary>
    public THandle Get(Texture2D texture)
    {
        if (!_byTexture.TryGetValue(texture, out var copy))
        {
            // what a collection has just let go of leaves the card before the next scene's pictures come
            if (Collected) Sweep();
            copy = new Copy(texture);
            _byTexture.Add(texture, copy);
            _copies.Add(copy);
        }
        copy.LastUsedFrame = _frame;
        if (copy.Version == texture.Version) return copy.Handle;
        if (copy.Made && copy.Width == texture.Width && copy.Height == texture.Height) _card.Update(copy.Handle, texture);
        else
        {
            if (copy.Made) _card.Delete(copy.Handle);
            copy.Handle = _card.Create(texture);
            (copy.Width, copy.Height) = (texture.Width, texture.Height);
        }
        copy.Version = texture.Version;
        texture.ReleasePixels();
        return copy.Handle;
    }

    /// <summary>A new scene has come in before the next frame.</summary>
    public void SceneChanged() => _sceneChangedAt = _frame;

    /// <summary>A texture can only be gone after a collection.</summary>
    bool Collected => GC.CollectionCount(0) != _collections;

    void Sweep(int drawnAfter = int.MinValue)
    {
        _collections = GC.CollectionCount(0);
        int kept = 0;
        for (int i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            bool alive = copy.Texture.TryGetTarget(out var texture);
            // a copy drawn this frame stays until the frame is on screen
            if (copy.LastUsedFrame == _frame || (alive && _frame - copy.LastUsedFrame <= EvictAfterFrames && copy.LastUsedFrame > drawnAfter))
            {
                _copies[kept++] = copy;
                continue;
            }
            if (copy.Made)
            {
                _card.Delete(copy.Handle);
                _freedBytes += 4L * copy.Width * copy.Height;
            }
            if (alive) _byTexture.Remove(texture!);
        }
        _copies.RemoveRange(kept, _copies.Count - kept);
    }

    public void Dispose()
    {
        foreach (var copy in _copies)
            if (copy.Made) _card.Delete(copy.Handle);
        _copies.Clear();
        _byTexture.Clear();
    }
}
