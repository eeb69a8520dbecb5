using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Scenes;

/// <summary>
/// Keeps a sandbox squad in the fight: once its team is down to half of <see cref="Size"/> living stickmen,
/// a wave runs in from the squad's gathering spots to fill it up again, at most one wave every
/// <see cref="Period"/> seconds. A wave rather than one at a time, so the newcomers are not shot down singly.
/// </summary>
internal sealed class SquadReinforcements : Component
{
    public int Team = 1;
    public int Size = 5;
    public float Period = 4f;
    public List<Vector3> Spots = [];

    private float _timer;
    private int _next;

    protected override void Start() => _timer = Period;

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer > 0f || Spots.Count == 0 || GameModel.AliveByTeam is not { } alive || (uint)Team >= (uint)alive.Length) return;
        if (alive[Team] > Size / 2) return;
        _timer = Period;
        for (var i = alive[Team]; i < Size; i++) ResourceSpawner.SpawnTeamEnemy(Spots[_next++ % Spots.Count], Team);
    }
}
