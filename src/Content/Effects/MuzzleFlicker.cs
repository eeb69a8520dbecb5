using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Effects;

/// <summary>
/// Makes a muzzle flash stutter like a run of shots: every frame while its object is active the flash
/// takes a new size and roll and now and then a frame off. The pattern comes from the frame number, so
/// it costs no random draws and looks the same on every run.
/// </summary>
internal sealed class MuzzleFlicker : Component
{
    /// <summary>Offsets the pattern, so two guns side by side do not flicker in step.</summary>
    public uint Seed;

    private Vector3 _size;
    private List<MeshRenderer> _renderers = [];

    protected override void Awake()
    {
        _size = transform.LocalScale;
        _renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
    }

    protected override void LateUpdate()
    {
        var frame = (uint)World.Current.FrameCount;
        var h = Hash(frame * 2654435761u + Seed);
        var shown = h % 5 != 0;
        foreach (var r in _renderers) r.Visible = shown;
        var grow = 0.7f + (h >> 8 & 0xff) / 255f * 0.6f;
        transform.LocalScale = _size * grow;
        transform.LocalRotation = Mathf.Euler(0f, 0f, (h >> 16 & 0xff) / 255f * 90f);
    }

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        return x ^ (x >> 16);
    }
}
