using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A view into the world from its object's pose, looking along the object's forward (+Z). The host
/// draws every active camera, in <see cref="Depth"/> order; the first clears to <see cref="BackgroundColor"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras with a higher depth are drawn later, over the others.</summary>
    public int Depth { get; set; }

    /// <summary>The sky: the colour the view is cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.53f, 0.70f, 0.88f);

    /// <summary>Enabled on an active object.</summary>
    public bool IsActive => IsActiveAndEnabled;

    /// <summary>The active camera tagged "MainCamera", else the first active camera, else none.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = World.Current.GetSystem<RenderingSystem>().Cameras;
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (!c.IsActive) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Every active camera, in drawing order.</summary>
    public static List<Camera> AllCameras => World.Current.GetSystem<RenderingSystem>().ActiveCameras();

    /// <summary>Width over height of the screen this camera draws to.</summary>
    public static float ScreenAspect
    {
        get
        {
            var input = World.Current.Input;
            return input.ScreenWidth / (float)input.ScreenHeight;
        }
    }

    public Frustum GetFrustum(float aspect) => new(transform.Position, transform.Rotation, FieldOfView, aspect, NearClip, FarClip);

    /// <summary>
    /// Where a world point lands on the screen: x and y in pixels from the top left (y down), z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var input = World.Current.Input;
        var local = Vector3.Transform(world - transform.Position, Quaternion.Inverse(transform.Rotation));
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var aspect = input.ScreenWidth / (float)input.ScreenHeight;
        var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var ndcX = local.X / (depth * tanHalf * aspect);
        var ndcY = local.Y / (depth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * input.ScreenWidth, (1f - ndcY) * 0.5f * input.ScreenHeight, local.Z);
    }

    protected internal override void Awake() => World.Current.GetSystem<RenderingSystem>().Register(this);
}
