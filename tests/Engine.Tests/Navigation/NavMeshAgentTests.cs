/*
 * Drives NavMeshAgent through whole simulated walks on small scenes built from static shapes, and
 * checks the baked grid and path searches behind it. A test creates a host, places the shapes,
 * adds the agent through the Agent helper, sets a destination and steps the host before reading
 * position and velocity. The order matters: enabling an agent puts it on the walkable ground
 * nearby, so the ground has to exist first. The host is the world that shapes and agents land in,
 * and disposing it ends the test's world.
 */
using System.Numerics;
using StickArena.Engine.Tests.Physics;

namespace StickArena.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The position is set before the agent component is added, because the agent looks for its
    /// walkable point when it is enabled. The controller goes on first too, so the agent finds its
    /// body already there; without one the agent moves with no collider of its own.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 at, bool withController = true, string name = "Agent")
    {
        var go = new GameObject(name);
        go.transform.Position = at;
        if (withController) go.AddComponent<CharacterController>().Radius = 0.35f;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// Distance on the ground plane; height is left out.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// Looked up on every use, since World.Current changes with the host of the running test.
    /// </summary>
    private static NavigationSystem Navigation => World.Current.GetSystem<NavigationSystem>();

    [Fact]
    public void Walks_around_a_wall_to_a_destination_set_once()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(40f);
        // Covers x from -6 to 6 and z from -0.5 to 0.5, right across the straight line from start
        // to destination.
        Shapes.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        var agent = Agent(new Vector3(0f, 0f, -5f));
        var track = new List<Vector3>();
        agent.gameObject.AddComponent<EveryFrame>().OnUpdate = () => track.Add(agent.transform.Position);

        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.True(agent.Corners.Count >= 2, "expected corners around the wall");
        host.StepSeconds(12f);

        Assert.True(Flat(agent.transform.Position, new Vector3(0f, 0f, 5f)) < 0.05f, $"ended at {agent.transform.Position}");
        // The wall's footprint grown by the controller's radius of 0.35: a recorded position with
        // |x| below 6.35 and |z| below 0.85 would mean the body had cut into the wall.
        Assert.DoesNotContain(track, p => MathF.Abs(p.X) < 6f + 0.35f && MathF.Abs(p.Z) < 0.5f + 0.35f);
        Assert.All(track, p => Assert.Equal(0f, p.Y, 2));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void Stops_within_its_stopping_distance(float stoppingDistance)
    {
        using var host = new HeadlessHost();
        var agent = WalkedTenUnits(host, stoppingDistance);

        // The agent halts short of the destination by the stopping distance: with 1.5 it stands at
        // z = 8.5. The last argument is the number of decimals compared.
        Assert.Equal(10f - stoppingDistance, agent.transform.Position.Z, 1);
        Assert.Equal(0f, agent.Velocity.Length(), 3);
    }

    /// <summary>An agent on open ground sent 10 units ahead and given time to get there.</summary>
    private static NavMeshAgent WalkedTenUnits(HeadlessHost host, float stoppingDistance)
    {
        Shapes.Ground(40f);
        var agent = Agent(Vector3.Zero);
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        host.StepSeconds(6f);
        return agent;
    }

    /// <summary>
    /// Shifts below and above the half-unit cell size. Cells start at -20, so 10, 10.1 and 10.4
    /// share a cell while 10.9 lies in the next; the agent must set off again in both cases. With a
    /// stopping distance of 1.5 and a shift of 0.4 it goes from 8.5 to 8.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0f, 0.4f)]
    [InlineData(0f, 0.9f)]
    [InlineData(1.5f, 0.4f)]
    public void After_arriving_it_walks_again_when_the_destination_moves_a_little(float stoppingDistance, float shift)
    {
        using var host = new HeadlessHost();
        var agent = WalkedTenUnits(host, stoppingDistance);
        // Confirms that the agent has really arrived, so that the second destination is given to
        // one at rest.
        Assert.Equal(10f - stoppingDistance, agent.transform.Position.Z, 1);

        agent.SetDestination(new Vector3(0f, 0f, 10f + shift));
        host.StepSeconds(2f);

        Assert.Equal(10f + shift - stoppingDistance, agent.transform.Position.Z, 1);
    }

    [Fact]
    public void Its_own_position_as_destination_stops_it_even_halfway_round_an_obstacle()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(60f);
        Shapes.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        var agent = Agent(new Vector3(0f, 0f, -5f));
        agent.Speed = 6f;
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        host.StepSeconds(1f);
        // Still at nearly full speed, so the stop below is tested on a moving agent.
        Assert.True(agent.Velocity.Length() > 5f);

        agent.SetDestination(agent.transform.Position);
        var stoppedAt = agent.transform.Position;
        // The path round the wall is replaced at once, before a frame runs, by one whose single
        // corner is the agent's own position.
        Assert.Single(agent.Corners);
        host.StepSeconds(1f);

        // Allows a little drift while the speed runs down.
        Assert.True(Flat(agent.transform.Position, stoppedAt) < 0.15f);
        Assert.Equal(0f, agent.Velocity.Length(), 3);
    }

    [Fact]
    public void Speeds_up_by_its_acceleration_to_its_speed_and_turns_to_its_heading()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(80f);
        var agent = Agent(Vector3.Zero);
        agent.Speed = 4f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 180f;
        agent.SetDestination(new Vector3(30f, 0f, 0f));

        host.StepSeconds(0.25f);
        // 8 units per second squared for 0.25 seconds gives 2 units per second; the full speed of
        // 4 is reached after 0.5 seconds.
        Assert.Equal(2f, agent.Velocity.Length(), 1);
        // Turning from +z to +x at 180 degrees a second: 45 degrees so far.
        Assert.Equal(45f, Mathf.Angle(agent.transform.Forward, Vector3.UnitZ), 0);

        // 1.25 seconds in all, well past the 0.5 seconds that both the speed-up and the quarter
        // turn need.
        host.StepSeconds(1f);
        Assert.Equal(4f, agent.Velocity.Length(), 2);
        Assert.Equal(0f, Mathf.Angle(agent.transform.Forward, Vector3.UnitX), 1);
    }

    [Fact]
    public void Enabling_places_the_agent_on_the_nearest_walkable_point()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(30f, top: 2f);
        // Stands on the ground at y = 2 and fills x and z from -1 to 1.
        Shapes.Box("Crate", new Vector3(0f, 3f, 0f), new Vector3(2f, 2f, 2f));
        var above = Agent(new Vector3(8f, 5f, 0f), name: "Above");
        // Inside the crate and 0.7 from its +x face, the closest side, so that is where it must
        // come out.
        var inCrate = Agent(new Vector3(0.3f, 2f, 0f), withController: false, name: "InCrate");

        Assert.True(above.IsOnNavMesh);
        // Only the height changes: over open ground the agent keeps its exact x and z and is not
        // moved to a cell centre.
        Assert.Equal(new Vector3(8f, 2f, 0f), above.transform.Position);
        Assert.True(inCrate.IsOnNavMesh);
        var p = inCrate.transform.Position;
        Assert.Equal(2f, p.Y, 3);
        // Clear of the crate's face by the radius the grid is baked for, less a hundredth for
        // rounding.
        Assert.True(p.X >= 1f + NavGrid.AgentRadius - 0.01f, $"still by the crate at {p}");
    }

    [Fact]
    public void A_walking_agent_moved_off_the_grid_stands_still_and_reports_no_velocity()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(20f);
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 8f));
        host.Step(10);
        // Makes sure there is a velocity to lose; otherwise the zero checked below would prove
        // nothing.
        Assert.True(agent.Velocity.Length() > 0.5f);

        // The ground ends at 10, so this point has no walkable cell near it. The agent must
        // neither be pulled back nor go on with its old path.
        agent.transform.Position = new Vector3(100f, 0f, 100f);
        host.Step(5);

        Assert.False(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(100f, 0f, 100f), agent.transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Off_the_grid_or_disabled_it_is_not_on_the_mesh_and_ignores_destinations()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(20f);
        var far = Agent(new Vector3(100f, 0f, 100f), name: "Far");
        var agent = Agent(Vector3.Zero);

        Assert.False(far.IsOnNavMesh);
        Assert.False(far.SetDestination(new Vector3(0f, 0f, 0f)));
        host.Step(30);
        Assert.Equal(new Vector3(100f, 0f, 100f), far.transform.Position);
        // No frame runs between this move and the checks, so coming back over the ground is
        // noticed at once, and the agent drops from y = 1 to y = 0.
        far.transform.Position = new Vector3(5f, 1f, 5f);
        Assert.True(far.IsOnNavMesh);
        Assert.Equal(new Vector3(5f, 0f, 5f), far.transform.Position);

        agent.SetDestination(new Vector3(0f, 0f, 8f));
        host.Step(10);
        // Disabling in mid-walk stops the agent where it is, and the destination is forgotten
        // instead of being taken up again later.
        agent.enabled = false;
        var stoppedAt = agent.transform.Position;
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        host.Step(30);
        Assert.Equal(stoppedAt, agent.transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // Enabled again it stands on the grid with no destination left.
        agent.enabled = true;
        Assert.True(agent.IsOnNavMesh);
        host.Step(30);
        Assert.True(Flat(agent.transform.Position, stoppedAt) < 0.01f);
    }

    [Fact]
    public void A_moving_destination_costs_a_search_only_when_it_leaves_the_paths_sight()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(40f);
        Shapes.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        var agent = Agent(new Vector3(0f, 0f, -5f));

        // Cells are 0.5 wide from the ground's corner at -20: 5.05 and 5.2 share a cell, 5.6 does not.
        agent.SetDestination(new Vector3(1.05f, 0f, 5.05f));
        var finder = Navigation.Finder;
        // Taken after the first path, so the checks below count the searches made since. No frame
        // is stepped in this test: the agent stays at z = -5 throughout and nothing but the
        // destination changes.
        var searches = finder.Searches;
        var corners = agent.Corners.Count;
        Assert.True(corners >= 2);

        agent.SetDestination(new Vector3(1.2f, 0f, 5.2f));
        Assert.Equal(searches, finder.Searches);
        Assert.Equal(corners, agent.Corners.Count);
        // The last corner is the exact point asked for, not the centre of its cell; the earlier
        // corners are kept.
        Assert.Equal(new Vector3(1.2f, 0f, 5.2f), agent.Corners[^1]);

        // Another cell, in plain sight of the last corner: still no search.
        agent.SetDestination(new Vector3(1.2f, 0f, 5.6f));
        Assert.Equal(searches, finder.Searches);
        Assert.Equal(new Vector3(1.2f, 0f, 5.6f), agent.Corners[^1]);

        // Farther, though in sight: a new path.
        agent.SetDestination(new Vector3(3f, 0f, 5.6f));
        Assert.Equal(searches + 1, finder.Searches);

        // Back behind the wall: a new path, straight this time.
        agent.SetDestination(new Vector3(0f, 0f, -8f));
        Assert.Equal(searches + 2, finder.Searches);
        Assert.Single(agent.Corners);
    }

    [Fact]
    public void Agents_sent_to_one_point_keep_apart()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(40f);
        // Starts lie 2.5 apart, from x = -6 to 6.5. ToList is needed because a lazy Select would
        // create new agents each time it is enumerated.
        var agents = Enumerable.Range(0, 6).Select(i => Agent(new Vector3(-6f + i * 2.5f, 0f, -8f), name: "A" + i)).ToList();
        foreach (var a in agents) a.SetDestination(new Vector3(0f, 0f, 6f));

        host.StepSeconds(8f);

        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                var d = Flat(agents[i].transform.Position, agents[j].transform.Position);
                // Two controllers of radius 0.35 would touch at 0.7, so 0.9 shows that the agents
                // keep apart by more than bumping into each other.
                Assert.True(d > 0.9f, $"A{i} and A{j} are {d} apart");
            }
        }
        // They cannot all stand on the one point, so ending up in a crowd around it is enough.
        Assert.All(agents, a => Assert.True(Flat(a.transform.Position, new Vector3(0f, 0f, 6f)) < 3f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agents_body_is_seen_by_triggers_it_walks_into(bool withController)
    {
        using var host = new HeadlessHost();
        Shapes.Ground(40f);
        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f), trigger: true);
        var log = volume.gameObject.AddComponent<TriggerLog>();
        var agent = Agent(Vector3.Zero, withController);
        if (!withController)
        {
            // Without a controller the agent has no collider, so a child carries one. At a height
            // of 1 it passes through the middle of the volume, which reaches from y = 0 to 2.
            var zone = new GameObject("HitZone", agent.transform);
            zone.transform.LocalPosition = new Vector3(0f, 1f, 0f);
            zone.AddComponent<SphereCollider>().IsTrigger = true;
        }
        agent.SetDestination(new Vector3(0f, 0f, 10f));

        host.StepSeconds(5f);

        // The log names the object that holds the collider, which is the child and not the agent
        // in the second case.
        var name = withController ? "Agent" : "HitZone";
        Assert.Contains($"enter {name} 0.02", log.Entries);
        Assert.Contains($"exit {name}", log.Entries);
        Assert.Equal(10f, agent.transform.Position.Z, 1);
    }

    [Fact]
    public void An_additive_scenes_ground_joins_the_walkable_area()
    {
        using var host = new HeadlessHost(catalog =>
        {
            catalog.AddScene("Base", () =>
            {
                Shapes.Ground(20f);
                Agent(new Vector3(-5f, 0f, 0f));
            });
            // Covers x from 10 to 30, so it meets the first ground exactly at x = 10.
            catalog.AddScene("Extra", () => Shapes.Ground(20f, center: new Vector3(20f, 0f, 0f)));
        });
        host.LoadScene("Base");
        host.Step();
        var agent = World.FindFirst<NavMeshAgent>()!;

        // Beyond the ground the agent goes as near as it can.
        Assert.True(agent.SetDestination(new Vector3(15f, 0f, 0f)));
        host.StepSeconds(6f);
        // Stopped at the very edge of the first ground, to one decimal.
        Assert.Equal(10f, agent.transform.Position.X, 1);

        SceneManager.LoadSceneAdditive("Extra");
        host.Step();
        // Reachable only if the bake now spans both grounds without a seam at x = 10.
        agent.SetDestination(new Vector3(25f, 0f, 0f));
        host.StepSeconds(6f);
        Assert.Equal(25f, agent.transform.Position.X, 1);
    }

    [Fact]
    public void The_bake_blocks_solid_statics_and_leaves_out_triggers_bodies_and_animated_objects()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(20f);
        Shapes.Box("Crate", new Vector3(-5f, 0.5f, 0f), Vector3.One);
        Shapes.Box("Kerb", new Vector3(5f, 0.15f, 0f), new Vector3(2f, 0.3f, 2f));
        Shapes.Box("Lava", new Vector3(0f, 0.5f, 5f), new Vector3(2f, 1f, 2f), trigger: true);
        Shapes.Box("Barrel", new Vector3(0f, 0.5f, -5f), Vector3.One).gameObject.AddComponent<Rigidbody>();
        var gate = Shapes.Box("Gate", new Vector3(5f, 1f, 5f), new Vector3(2f, 2f, 0.5f));
        gate.gameObject.AddComponent<Animator>();
        // Added after the shapes and their extra components, so that these are in place when the
        // agent asks for its grid.
        var agent = Agent(new Vector3(0f, 0f, 0f));
        Assert.True(agent.IsOnNavMesh);
        var grid = Navigation.Grid;

        bool Walkable(float x, float z) => grid.IsWalkable(grid.CellOf(new Vector3(x, 0f, z)));
        float Height(float x, float z) => grid.Heights[grid.CellOf(new Vector3(x, 0f, z))];

        // The crate's side is at x = -5.5, so this point is 0.4 outside it: cells too close to a
        // solid for an agent's radius are blocked as well.
        Assert.False(Walkable(-5.9f, 0f));
        // The height is that of the crate's top, not of the ground beneath it.
        Assert.Equal(1f, Height(-5f, 0f));
        Assert.Equal(0.3f, Height(5f, 0f), 3);
        Assert.True(Walkable(0f, 5f));
        Assert.True(Walkable(0f, -5f));
        Assert.True(Walkable(5f, 5f));
        // Equal area values mean that cells are connected. The crate's top is a full unit up and
        // cut off from the ground, while the kerb's 0.3 is low enough to step onto.
        Assert.NotEqual(grid.Areas[grid.CellOf(new Vector3(-5f, 0f, 0f))], grid.Areas[grid.CellOf(Vector3.Zero)]);
        Assert.Equal(grid.Areas[grid.CellOf(new Vector3(5f, 0f, 0f))], grid.Areas[grid.CellOf(Vector3.Zero)]);
    }
}
