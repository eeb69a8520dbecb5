using StickArena.Engine;

namespace StickArena.Game.Tests;

/// <summary>Records when its object is switched on and off.</summary>
internal sealed class Journal : Component
{
    public List<string> Entries { get; set; } = [];

    protected override void OnEnable() => Entries.Add(Name + " on");
    protected override void OnDisable() => Entries.Add(Name + " off");
}
