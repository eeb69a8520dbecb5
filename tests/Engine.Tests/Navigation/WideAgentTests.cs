using System.Numerics;
using StickArena.Engine.Tests.Physics;

namespace StickArena.Engine.Tests.Navigation;

/// <summary>Agents wider than the baked half unit keep their radius from walls and corners and skip gaps too narrow for them.</summary>
public class WideAgentTests
{
    private static NavMeshAgent Agent(Vector3 at, float radius)
    {
        var go = new GameObject("Agent");
        go.transform.Position = at;
        go.AddComponent<CharacterController>().Radius = MathF.Min(radius, 0.5f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Speed = 4f;
        return agent;
    }

    /// <summary>The walked track, and how close it came to the box of centre <paramref name="c"/> and half size <paramref name="h"/>.</summary>
    private static float Clearance(IEnumerable<Vector3> track, Vector3 c, Vector3 h) => track.Min(p =>
    {
        var dx = MathF.Max(0f, MathF.Abs(p.X - c.X) - h.X);
        var dz = MathF.Max(0f, MathF.Abs(p.Z - c.Z) - h.Z);
        return MathF.Sqrt(dx * dx + dz * dz);
    });

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void Rounds_a_wall_with_its_own_radius_to_spare(float radius)
    {
        using var host = new HeadlessHost();
        Shapes.Ground(60f);
        Shapes.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        var agent = Agent(new Vector3(0f, 0f, -6f), radius);
        var track = new List<Vector3>();
        agent.gameObject.AddComponent<EveryFrame>().OnUpdate = () => track.Add(agent.transform.Position);

        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 6f)));
        host.StepSeconds(15f);

        Assert.True(new Vector2(agent.transform.Position.X, agent.transform.Position.Z - 6f).Length() < 0.1f, $"ended at {agent.transform.Position}");
        // The cells keep their centres the radius less half a cell away; the path runs through those centres.
        Assert.True(Clearance(track, Vector3.Zero, new Vector3(6f, 1f, 0.5f)) >= radius - 0.3f, $"came within {Clearance(track, Vector3.Zero, new Vector3(6f, 1f, 0.5f))}");
    }

    [Fact]
    public void Goes_round_a_gap_too_narrow_for_it_that_a_small_agent_takes()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(60f);
        // A wall across the way with a 2-unit gap in its middle; open ends 14 units out.
        Shapes.Box("WallLeft", new Vector3(-7f, 1f, 0f), new Vector3(12f, 2f, 1f));
        Shapes.Box("WallRight", new Vector3(7f, 1f, 0f), new Vector3(12f, 2f, 1f));
        var small = Agent(new Vector3(-1f, 0f, -5f), 0.5f);
        var wide = Agent(new Vector3(1f, 0f, -5f), 1.6f);
        var wideTrack = new List<Vector3>();
        wide.gameObject.AddComponent<EveryFrame>().OnUpdate = () => wideTrack.Add(wide.transform.Position);

        Assert.True(small.SetDestination(new Vector3(-1f, 0f, 5f)));
        Assert.True(wide.SetDestination(new Vector3(1f, 0f, 5f)));

        Assert.DoesNotContain(small.Corners, c => MathF.Abs(c.X) > 2f);
        Assert.Contains(wide.Corners, c => MathF.Abs(c.X) > 13f);
        host.StepSeconds(20f);
        Assert.DoesNotContain(wideTrack, p => MathF.Abs(p.Z) < 1f && MathF.Abs(p.X) < 12f);
        Assert.True(new Vector2(wide.transform.Position.X - 1f, wide.transform.Position.Z - 5f).Length() < 0.1f, $"ended at {wide.transform.Position}");
    }
}
