namespace StickArena.Desktop.Batching;

/// <summary>The unit shapes the batched renderer draws; a capsule is a body and two caps, so its caps stay round however long it is.</summary>
internal enum UnitShape
{
    Box,
    Plane,
    Sphere,
    Cylinder,
    CapsuleBody,
    CapsuleTop,
    CapsuleBottom,

    /// <summary>A content mesh (<see cref="ShapeKey.Mesh"/>).</summary>
    Mesh,
}

/// <summary>One unit shape at one level of detail (0 is Raylib's own segment count, higher is coarser).</summary>
internal readonly record struct ShapeKey(UnitShape Kind, int Detail, Engine.Mesh? Mesh = null);
