/*
 * Checks how selecting a name on an ObjectGroupController switches the groups listed in it and
 * their member objects on and off. Tests build groups under one controller, step the headless host
 * so that the components start, then call SetObjectActive and compare group flags, active members
 * and the shared journal. When the selection comes relative to that first step matters, because a
 * starting group applies its own default.
 */
using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Game.Tests.Match;

public sealed class ObjectGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];
    private readonly ObjectGroupController _controller;

    public ObjectGroupTests()
    {
        _controller = new GameObject("weapons").AddComponent<ObjectGroupController>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The group is listed in the controller and its two members in the group, so both lists are
    /// filled before anything is stepped. The default has to be set here, because the group reads
    /// it when it starts. Both members write to the one journal, which keeps their order across
    /// groups.
    /// </summary>
    private ObjectGroup AddGroup(string name, bool onByDefault = true)
    {
        var holder = new GameObject(name, _controller.transform);
        var group = holder.AddComponent<ObjectGroup>();
        group._onByDefault = onByDefault;
        for (var i = 0; i < 2; i++)
        {
            var member = new GameObject($"{name}-{i}", holder.transform);
            member.AddComponent(new Journal { Entries = _journal });
            group._objects.Add(member);
        }
        _controller._objects.Add(group);
        return group;
    }

    private static IEnumerable<string> ActiveMembers(params ObjectGroup[] groups) =>
        groups.SelectMany(g => g._objects).Where(m => m.ActiveSelf).Select(m => m.Name);

    [Fact]
    public void With_enable_only_one_a_selection_leaves_only_its_members_active()
    {
        var groups = new[] { AddGroup("Pistol1"), AddGroup("Uzi"), AddGroup("Ak47") };
        _host.Step();
        // Starting the groups can already write entries, so they are dropped and only the
        // selection's own switching is compared.
        _journal.Clear();

        _controller.SetObjectActive("Uzi");

        Assert.Equal(["Uzi-0", "Uzi-1"], ActiveMembers(groups));
        Assert.Equal([false, true, false], groups.Select(g => g.IsGroupEnabled));
        // The matching group went off with the others and on again.
        Assert.Equal(["Uzi-0 off", "Uzi-1 off", "Uzi-0 on", "Uzi-1 on"], _journal.Where(e => e.StartsWith("Uzi", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_group_carrying_the_name_is_enabled()
    {
        var groups = new[] { AddGroup("Uzi", false), AddGroup("Pistol1", false), AddGroup("Uzi", false) };
        _host.Step();

        _controller.SetObjectActive("Uzi");

        Assert.Equal([true, false, true], groups.Select(g => g.IsGroupEnabled));
    }

    /// <summary>
    /// The groups start as Uzi on and Ak47 off. Without the flag an unknown name leaves that as it
    /// is, and "Ak47" adds to it. The last case shows that matching is case-sensitive: "uzi" finds
    /// nothing, so both go off.
    /// </summary>
    [Theory]
    [InlineData(true, "Nope", new[] { false, false })]
    [InlineData(false, "Nope", new[] { true, false })]
    [InlineData(false, "Ak47", new[] { true, true })]
    [InlineData(true, "uzi", new[] { false, false })]
    public void Groups_that_do_not_match_are_switched_off_only_with_enable_only_one(bool enableOnlyOne, string name, bool[] states)
    {
        var groups = new[] { AddGroup("Uzi", true), AddGroup("Ak47", false) };
        _controller._enableOnlyOne = enableOnlyOne;
        _host.Step();

        _controller.SetObjectActive(name);

        Assert.Equal(states, groups.Select(g => g.IsGroupEnabled));
        // A group has two members, so each expected state is doubled: true, false becomes true,
        // true, false, false.
        Assert.Equal(states.SelectMany(s => new[] { s, s }), groups.SelectMany(g => g._objects).Select(m => m.ActiveSelf));
    }

    [Fact]
    public void A_group_that_starts_after_a_selection_applies_its_default()
    {
        var uzi = AddGroup("Uzi", false);
        var ak = AddGroup("Ak47", true);

        // No group has started yet, so the step that follows applies the defaults over this
        // selection: Uzi ends off and Ak47 on.
        _controller.SetObjectActive("Uzi");
        _host.Step();

        Assert.False(uzi.IsGroupEnabled);
        Assert.True(ak.IsGroupEnabled);
        Assert.Equal(["Ak47-0", "Ak47-1"], ActiveMembers(uzi, ak));
    }

    [Fact]
    public void An_empty_controller_does_nothing()
    {
        _controller.SetObjectActive("Uzi");
        _host.Step();
        Assert.Empty(_controller._objects);
    }
}
