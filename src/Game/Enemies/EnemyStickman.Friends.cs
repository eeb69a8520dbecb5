using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

// The friend the player's speech can win over, the reaction to a hit, death, the ragdoll and the weapon drop.
public sealed partial class EnemyStickman
{
    internal const float SpeechReach = 50f;
    internal const float OtherFriendReach = 100f;
    internal const float SpeechSpacing = 2f;
    internal const float DropReach = 30f;
    internal const string FriendSpeechState = "EnemyFriendSpeech";
    internal const string DroppedSuffix = "DROPPED!!";

    internal static readonly Vector3 FriendHitZoneScale = new(0.75f, 5f, 0.75f);
    internal static readonly Vector3 EnemyHitZoneScale = new(4.27f, 5f, 4.27f);

    private bool _died;

    /// <summary>
    /// The player's friendly speech: a friend answers wherever it is; a stickman within 50 of the gun fighter
    /// becomes one when it can be befriended and no other friend stands within 100 of the player.
    /// </summary>
    public void OnPlayersFriendlySpeech()
    {
        // Only the gun fighter talks; with none there is nobody to listen to.
        if (!GameModel.Player.Exists()) return;
        if (!_isFriendlyToPlayer)
        {
            if (!(Vector3.Distance(transform.Position, GameModel.Player.transform.Position) < SpeechReach)) return;
            if (!_canBeBefriended || IsOtherFriendNearPlayer())
            {
                GameModel.LogEvent("Unsuccessfully tried to make a friend");
                return;
            }
            GameModel.LogEvent("Made Friend");
            BecomeFriend();
        }
        ShowFriendSpeech();
    }

    public bool IsOtherFriendNearPlayer()
    {
        var enemies = GameModel.Enemies;
        if (enemies is null || !GameModel.Player.Exists()) return false;
        var player = GameModel.Player.transform.Position;
        foreach (var enemy in enemies)
        {
            if (enemy.Exists() && enemy.IsFriendlyToPlayer && Vector3.Distance(enemy.transform.Position, player) < OtherFriendReach) return true;
        }
        return false;
    }

    /// <summary>Keeps its team and fights other teams' enemies; only the player stops being a target.</summary>
    public void BecomeFriend()
    {
        _isFriendlyToPlayer = true;
        _enemyHitZone.LocalScale = FriendHitZoneScale;
        FindClosestTarget();
    }

    public void BecomeEnemy()
    {
        _isFriendlyToPlayer = false;
        _enemyHitZone.LocalScale = EnemyHitZoneScale;
        FindClosestTarget();
    }

    /// <summary>At most one bubble per 2 s, and none in the first 2 s after the scene loads.</summary>
    public void ShowFriendSpeech()
    {
        var now = Time.TimeSinceLevelLoad;
        if (!(now - SpeechSpacing > _lastSpeechTime)) return;
        _friendSpeechAnimator.gameObject.SetActive(true);
        _lastSpeechTime = now;
        _friendSpeechAnimator.Play(FriendSpeechState, 0, 0f);
    }

    /// <summary>The player's hit turns a friend back; the hit's damage has already been taken.</summary>
    protected override void OnGetDamage(bool byPlayer)
    {
        if (!_isFriendlyToPlayer || !byPlayer) return;
        BecomeEnemy();
        GameModel.LogEvent("Made Friend an Enemy");
    }

    /// <summary>
    /// In this order: the team's living count, the registry, the ragdoll, the kill for the player (experience,
    /// counters and the team point when it was an opponent), the weapon drop near a fighter, the removal.
    /// A second killing hit before the object is gone at the end of the frame changes nothing.
    /// </summary>
    protected override void OnDie(bool byPlayer)
    {
        if (_died) return;
        _died = true;
        CountAlive(-1);
        GameModel.UnregisterEnemy(this);
        CreateRagdoll();
        if (byPlayer) ReportKill();
        DropWeaponNear(GameModel.Player);
        DropWeaponNear(GameModel.ZombiePlayer);
        Destroy(gameObject);
    }

    private void ReportKill()
    {
        GameModel.LastKillTime = Time.TimeSinceLevelLoad;
        if (Team == GameModel.Team) return;
        GameModel.AddXp();
        GameModel.LogEvent("Killed Enemy Stickman");
        GameModel.StickmenKilled++;
        GameModel.RaiseStickmenKillsChanged();
        GameModel.AddKill();
        if (GameModel.Team == 1) GameModel.ScoreBlue++;
        else if (GameModel.Team == 2) GameModel.ScoreRed++;
    }

    /// <summary>Leaves the gun (never a pistol) at the drop point when <paramref name="fighter"/> stands strictly within 30.</summary>
    private void DropWeaponNear(PlayerFighterBase? fighter)
    {
        if (!fighter.Exists() || _weapon is WeaponType.Pistol1 or WeaponType.Pistol2) return;
        if (!(Vector3.Distance(transform.Position, fighter.transform.Position) < DropReach)) return;
        var pickup = ResourceSpawner.SpawnWeaponPickup(_weaponDropPos.Position, _weapon);
        if (pickup.Exists()) pickup.Name += DroppedSuffix;
    }

    /// <summary>The body in this stickman's team colour; its template removes it in time.</summary>
    protected override void CreateRagdoll()
    {
        var ragdoll = ResourceSpawner.SpawnRagdoll(transform.Position, transform.Rotation);
        var setter = ragdoll.Exists() ? ragdoll.GetComponentInChildren<TeamMaterialSetter>() : null;
        if (setter.Exists()) setter.SetTeam(Team);
    }

    /// <summary>The speech subscription is made only at the start, so a stickman enabled again no longer hears it.</summary>
    protected override void OnDisableOverride() => GameModel.FriendlySpeech -= OnPlayersFriendlySpeech;
}
