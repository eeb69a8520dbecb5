/*
 * Covers the enemy list kept in GameModel: registering, unregistering, purging destroyed entries
 * and resetting. The list starts out null in a new host, and the tests compare its exact contents
 * and order, since duplicates are kept and destroyed enemies remain until a purge.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class EnemyRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TestEnemy NewEnemy(string name) => new GameObject(name).AddComponent<TestEnemy>();

    [Fact]
    public void Every_registry_operation_creates_the_absent_list()
    {
        var enemy = NewEnemy("a");
        Assert.Null(GameModel.Enemies);

        GameModel.UnregisterEnemy(enemy);
        Assert.Empty(GameModel.Enemies!);

        // The call before has just created the list, so it is set back to null to let the next
        // operation meet an absent one.
        GameModel.Enemies = null;
        GameModel.PurgeDestroyedEnemies();
        Assert.Empty(GameModel.Enemies!);

        GameModel.Enemies = null;
        GameModel.RegisterEnemy(enemy);
        Assert.Equal([enemy], GameModel.Enemies!);
    }

    [Fact]
    public void Unregister_removes_the_first_equal_entry_and_ignores_strangers()
    {
        var (a, b, stranger) = (NewEnemy("a"), NewEnemy("b"), NewEnemy("stranger"));
        GameModel.RegisterEnemy(a);
        GameModel.RegisterEnemy(b);
        // Registering does not filter duplicates, so the list is a, b, a. Unregistering a then
        // gives b, a and a second time gives b.
        GameModel.RegisterEnemy(a);

        GameModel.UnregisterEnemy(stranger);
        Assert.Equal([a, b, a], GameModel.Enemies!);

        GameModel.UnregisterEnemy(a);
        Assert.Equal([b, a], GameModel.Enemies!);

        GameModel.UnregisterEnemy(a);
        Assert.Equal([b], GameModel.Enemies!);
    }

    [Fact]
    public void Destroyed_enemies_stay_listed_until_purged_and_the_rest_keep_their_order()
    {
        var enemies = Enumerable.Range(0, 4).Select(i => NewEnemy("e" + i)).ToList();
        enemies.ForEach(GameModel.RegisterEnemy);
        // One enemy loses its whole game object and the other only its component, and the purge
        // must drop both. The step lets the destruction take effect first.
        EngineObject.Destroy(enemies[1].gameObject);
        EngineObject.Destroy(enemies[2]);
        _host.Step();

        Assert.Equal(4, GameModel.Enemies!.Count);

        GameModel.PurgeDestroyedEnemies();

        Assert.Equal([enemies[0], enemies[3]], GameModel.Enemies);
    }

    [Fact]
    public void ResetEnemies_replaces_the_list_with_a_new_empty_one()
    {
        GameModel.RegisterEnemy(NewEnemy("a"));
        var before = GameModel.Enemies;

        GameModel.ResetEnemies();

        Assert.Empty(GameModel.Enemies!);
        // Code still holding the old list keeps its entries, because the reset swaps the instance
        // and does not clear it.
        Assert.NotSame(before, GameModel.Enemies);
    }
}
