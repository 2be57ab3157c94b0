namespace Fenwick.Journeys.Journeys;

/// <summary>After the opening roll one player climbs a short ladder, dies once on the way, and wins with the knife.</summary>
internal sealed class ArmsRaceJourney : ObjectiveJourney
{
    public override string Name => "arms-race";

    protected internal override async Task Play()
    {
        await ReachHome();
        var ladder = RigDraw(GameModeIdConverting.ArmsRace).GetState<GameModeDecideWeaponsListState>()!;
        ladder.AR_WeaponCounts = new(SMGCount: 2, RifleCount: 1, 0, 0, 0);
        using var still = HoldBotsStill();
        await Task.WhenAll(EnterMatch(GameModeIdConverting.ArmsRace, "Harbour", seats: 3), WatchRoll());
        await Until(() => State is GameModeTimedStateArmsRace);
        await Agree("ladder", ladder.Weapons.Select(weapon => weapon.ID).ToArray());
        await Agree("armour", Own.EquippedArmorItem!.Values.Select(piece => (piece.ID, piece.Level)).ToArray());
        await Seconds(2);
        Look("start");
        var (climber, other) = Me == 1 ? (Own, Rival) : (Rival, Own);
        Assert.Equal(ladder.Weapons[0], Own.Inventory.EquippedWeapon?.WeaponData);

        await Hunt(climber, other, () => climber.PlayerWeaponLevel == 1);

        await Until(() => climber.Inventory.EquippedWeapon?.WeaponData == ladder.Weapons[1]);
        await Seconds(1);
        Assert.Equal(2, climber.KillCount);
        Shot("rank-up");

        // Killing the leader is worth a whole rung.
        await Hunt(other, climber, () => climber.IsDead);
        await Until(() => !climber.IsDead);
        await Seconds(1);
        Assert.Equal(ladder.Weapons[1], climber.Inventory.EquippedWeapon?.WeaponData);
        Assert.Equal(1, other.PlayerWeaponLevel);
        await Meet("respawned");

        await Hunt(climber, other, () => climber.PlayerWeaponLevel == ladder.MaxPlayerWeaponLevel);
        await Seconds(1.5f);
        Shot("knife");
        Assert.Equal(
            [ladder.KnifeWeapon],
            climber.Inventory.PlayerWeaponItemList.Select(item => item.WeaponData).Where(weapon => !weapon.IsConsumable)
        );
        await Hunt(climber, other, () => IsMatchOver);
        await Agree(
            "rungs",
            Roster
                .PlayerStatList.OrderBy(player => player.PlayerId)
                .Select(player => (int)player.PlayerWeaponLevel)
                .ToArray()
        );
        await Finish(wins: climber.IsLocal);
    }

    private Task Hunt(PlayerStats hunter, PlayerStats prey, Func<bool> until) =>
        hunter.IsLocal ? Fight(until, prey: prey) : Until(until, within: 180);

    private async Task WatchRoll()
    {
        await See("Get ready", within: 60);
        await Seconds(0.5f);
        Look("roll");
    }
}
