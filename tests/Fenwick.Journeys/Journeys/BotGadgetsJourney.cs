using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Bots use everything that can be thrown, in a match without teams. It ends under an air strike, and the next one is played as usual.</summary>
internal sealed class BotGadgetsJourney : Journey
{
    private const int Marshal = 66,
        Flicker = 129,
        Rocket = 104;

    public override string Name => "bot-gadgets";

    protected internal override async Task Play()
    {
        await ReachHome();
        var fight = RigDraw(GameModeIdConverting.DeathMatch).GetState<GameModeTimedKillBaseState>()!;
        (fight.Duration, fight.KillLimit) = (3600, 100);
        await EnterMatch(GameModeIdConverting.DeathMatch, "Kiln", seats: 4);
        await Until(() => AIManager.Instance.AIList.Count == 3);
        List<AbstractThrowPlayerInGameInventoryWeaponView> thrown = [];
        using (EventManager.Subscribe<EventPlayerThrowGrenade>(throwing => thrown.Add(throwing.GrenadeView)))
            foreach (
                var data in InventorySettings.Instance.AllWeaponData.Where(data =>
                    data is { ThrowableItem: true, ID: not Rocket }
                )
            )
                await Use(data);
        await Until(
            () =>
                thrown.All(item =>
                    !item.IsSpawned
                    || item.TargetInventoryObject.WeaponData.RigidbodyType == RigidbodyTypes.JustBelow
                        && item is ThrowPlayerInGameGrenadeInventoryWeaponView
                ),
            within: 40
        );
        Assert.All(AIManager.Instance.AIList, bot => Assert.True(bot.Stats.AIControlsActive));

        await EndUnderAirStrike(fight);
        await ReturnFromMatch();
        await EnterMatch(seats: 2);
        await Until(() => GameConfig.FirstPersonActive && AbilitySettings.Instance.LocalPlayerActivated);
        Assert.DoesNotContain(PlayerStatManager.Instance.PlayerStatList, player => player.IsClone);
    }

    private async Task Use(WeaponData data)
    {
        var bot = await Get(() =>
            AIManager
                .Instance.AIList.Where(bot => bot.Stats is { IsDead: false, AIControlsActive: true })
                .MaxBy(bot => bot.Stats.HealthAndArmor)
        );
        var (stats, from) = (bot.Stats, bot.Transform.Position);
        var item = new PlayerWeaponItem(data.ID, stats.PlayerId, 1, 0, null, new OwnerProfile(stats.PlayerId));
        stats.Inventory.UpdateWeaponDictionary(item);
        if (data.NetworkPrefab == ThrowPlayerInGameShiftInventoryWeaponView.Prefab)
        {
            stats.PlayfabData!.EquippedCharacter = new PlayerCharacterItem(Flicker, 1);
            EventManager.Send(EventPlayerAbilityReset.Create(stats.PlayerId, restart: true));
            await Seconds(0.5f);
        }
        FenwickNetworkManager.Instance.UseConsumable(
            from + Vector3.Up * 1.6f,
            (bot.Transform.Forward + Vector3.Up * 0.2f).Normalized,
            item,
            stats.PlayerId,
            from + bot.Transform.Forward * 8
        );
        var view = stats.Inventory.ThrowPlayerInGameInventoryWeaponViewList.Last(view => view.WeaponId == data.ID);
        await Seconds(3);
        if (!view.IsSpawned)
            return;
        var travelled = Vector3.Distance(from, view.Transform.Position);
        Note($"{data.Name} is {travelled:0.0} m away");
        if (view is ThrowPlayerInGameBombCarInventoryWeaponView { IsLive: true })
            Assert.True(travelled > 3, "The car does not drive.");
    }

    private async Task EndUnderAirStrike(GameModeTimedKillBaseState fight)
    {
        var player = RunningMatch.LocalPlayer;
        await Until(() => IsPlaying);
        player.IlvulOn = true;
        var strike = ((AbstractActiveAbility)new PlayerCharacterItem(Marshal, 1).ActiveAbility!).GetWeaponItem(player);
        player.Inventory.UpdateWeaponDictionary(strike);
        FenwickNetworkManager.Instance.UseConsumable(Vector3.Zero, Vector3.Forward, strike);
        await Until(() => !AbilitySettings.Instance.LocalPlayerActivated);
        fight.KillLimit = 1;
        FenwickNetworkManager.Instance.Serialize_Kill(
            CharacterNetwork.GetLocalDamageCalculation(
                AIManager.Instance.AIList.First(bot => !bot.Stats.IsDead).Stats.PlayerId
            )
        );
        await Until(() => IsMatchOver, within: 3);
        await Seconds(2);
        Shot("end");
        Assert.False(PointerClaim.Exists(PointerUse.Steering));
    }
}
