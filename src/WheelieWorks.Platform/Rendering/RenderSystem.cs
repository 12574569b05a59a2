using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Keeps the cameras and renderers of the world, works out visibility after the late update, and
/// draws every camera's renderers in order when a window asks for a picture. Visibility looks only at the
/// renderers seen last frame and those the grid files where a camera looks, so a level's scenery off screen
/// costs nothing until it moves or comes into view.</summary>
sealed class RenderSystem : IFrameSystem
{
    public static readonly RenderSystem Instance = new();

    const int MaxCameras = 64;

    readonly List<Camera> _cameras = new();
    readonly List<Renderer> _renderers = new(256);
    readonly List<Renderer> _drawList = new(256);
    readonly List<Renderer> _changingEveryFrame = new();
    readonly List<Renderer> _staleBounds = new(256);
    readonly List<Renderer> _seen = new(256);
    readonly List<Renderer> _candidates = new(256);
    readonly VisibilityGrid?[] _gridOfLayer = new VisibilityGrid?[32];
    // The cameras as the pass began, with their views: behaviours told of a change may switch cameras on or off.
    readonly Camera[] _passCameras = new Camera[MaxCameras];
    readonly Rect[] _views = new Rect[MaxCameras];
    int _passCameraCount;
    int _pass;
    readonly Comparison<Renderer> _byRegistry = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);
    readonly Comparison<Renderer> _byDrawOrder = CompareDrawOrder;
    readonly Comparison<Camera> _byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    ulong _usedSlots;
    int _sequence;

    public List<Camera> Cameras => _cameras;
    public List<Renderer> Renderers => _renderers;

    public void Boot()
    {
        _cameras.Clear();
        _renderers.Clear();
        _changingEveryFrame.Clear();
        _staleBounds.Clear();
        _seen.Clear();
        _candidates.Clear();
        Array.Clear(_gridOfLayer);
        _usedSlots = 0;
        SortingLayers.Define(SortingLayers.Default);
    }

    public void AddCamera(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        if (_usedSlots == ulong.MaxValue)
        {
            Log.Error($"camera '{camera.Name}' ignored: at most {MaxCameras} cameras can be enabled");
            return;
        }
        camera.Slot = System.Numerics.BitOperations.TrailingZeroCount(~_usedSlots);
        _usedSlots |= 1UL << camera.Slot;
        _cameras.Add(camera);
    }

    public void RemoveCamera(Camera camera)
    {
        if (!_cameras.Remove(camera)) return;
        // Renderers keep the camera's bit until the next drawing phase, which then tells them they became invisible.
        _usedSlots &= ~(1UL << camera.Slot);
        camera.Slot = -1;
    }

    public Camera? FindMainCamera()
    {
        foreach (var c in _cameras)
            if (c.CompareTag(Camera.MainCameraTag)) return c;
        return null;
    }

    public void AddRenderer(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = _renderers.Count;
        r.Sequence = _sequence++;
        _renderers.Add(r);
        if (r.ChangesEveryFrame) _changingEveryFrame.Add(r);
        r.BoundsDirty = true;
        _staleBounds.Add(r);
        // The pass's lists grow here, as things are made, never in a steady frame.
        _candidates.EnsureCapacity(_renderers.Count);
        _seen.EnsureCapacity(_renderers.Count);
        _staleBounds.EnsureCapacity(_renderers.Count + _changingEveryFrame.Count);
    }

    internal void QueueBounds(Renderer r) => _staleBounds.Add(r);

    public void RemoveRenderer(Renderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0) return;
        var last = _renderers[^1];
        _renderers[i] = last;
        last.RegistryIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.RegistryIndex = -1;
        // last frame's list must not hold a gone scene's pictures through the collection of a scene change
        if (r.VisibleMask != 0) VisibilityGrid.Unlist(_seen, r);
        r.VisibleMask = 0;
        if (r.ChangesEveryFrame) VisibilityGrid.Unlist(_changingEveryFrame, r);
        r.FiledIn?.Remove(r);
    }

    /// <summary>The drawing phase without pixels: advance time-driven renderers, then visibility.</summary>
    public void Render()
    {
        _cameras.Sort(_byDepth);
        float dt = Time.DeltaTime;
        for (int i = 0; i < _changingEveryFrame.Count; i++)
        {
            var r = _changingEveryFrame[i];
            r.Advance(dt);
            r.BoundsDirty = true;
            _staleBounds.Add(r);
        }
        FileStaleBounds();
        GatherCandidates();
        // Registry order, as when every renderer was looked at, so that the events keep their order.
        _candidates.Sort(_byRegistry);
        _seen.Clear();
        for (int i = 0; i < _candidates.Count; i++)
        {
            var r = _candidates[i];
            if (r.RegistryIndex < 0) continue;
            UpdateVisibility(r);
            if (r.VisibleMask != 0) _seen.Add(r);
        }
        _candidates.Clear();
        Array.Clear(_passCameras, 0, _passCameraCount);
    }

    void FileStaleBounds()
    {
        foreach (var r in _staleBounds)
            if (r.BoundsDirty && r.RegistryIndex >= 0) File(r);
        _staleBounds.Clear();
    }

    void File(Renderer r)
    {
        r.RefreshBounds();
        var grid = _gridOfLayer[r.GameObject.Layer] ??= new VisibilityGrid();
        grid.Place(r, r.HasCachedBounds, r.CachedBounds);
    }

    /// <summary>Only these can be seen now or have been seen before: every other renderer stays unseen.</summary>
    void GatherCandidates()
    {
        int pass = ++_pass;
        foreach (var r in _seen)
        {
            if (r.RegistryIndex < 0 || r.PassMark == pass) continue;
            r.PassMark = pass;
            _candidates.Add(r);
        }
        _passCameraCount = _cameras.Count;
        for (int i = 0; i < _passCameraCount; i++)
        {
            var camera = _passCameras[i] = _cameras[i];
            var view = _views[i] = camera.ViewRect;
            for (int layer = 0; layer < _gridOfLayer.Length; layer++)
                if (_gridOfLayer[layer] is { } grid && camera.Sees(layer)) grid.Gather(view, pass, _candidates);
        }
    }

    void UpdateVisibility(Renderer r)
    {
        // Moved by a behaviour told of another renderer's change earlier in this pass.
        if (r.BoundsDirty) File(r);
        ulong mask = 0;
        if (r.ShouldDraw && r.HasCachedBounds)
        {
            var bounds = r.CachedBounds;
            for (int i = 0; i < _passCameraCount; i++)
            {
                var c = _passCameras[i];
                if (c.Slot >= 0 && _views[i].Overlaps(bounds) && r.DrawnBy(c)) mask |= 1UL << c.Slot;
            }
        }
        bool was = r.VisibleMask != 0, now = mask != 0;
        r.VisibleMask = mask;
        if (was == now) return;
        var components = r.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                if (now) b.OnBecameVisible(); else b.OnBecameInvisible();
            }
            catch (Exception e)
            {
                BehaviourFaults.Report(b, now ? "OnBecameVisible" : "OnBecameInvisible", e);
            }
        }
    }

    /// <summary>Draws every enabled camera, lowest depth first.</summary>
    public void Draw(IDrawTarget target)
    {
        foreach (var camera in _cameras)
        {
            if (camera.ClearFlags == CameraClearFlags.SolidColor) target.Clear(camera.BackgroundColor);
            _drawList.Clear();
            ulong bit = 1UL << camera.Slot;
            foreach (var r in _seen)
            {
                if ((r.VisibleMask & bit) == 0 || !r.ShouldDraw) continue;
                r.UpdateSortKey();
                _drawList.Add(r);
            }
            _drawList.Sort(_byDrawOrder);
            foreach (var r in _drawList)
            {
                try
                {
                    r.Draw(target, camera);
                }
                catch (Exception e)
                {
                    BehaviourFaults.Report(r, "Draw", e);
                }
            }
        }
        _drawList.Clear();
    }

    /// <summary>Layer, order, then farther (larger z) first, then the older renderer first.</summary>
    static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int c = a.SortMajor.CompareTo(b.SortMajor);
        if (c != 0) return c;
        c = a.SortMinor.CompareTo(b.SortMinor);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
