/*
 * Exercises bots and the item trial through process-wide singletons such as PlayerStatManager,
 * ItemTrialSettings and GameModeSettings. The tests that need a running match first enter one
 * through the inherited room helpers, then wait for state to arrive with Until or move the
 * exchange on with Exchange. The others set a singleton directly and read the answer back. Because
 * that state is shared, what a test puts in first decides what it reads. The last test looks at
 * field names by reflection and runs no game code.
 */
using System.Reflection;
using Fenwick.Game.Match.Bots.Trial;
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Bots;

public sealed class BotTrialTests : RoomTest
{
    [Fact]
    public void A_scripted_bot_takes_the_first_free_id_counting_down_from_thirty()
    {
        Assert.Equal(30, AISpawnHelper.NextFreeId());
        // With 30 and 29 taken, the next free id is 28, so the search passes over occupied ids on
        // its way down.
        foreach (var id in new[] { 30, 29 })
            PlayerStatManager.Instance.Create(id, null, $"p{id}", isAI: true, isClone: false);
        Assert.Equal(28, AISpawnHelper.NextFreeId());
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_trial_bot_uses_its_character_s_active_ability_only_while_the_character_carries_it(bool carried)
    {
        EnterKiln();
        // Waits for the first bot and for its character to have an ability. Without the wait, the
        // index and the null-forgiving access below could run before either exists.
        Until(() => AIManager.Instance.AIList is [{ Stats.EquippedCharacterItem.ActiveAbility: not null }, ..]);
        var bot = AIManager.Instance.AIList[0];
        // Flips the flag alone. The ability object stays in place, so the false case shows that
        // the flag decides and not the presence of an ability.
        bot.Stats.EquippedCharacterItem!.HasActiveAbility = carried;
        var canvas = TrialModeEnemySelectionCanvas.Build(null);
        var fields = typeof(TrialModeEnemySelectionCanvas);
        // Reflection points the canvas at this bot without going through a selection. Both names
        // must match the private fields exactly, since GetField returns null for an unknown name
        // and the test then throws.
        fields.GetField("_ai", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(canvas, bot);
        fields.GetField("_id", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(canvas, bot.Id);
        var resets = 0;
        // Counts resets that ask for a restart and ignores others. Disposal at the end of the
        // method ends the subscription, so the handler does not outlive the test.
        using var _ = EventManager.Subscribe<EventPlayerAbilityReset>(reset => resets += reset.Restart ? 1 : 0);
        canvas.OnClickUseAbility();
        Assert.Equal(carried ? 1 : 0, resets);
    }

    [Fact]
    public void The_player_s_death_starts_hiding_the_offer_of_opponents_and_leaves_an_open_list_of_them_open()
    {
        EnterKiln();
        var me = RunningMatch.LocalPlayer;
        var enemy = PlayerStatManager.Instance.Create(31, null, "Enemy", isAI: true, isClone: false)!;
        enemy.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        var canvas = TrialModeEnemySelectionCanvas.Build(null);
        canvas.ChangeAvailableParent(true);
        // Single throws unless exactly one button bears this name, so renaming or duplicating the
        // button breaks the test here.
        var choose = canvas
            .GetAllInChildren<Button>()
            .Single(button => button.Object.Name == "FW_Trial/ChooseOpponent button");
        choose.Click();
        // The first entry stands for the whole list. ActiveInHierarchy also depends on the
        // parents, so hiding a container above the entry would be noticed.
        var list = canvas.GetAllInChildren<TrialModeEnemySelectionItem>()[0].Object;
        Assert.True(list.ActiveInHierarchy);

        Hub.Serialize_Kill(
            new()
            {
                TargetPlayerId = Host,
                BodyPart = BodyParts.Torso,
                ShootData = new(enemy.PlayerId, PlayerTeam.RedTeam, me.Inventory.EquippedWeapon),
            }
        );
        // The kill is handed in as a network message, so the test waits for its effect. At that
        // moment the offer must still be visible, which shows that death starts the hiding but
        // does not finish it.
        Until(() => me.IsDead);
        Assert.True(choose.Object.ActiveInHierarchy);
        Assert.True(list.ActiveInHierarchy);
        // 182 exchanges later the offer is gone, while the list opened from it remains.
        Exchange(3 * 60 + 2);
        Assert.False(choose.Object.ActiveInHierarchy);
        Assert.True(list.ActiveInHierarchy);
    }

    /// <summary>
    /// Button 9 shows for all three tried items, and a tried weapon shows its own button. Trying 2
    /// hides 22, and trying 22 hides 28.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 9, true)]
    [InlineData(2, 22, false)]
    [InlineData(22, 22, true)]
    [InlineData(22, 28, false)]
    [InlineData(22, 9, true)]
    [InlineData(65, 9, true)]
    [InlineData(65, 57, true)]
    public void A_trial_shows_its_own_button_and_those_that_its_kind_of_item_lets_through(
        int tried,
        int button,
        bool shown
    )
    {
        var trial = ItemTrialSettings.Instance;
        // Number 65 is built as a character and the other numbers as weapons, so the kind of item
        // varies as well as its id.
        trial.LastEquippedTrialItem =
            tried == 65
                ? new PlayerCharacterItem(65, 1)
                : new PlayerWeaponItem(tried, 0, 1, [], new OwnerProfile(OwnerProfile.NoPlayer));
        Assert.Equal(shown, trial.ShowWeaponButton(InventorySettings.Instance.GetWeapon(button)!));
    }

    /// <summary>
    /// The perk starts with two uses. Team deathmatch leaves one, and the trial leaves both.
    /// </summary>
    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch, 1)]
    [InlineData(GameModeIdConverting.TrialMap, 2)]
    public void A_match_spends_a_use_of_each_chosen_perk_and_an_items_trial_none(GameModeIdConverting mode, int left)
    {
        Enter();
        var record = new PlayerPlayfabData(PlayfabDataManager.LocalPlayerPlayfabID, "title-id");
        PlayerInventoryHelper.FillInventoryForLocalPlayer(
            record,
            [
                new()
                {
                    ItemId = "perk_0",
                    ItemInstanceId = "instance-perk_0",
                    ItemClass = "Perk",
                    RemainingUses = 2,
                },
            ]
        );
        var (layer, perk) = (PlayfabLocalLayer.Instance, record.Perks[0]);
        layer.PlayerPerks = new(record.Perks);
        // The equipped list belongs to a shared singleton, so it is emptied first to leave this
        // perk as the sole choice.
        layer.PerksEquipped.Clear();
        layer.PerksEquipped.Add(perk);
        var players = PlayerStatManager.Instance;
        // The local player is removed and created again because creation is the step under test,
        // and it must run while the chosen mode is selected.
        players.Remove(Hub.LocalPlayerID);
        var before = GameModeSettings.Instance.SelectedGameMode.Id;
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        players.Create(Hub.LocalPlayerID, record, "Hostess", isAI: false, isClone: false);
        // The earlier mode returns before the assertions, so a failed one cannot leave the tested
        // mode selected.
        GameModeSettings.Instance.ChangeSelectedGameMode(before);
        Assert.Equal(left, perk.Count);
        // The booster is present exactly when a use was spent: one left means present, two left
        // means absent.
        Assert.Equal(left == 1, record.Boosters.Contains(perk.CatalogPerkData));
    }

    [Fact]
    public void An_item_that_is_neither_a_gun_nor_a_soldier_shows_no_button_even_one_of_its_own_number()
    {
        var trial = ItemTrialSettings.Instance;
        trial.LastEquippedTrialItem = new PlayerArmorItem(24, 1);
        // Armour 24 and weapon 24 share a number but not a kind, so comparing ids alone would
        // wrongly show the button.
        Assert.False(trial.ShowWeaponButton(new WeaponData { _id = 24 }));
        trial.LastEquippedTrialItem = null;
        // Weapon 9 shows for each item tried in the theory above, yet with nothing tried it stays
        // hidden.
        Assert.False(trial.ShowWeaponButton(InventorySettings.Instance.GetWeapon(9)!));
    }

    [Theory]
    [InlineData(
        typeof(AISpawnHelper),
        "_nextID,_calculcateAIBasedOnElo,_characterData,_characterLevel,_weaponData,_weaponLevel,_bodyArmorData,_bodyArmorLevel,_headArmorData,_headArmorLevel,_legArmorData,_legArmorLevel,_helmetData,_fireEnabled,_firingDelay,_movementEnabled,_aiMovementVectors,_id,_ai,_isInitialized"
    )]
    [InlineData(typeof(AISpawnBehaviorBase), "_minSpawnDelay,_maxSpawnDelay,_spawnWaiting")]
    [InlineData(typeof(AIIdleBehaviorBase), "_targetMovementBehavior")]
    [InlineData(typeof(ItemTrialSettings), "_lastEquippedTrialItem,_defaultStartWeapon")]
    [InlineData(
        typeof(TrialModeInGameCanvas),
        "_trialExitButton,_increaseTrialItemLevelButton,_decreaseTrialItemLevelButton,_increaseTrialItemTierButton,_decreaseTrialItemTierButton,_ignoreDeathToggle,_dpsValueText,_totalDamage"
    )]
    [InlineData(
        typeof(TrialModeEnemySelectionCanvas),
        "_useAbilityButton,_increaseTrialItemLevelButton,_decreaseTrialItemLevelButton,_increaseTrialItemTierButton,_decreaseTrialItemTierButton,_characterData,_weaponData,_bodyArmorData,_headArmorData,_legArmorData,_helmetData,_id,_currentLevel,_ai,_isInitialized"
    )]
    [InlineData(
        typeof(AIObjectiveBehavior),
        "_movementBehaviors,_targetMovementBehaviorBase,_plantingBomb,_defuseBomb,_startedBombPlanting,_isAnyoneDefusingBomb,_isAIDefusingBomb"
    )]
    [InlineData(
        typeof(AIObjectiveMovementBehaviorBase),
        "_randomizePosition,_randomizeRotation,_myRandomization,_initialStart,_lastTarget,_lastObjective"
    )]
    [InlineData(
        typeof(AIMemoryBehavior),
        "_memoryTime,_memoryEvaluateDelay,_memoryEvaluateDelayTimer,_memoryPackageList,_lastLockPoint"
    )]
    public void Scripted_and_respawning_bots_keep_their_settings_in_fields(Type type, string names)
    {
        // Public fields are left out, so making a listed field public fails the test, as does
        // moving a private one to a base class.
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic;
        // Names are split at commas without trimming, so a space would become part of a name. Odd
        // spellings must stay as the fields have them.
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
    }
}
