namespace StickArena.Desktop;

/// <summary>The two ways the desktop draws the 3-D view (--renderer).</summary>
internal enum RendererKind
{
    /// <summary>Scenery merged into meshes uploaded once, moving shapes drawn instanced, far shapes culled or simplified.</summary>
    Batched,

    /// <summary>Every shape on its own through Raylib's immediate shapes: the reference look.</summary>
    Direct,
}
