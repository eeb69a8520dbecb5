namespace StickArena.Engine;

/// <summary>
/// Base of everything the host draws in 3-D. Registers with the <see cref="RenderingSystem"/> when it
/// wakes; <see cref="IsVisible"/> is worked out by the engine at the end of each frame from the active
/// cameras' views, so it also works without a window.
/// </summary>
public abstract class Renderer : Component, IBoundsSource, IAnimatedVisual
{
    // Made on first use: nearly every renderer is handed a shared material as it is built.
    private Material? _material;
    private bool _ownsAnimatedMaterial;

    /// <summary>Shown or hidden, independent of the component's enabled flag.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Draw order among see-through renderers (higher is drawn later, on top).</summary>
    public int SortingOrder { get; set; }

    public Material Material
    {
        get => _material ??= new Material();
        set
        {
            _material = value ?? throw new ArgumentNullException(nameof(value), "A renderer always has a material.");
            _ownsAnimatedMaterial = false;
        }
    }

    /// <summary>True when it was drawn and inside an active camera's view at the end of the last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Enabled, on an active object and not hidden: the host draws it.</summary>
    public bool IsShown => Visible && IsActiveAndEnabled;

    public abstract Bounds WorldBounds { get; }

    // An animated colour goes on a copy of the material, so renderers sharing it are not recoloured.
    void IAnimatedVisual.SetAnimatedColor(Color color)
    {
        if (!_ownsAnimatedMaterial)
        {
            _material = Material.Clone();
            _ownsAnimatedMaterial = true;
        }
        _material!.Color = color;
    }

    void IAnimatedVisual.SetAnimatedVisible(bool visible) => Visible = visible;

    protected internal override void Awake() => World.Current.GetSystem<RenderingSystem>().Register(this);
}
