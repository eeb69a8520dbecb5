/*
 * Turns engine textures into GPU textures on first request and returns the same copy for later
 * ones. Get looks in a weak table keyed by the texture object and uploads on a miss; a separate
 * list records each upload so that Dispose can unload it.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace StickArena.Desktop;

/// <summary>Uploads each engine texture once (they are immutable) and keeps the GPU copy while the texture lives.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly ConditionalWeakTable<Engine.Texture, Holder> _uploaded = new();
    private readonly List<Texture2D> _all = [];

    /// <summary>
    /// ConditionalWeakTable takes only reference types as values, so the Texture2D struct needs
    /// this wrapper.
    /// </summary>
    private sealed class Holder(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
    }

    /// <summary>Raylib's 1×1 white texture: what an untextured surface samples.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public unsafe Texture2D Get(Engine.Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var holder)) return holder.Texture;
        var pixels = texture.ToRgba32();
        Texture2D gpu;
        fixed (byte* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        if (!texture.PointFilter)
        {
            // Trilinear filtering blends between mip levels, so they must exist first; the call
            // also updates the mipmap count in gpu, hence before gpu is stored.
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }
        // Texture coordinates scaled past 1 tile instead of clamping.
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        _uploaded.Add(texture, new Holder(gpu));
        _all.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var t in _all) Raylib.UnloadTexture(t);
        _all.Clear();
    }
}
