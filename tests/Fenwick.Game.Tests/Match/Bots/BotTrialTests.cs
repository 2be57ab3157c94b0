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
        foreach (var id in new[] { 30, 29 })
            PlayerStatManager.Instance.Create(id, null, $"p{id}", isAI: true, isClone: false);
        Assert.Equal(28, AISpawnHelper.NextFreeId());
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
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic;
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
    }
}
