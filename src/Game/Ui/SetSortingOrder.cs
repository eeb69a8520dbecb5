using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>Gives the renderer on its object the sorting order <see cref="_setSortingOrderLayer"/> once, when it starts.</summary>
public sealed class SetSortingOrder : Component
{
    internal int _setSortingOrderLayer;

    protected override void Start() => GetComponent<Renderer>()!.SortingOrder = _setSortingOrderLayer;
}
