using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A bot is held still before the master: smoke and a flash take its sight, and its fire, poison and last word reach him.</summary>
internal sealed class BotSensesJourney : ThrowingJourney
{
    private const int FireBottle = 27,
        Flash = 28,
        Smoke = 29,
        Hornet = 7,
        LastWordArmour = 75;
    private const float Apart = 15;

    private readonly List<EventPlayerDamaged> _wounds = [];
    private AIMind _bot = null!;
    private AIMind _mate = null!;

    public override string Name => "bot-senses";
    public override int Players => 1;
    public override bool Embedded => true;

    private static PlayerStats Player => RunningMatch.LocalPlayer;
    private bool IsSeen => _bot.AbsoluteTarget?.AimAssistTarget?.Stats == Player;

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.TeamDeathMatch).GetState<GameModeTimedKillBaseState>()!.Duration = 3600;
        await EnterMatch(map: "Harbour", seats: 4);
        var bots = AIManager.Instance.AIList;
        using (EveryFrame(() => bots.ForEach(HoldStill)))
            await Until(() => bots.Count == 3 && !Player.IlvulOn && bots.TrueForAll(bot => !bot.IlvulOn));
        FindLane();
        (_bot, _mate) = (
            bots.First(bot => bot.Stats.IsEnemyToLocalPlayer),
            bots.Last(bot => bot.Stats.IsEnemyToLocalPlayer)
        );
        Stand(Apart);
        // The others wait behind the player, wherever they were born.
        bots.ForEach(bot => Place(bot, bot == _bot ? 0 : Apart + 1));
        using var hits = EventManager.Subscribe<EventPlayerDamaged>(_wounds.Add);
        await Until(() => IsSeen, within: 8);

        Drop(Smoke, Player, at: Apart / 2);
        await Until(() => !IsSeen, within: 8);
        await Seconds(3);
        Assert.False(IsSeen, "The bot sees through smoke.");
        await Until(() => IsSeen, within: 25);

        Drop(Flash, Player, at: 2);
        await Until(() => _bot.Stats.IsFlashActive.Value, within: 5);
        await Until(() => !_bot.Stats.IsFlashActive.Value && !Player.IsFlashActive.Value);

        Drop(FireBottle, _bot.Stats, at: Apart);
        await Until(() => Wounds(Player, wound => wound.DamageType == DamageTypes.Molotov) >= 3, within: 6);
        Stand(3);
        await Seconds(0.5f);
        Player.ResetHealth();

        var poisoned = Issue(Hornet, _bot.Stats);
        _bot.Stats.Inventory.AddWeaponItem(poisoned);
        _bot.Stats.Inventory.EquipWeapon(poisoned);
        _wounds.Clear();
        using (EveryFrame(_bot.ShootProcedureLocal))
            await Until(() => Wounds(Player, _ => true) > 0, within: 5);
        await Until(() => Wounds(Player, wound => wound.AbilityType == AbilityTypes.PvPWeaponAbility) >= 3, within: 3);

        Place(_mate, 1.5f);
        _wounds.Clear();
        _bot.Stats.ChangeArmor([new(InventorySettings.Instance.GetArmor(LastWordArmour)!)]);
        FenwickNetworkManager.Instance.Serialize_Kill(CharacterNetwork.GetLocalDamageCalculation(_bot.Id));
        await Until(() => Wounds(Player, wound => wound.AbilityType == AbilityTypes.PvPArmorAbility) == 1, within: 3);
        Assert.Equal(0, Wounds(_mate.Stats, _ => true));
    }

    private static void HoldStill(AIMind bot)
    {
        // Handing a bot to a script switches its fighting on for a moment, which is time enough to draw a grenade.
        var war = bot.BehaviorController!.WarBehavior;
        war.ConsumableGrenadeSendChance = war.ConsumableTacticalSendChance = 0;
        bot.BehaviorController.SetRecorderModeEnabled(true);
        bot.BehaviorController.StartTrialModeBehaviour();
        bot.AIMovement.Warp(bot.Transform.Position);
        // The player's team mate must not draw the enemy's eye.
        bot.AimAssistTarget.InvisibilityActive = !bot.Stats.IsEnemyToLocalPlayer;
        bot.ClearTargets(LostTargetReasons.NoPossibleTargets, withTryingTargetCheck: false);
    }

    private static PlayerWeaponItem Issue(int id, PlayerStats owner)
    {
        var item = new PlayerWeaponItem(id, owner.PlayerId, 1, 0, null, new OwnerProfile(owner.PlayerId));
        owner.Inventory.UpdateWeaponDictionary(item);
        return item;
    }

    private void Place(AIMind bot, float metres)
    {
        bot.AIMovement.Warp(OnLane(metres));
        bot.LockRotation(OnLane(Apart), 3600, superLockMode: true);
    }

    private void Drop(int id, PlayerStats owner, float at) =>
        FenwickNetworkManager.Instance.UseConsumable(
            OnLane(at) + Vector3.Up * 0.4f,
            -Vector3.Up * 0.01f,
            Issue(id, owner),
            owner.PlayerId
        );

    private int Wounds(PlayerStats victim, Func<EventPlayerDamaged, bool> ofKind) =>
        _wounds.Count(wound => wound.VictimPlayerId == victim.PlayerId && ofKind(wound));
}
