/*
 * Provides the recorders for the lifecycle tests: a component that writes each callback as
 * "label.event" to a list, and an engine system that writes the frame phases it is called in, so
 * sharing one list shows how the two interleave.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

/// <summary>A component that records its lifecycle calls into a shared journal.</summary>
internal class Probe : Component
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "p";
    /// <summary>
    /// Both hooks run after their journal entry, so whatever a hook records or creates comes later
    /// in the list.
    /// </summary>
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void Start()
    {
        Journal.Add($"{Label}.Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    public void Mark() => Journal.Add($"{Label}.invoke");
    public void Other() => Journal.Add($"{Label}.other");

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}

/// <summary>Records the phases of the frame that a system sees.</summary>
internal sealed class PhaseSystem(List<string> journal) : IEngineSystem
{
    /// <summary>
    /// Writes Time.DeltaTime and not the argument, so the entry shows what code reading the clock
    /// sees during a fixed step.
    /// </summary>
    public void FixedStep(float step) => journal.Add($"fixed {Time.DeltaTime:0.00}");
    public void PointerPhase() => journal.Add("pointer");
    public void Advance(float deltaTime) => journal.Add("advance");
}
