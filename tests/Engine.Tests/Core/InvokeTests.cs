/*
 * Checks delayed and repeating calls on a component: when they run, in what order, and what
 * cancels them. The constructor adds one probe and steps a frame, so its Start is over, then
 * empties the journal. A test schedules Mark or Other, steps the host by known frame lengths and
 * counts the entries those methods leave. Delays are measured in scaled time, so Time.TimeScale
 * decides whether they progress.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

public sealed class InvokeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];
    private readonly Probe _probe;

    public InvokeTests()
    {
        _probe = new GameObject("a").AddComponent(new Probe { Journal = _journal, Label = "a" });
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private int Calls(string name = "a.invoke") => _journal.Count(l => l == name);

    [Fact]
    public void A_delayed_call_runs_once_when_its_scaled_time_has_passed()
    {
        _probe.Invoke(_probe.Mark, 0.1f);
        // Five frames of 0.02 s nominally add up to the delay of 0.1 s, yet the call has not run.
        // The sixth frame takes the time clearly past it.
        _host.Step(5, 0.02f);
        Assert.Equal(0, Calls());
        _host.Step(1, 0.02f);
        Assert.Equal(1, Calls());
        _host.Step(10, 0.02f);
        Assert.Equal(1, Calls());
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    public void Delayed_calls_do_not_run_while_paused(float delay, bool scheduledWhilePaused)
    {
        if (scheduledWhilePaused) Time.TimeScale = 0f;
        _probe.Invoke(_probe.Mark, delay);
        Time.TimeScale = 0f;
        // A call with zero delay is already due here and still waits, so a paused frame dispatches
        // nothing, whatever the due time. It stays pending until the first frame at scale 1.
        _host.Step(100, 0.05f);
        Assert.Equal(0, Calls());
        Assert.True(_probe.IsInvoking(_probe.Mark));
        Time.TimeScale = 1f;
        _host.Step(1, 0.05f);
        Assert.Equal(1, Calls());
    }

    [Fact]
    public void Equal_calls_all_run_and_a_zero_delay_waits_for_the_next_dispatch()
    {
        _probe.Invoke(_probe.Mark, 0f);
        _probe.Invoke(_probe.Mark, 0f);
        Assert.Equal(0, Calls());
        _host.Step();
        Assert.Equal(2, Calls());
    }

    [Fact]
    public void Calls_run_by_due_time_then_scheduling_order()
    {
        _probe.Invoke(_probe.Other, 0.03f);
        _probe.Invoke(_probe.Mark, 0.01f);
        _probe.Invoke(_probe.Other, 0.01f);
        // One frame of 0.05 s makes the three calls due together. Mark comes first although it was
        // scheduled second: 0.01 s beats 0.03 s, and it was scheduled ahead of the other 0.01 s
        // call.
        _host.Step(1, 0.05f);
        Assert.Equal(["a.invoke", "a.other", "a.other"], _journal.Where(l => !l.Contains("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Delayed_calls_run_while_the_component_is_disabled()
    {
        _probe.Invoke(_probe.Mark, 0.01f);
        _probe.enabled = false;
        _host.Step();
        Assert.Equal(1, Calls());
    }

    [Fact]
    public void Removing_the_component_drops_its_calls()
    {
        _probe.Invoke(_probe.Mark, 0.5f);
        EngineObject.Destroy(_probe.gameObject);
        _host.Step();
        _host.Step(60);
        Assert.Equal(0, Calls());
    }

    [Fact]
    public void Repeating_calls_run_every_period_until_cancelled_by_name()
    {
        _probe.InvokeRepeating(_probe.Mark, 0.1f, 0.2f);
        // Due after 10 s, so it is still pending when the cancellations below are checked.
        _probe.Invoke(_probe.Other, 10f);
        _host.Step(50, 0.02f); // 1.0 s: calls at 0.1, 0.3, 0.5, 0.7, 0.9
        Assert.Equal(5, Calls());

        // Writing _probe.Mark again makes a new delegate, so the match cannot depend on it being
        // the same delegate instance.
        _probe.CancelInvoke(_probe.Mark);
        Assert.False(_probe.IsInvoking(_probe.Mark));
        Assert.True(_probe.IsInvoking(_probe.Other));
        _host.Step(50, 0.02f);
        Assert.Equal(5, Calls());

        _probe.CancelInvoke();
        Assert.False(_probe.IsInvoking());
    }
}
