using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>An enemy that records every hit it takes and every death it is told of.</summary>
internal sealed class TargetEnemy : EnemyBase
{
    private float _healthSeen;

    public List<(float Amount, bool ByPlayer, float Time)> Hits { get; } = [];
    public List<bool> Deaths { get; } = [];

    public float Health
    {
        get => _health;
        set => _health = _healthSeen = value;
    }

    protected override void OnGetDamage(bool byPlayer)
    {
        Hits.Add((_healthSeen - _health, byPlayer, Time.TimeSinceLevelLoad));
        _healthSeen = _health;
    }

    protected override void OnDie(bool byPlayer) => Deaths.Add(byPlayer);

    /// <summary>
    /// A box enemy standing on <paramref name="position"/> (its feet), <paramref name="height"/> tall, tagged
    /// "Enemy", with its blood point a unit above its feet.
    /// </summary>
    public static TargetEnemy Box(Vector3 position, int team = 1, float height = 2f, BloodType blood = BloodType.RedBlood, int layer = 0)
    {
        var go = new GameObject("Enemy") { Tag = "Enemy", Layer = layer };
        go.transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, height / 2f, 0f);
        box.Size = new Vector3(1f, height, 1f);
        var enemy = go.AddComponent<TargetEnemy>();
        enemy.Team = team;
        enemy.BloodType = blood;
        enemy.BloodPoint = new GameObject("BloodPoint", go.transform).transform;
        enemy.BloodPoint.LocalPosition = Vector3.UnitY;
        enemy.Health = 1f;
        return enemy;
    }
}
