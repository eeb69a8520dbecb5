namespace StickArena.Engine;

/// <summary>Ends a <see cref="World.BeginConstruction"/> scope.</summary>
public readonly struct ConstructionScope(World world) : IDisposable
{
    public void Dispose() => world.EndConstruction();
}
