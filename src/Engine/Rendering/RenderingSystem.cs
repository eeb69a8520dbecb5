namespace StickArena.Engine;

/// <summary>
/// Keeps the world's renderers and cameras for the host, advances particles in the animation phase,
/// and at the end of every frame marks each renderer <see cref="Renderer.IsVisible"/> when it is shown
/// and inside an active camera's view (with the screen's aspect). The poses worked out for that are kept
/// in <see cref="Shown"/>, so the host draws the frame without walking every transform again.
/// </summary>
public sealed class RenderingSystem : IEngineSystem
{
    private readonly ComponentList<Renderer> _renderers = new();
    private readonly ComponentList<Camera> _cameras = new();
    private readonly ComponentList<ParticleEmitter> _emitters = new();
    private readonly List<Frustum> _frusta = [];
    private readonly List<RenderPose> _shown = [];
    private readonly List<CaptureRequest> _captures = [];
    private readonly Stack<List<Particle>> _freeParticles = new();
    private readonly Stack<int[]> _freeRandomStates = new();

    /// <summary>Every renderer that has woken and not been removed, in creation order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers.Items;

    /// <summary>Every camera that has woken and not been removed, active or not, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>Every shown renderer with its pose, as of the end of the last frame (valid until the next step).</summary>
    internal IReadOnlyList<RenderPose> Shown => _shown;

    internal void Register(Renderer renderer)
    {
        _renderers.Add(renderer);
        if (renderer is ParticleEmitter emitter) _emitters.Add(emitter);
    }

    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void RequestCapture(CaptureRequest request) => _captures.Add(request);

    /// <summary>Screenshots asked for and not yet taken.</summary>
    public IReadOnlyList<CaptureRequest> PendingCaptures => _captures;

    /// <summary>Hands the pending screenshot requests to the host, which saves them after drawing.</summary>
    public List<CaptureRequest> TakeCaptures()
    {
        var taken = new List<CaptureRequest>(_captures);
        _captures.Clear();
        return taken;
    }

    /// <summary>The active cameras in drawing order: by depth, then creation order.</summary>
    public List<Camera> ActiveCameras()
    {
        var result = new List<Camera>();
        foreach (var c in _cameras)
        {
            if (c.IsActive) result.Add(c);
        }
        // A stable sort keeps creation order among equal depths.
        return [.. result.OrderBy(static c => c.Depth)];
    }

    public void Advance(float deltaTime)
    {
        for (var i = 0; i < _emitters.Count; i++)
        {
            var e = _emitters[i];
            if (e.Exists() && e.gameObject.ActiveInHierarchy) e.Advance(deltaTime);
        }
    }

    public void ComponentRemoved(Component component)
    {
        _renderers.Removed(component);
        _cameras.Removed(component);
        _emitters.Removed(component);
        if (component is ParticleEmitter emitter) emitter.ReturnBuffers(this);
    }

    // Every shot's impact brings two emitters that live a second: their buffers go round instead of to the collector.
    internal List<Particle> RentParticles() => _freeParticles.TryPop(out var list) ? list : [];

    internal void ReturnParticles(List<Particle> particles)
    {
        particles.Clear();
        _freeParticles.Push(particles);
    }

    internal int[] RentRandomState() => _freeRandomStates.TryPop(out var state) ? state : new int[EmitterRandom.StateLength];

    internal void ReturnRandomState(int[] state) => _freeRandomStates.Push(state);

    public void FrameEnd()
    {
        // Nobody drew the frame that asked (no window): the request lapses.
        var frame = World.Current.FrameCount;
        for (var i = _captures.Count - 1; i >= 0; i--)
        {
            if (_captures[i].Frame < frame) _captures.RemoveAt(i);
        }
        _renderers.Compact();
        _cameras.Compact();
        _emitters.Compact();
        UpdateVisibility();
    }

    private void UpdateVisibility()
    {
        _frusta.Clear();
        var aspect = Camera.ScreenAspect;
        foreach (var c in _cameras)
        {
            if (c.IsActive) _frusta.Add(c.GetFrustum(aspect));
        }
        _shown.Clear();
        foreach (var r in _renderers)
        {
            var visible = false;
            if (r.IsShown)
            {
                var pose = RenderPose.Of(r);
                _shown.Add(pose);
                foreach (var f in _frusta)
                {
                    if (f.Intersects(pose.Bounds)) { visible = true; break; }
                }
            }
            r.IsVisible = visible;
        }
    }
}
