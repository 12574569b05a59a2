using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Rendering;

/// <summary>Keeps the cameras and renderers of the world, works out visibility after the late update, and
/// draws every camera's renderers in order when a window asks for a picture.</summary>
sealed class RenderSystem : IFrameSystem
{
    public static readonly RenderSystem Instance = new();

    const int MaxCameras = 64;

    readonly List<Camera> _cameras = new();
    readonly List<Renderer> _renderers = new(256);
    readonly List<Renderer> _drawList = new(256);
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
    }

    public void RemoveRenderer(Renderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0) return;
        var last = _renderers[^1];
        _renderers[i] = last;
        last.RegistryIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.RegistryIndex = -1;
        r.VisibleMask = 0;
    }

    /// <summary>The drawing phase without pixels: advance time-driven renderers, then visibility.</summary>
    public void Render()
    {
        _cameras.Sort(_byDepth);
        float dt = Time.DeltaTime;
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].Advance(dt);
        for (int i = 0; i < _renderers.Count; i++) UpdateVisibility(_renderers[i]);
    }

    void UpdateVisibility(Renderer r)
    {
        ulong mask = 0;
        if (r.ShouldDraw && r.TryGetWorldBounds(out var bounds))
        {
            foreach (var c in _cameras)
                if (r.DrawnBy(c) && c.ViewRect.Overlaps(bounds)) mask |= 1UL << c.Slot;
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
                Log.Exception(e);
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
            foreach (var r in _renderers)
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
                    Log.Exception(e);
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
