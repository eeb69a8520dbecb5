using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Content;

/// <summary>
/// Every resource path the game's code asks for must name a template of the game's content. Paths
/// whose templates are still to be built wait in <see cref="Pending"/>; a pending path that gets built
/// fails here until it is taken off the list, so the list only ever shrinks.
/// </summary>
public sealed class ResourcePathTests
{
    /// <summary>Not built yet. Take a path off as soon as its template is registered.</summary>
    private static readonly string[] Pending =
    [
    ];

    public static TheoryData<string> Paths => [.. ResourcePaths.All];

    private static ContentCatalog Registered()
    {
        var catalog = new ContentCatalog();
        StickArenaContent.Register(catalog);
        return catalog;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_path_names_a_template_or_is_still_pending(string path)
    {
        var registered = Registered().HasTemplate(path);

        if (Pending.Contains(path))
            Assert.False(registered, $"'{path}' is built now: take it off the pending list.");
        else
            Assert.True(registered, $"'{path}' names no template of the content.");
    }

    [Fact]
    public void The_pending_list_holds_only_game_paths_once_each()
    {
        Assert.Empty(Pending.Except(ResourcePaths.All));
        Assert.Equal(Pending.Length, Pending.Distinct().Count());
        Assert.Equal(ResourcePaths.All.Count, ResourcePaths.All.Distinct().Count());
    }
}
