/*
 * Ends the round for the red team with an explosion at the synced plant point. The start removes
 * the planted bomb, plays the effect, deals the damage and then reports the result. Blast splits
 * the targets by who controls them: each client handles its own local player, and the master alone
 * handles the bots.
 */
namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The bomb goes off. Each client deals the blast to the players whom it controls.</summary>
public sealed class GameModeBombExplosionState : GameModeRoundState
{
    private GameModeDataInformationData? _bombExplodedInfo;
    private RenderViewDataScriptableObject? _bigExplosionEffect;

    public GameModeDataInformationData? BombExplodedInfo
    {
        get => _bombExplodedInfo;
        set => _bombExplodedInfo = value;
    }

    public RenderViewDataScriptableObject? BigExplosionEffect
    {
        get => _bigExplosionEffect;
        set => _bigExplosionEffect = value;
    }

    /// <summary>
    /// Prefers the planter recorded by the round's kill state and falls back to the synced one if
    /// the mode has no such state.
    /// </summary>
    private static int RoundPlanter => Mode.GetState<GameModeRoundKillState>()?.PlanterId ?? SyncedPlanter;

    protected override void OnStateStart()
    {
        Handle<EventGameStateSync>(_ => ShareResult(PlayerTeam.RedTeam, RoundEndStates.BombExploded, RoundPlanter));
        MessageBroker.Publish(this);
        PlantedState.RemoveBomb();
        if (_bigExplosionEffect is not null)
            EffectCatalog.PlayOnce(_bigExplosionEffect, SyncedPlantPoint, Quaternion.Identity);
        // If the planter can no longer be found, nobody is hurt, yet the round still ends below.
        if (Players.TryFind(SyncedPlanter) is { } planter)
            Blast(planter, SyncedPlantPoint);
        ShowToast(_bombExplodedInfo);
        SoundSettings.Instance?.PlaySound(Stinger);
        EndRound(PlayerTeam.RedTeam, RoundEndStates.BombExploded, SyncedPlanter);
    }

    private static void Blast(PlayerStats planter, Vector3 centre)
    {
        // An item made only for the blast: it supplies the range, with the planter's modifiers,
        // and names the planter as the source of the damage.
        var bomb = new PlayerWeaponItem(
            Marrow_Library.IND_C4,
            planter.PlayerId,
            level: 1,
            skinId: 0,
            null,
            new OwnerProfile(planter.PlayerId)
        );
        var range = bomb.LevelData.RangeWithModifiers(planter);

        if (FenwickNetworkManager.Instance.LocalPlayer is { Stats.IsDead: false } local)
        {
            if (HitOn(local.Stats, local.Transform) is { } hit)
                local.ReceiveLocalPlayerDamage(hit);
            // Asked again because the hit above may just have killed the player; the dead get no
            // camera shake.
            if (!local.Stats.IsDead)
                bomb.WeaponData.ShootCameraSettings?.Shake();
        }
        // Without this, each client would damage the same bots once more.
        if (!RunningMatch.IsMaster)
            return;
        foreach (var bot in AIManager.Instance?.AIList.ToArray() ?? [])
            if (!bot.Stats.IsDead && HitOn(bot.Stats, bot.Transform) is { } hit)
                bot.Damage(hit);

        // The "is var" pattern always matches and only names the distance. The edge counts as a
        // hit: with a range of 10, a body at 10 is hit and one at 10.1 gives null. Walls are not
        // tested.
        DamageCalculationStruct? HitOn(PlayerStats target, Transform body) =>
            Vector3.Distance(body.Position, centre) is var distance && distance <= range
                ? new()
                {
                    Distance = distance,
                    TargetPlayerId = target.PlayerId,
                    BodyPart = BodyParts.Torso,
                    DamageSourcePosition = centre,
                    ShootData = new(planter.PlayerId, PlayerTeam.None, bomb),
                }
                : null;
    }
}
