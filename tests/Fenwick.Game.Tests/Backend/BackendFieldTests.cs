/*
 * Checks by reflection that certain names exist as fields on the backend classes, so that renaming
 * one, removing it or turning it into a property fails a test. Each case pairs a type with a
 * comma-separated list, which the test splits and looks up name by name.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Backend;

public sealed class BackendFieldTests
{
    /// <summary>
    /// Names are matched exactly, including case, and are not trimmed, so a list must have no
    /// spaces. Where a list runs over several strings, each piece but the last has to end in a
    /// comma, or two names would merge into one.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(PlayfabDataManager),
        "_statisticCache,_timeToSendStatisticCache,_statisticCacheUpdateCoroutine,_directSetStatistics"
    )]
    [InlineData(
        typeof(PlayfabLocalLayer),
        "_displayName,ObscuredId,_elo,_weaponMaxTiers,_totalValueToDateInUSD,_isSubscriber,_localSkinSavings,"
            + "_localAttachmentSavings,_canSendData,_timeLeftToSendPlayerCustomData,_isPlayerWon,_lastMatchElo,"
            + "_lastMatchSC,_lastMatchExp"
    )]
    [InlineData(
        typeof(PlayfabLocalLayer),
        "TitlePlayerID,Level,CreatedTime,AvatarUrl,FlagCode,Country,Tags,LinkedAccounts,TotalKillCount,TotalDeathCount,"
            + "TotalRoundCount,TotalBattlePassPoint,TotalLeaguePoint,TotalReferralCount,PlayerCurrencies,"
            + "PlayerWeaponPoints,UserInventory,Weapons,Armors,Helmets,Boots,Characters,Gloves,PlayerSprays,"
            + "PlayerPerks,WeaponSkins,GloveSkins,Attachments,CurrentSpray,PerksEquipped,ConsumableItems,"
            + "EquippedWeapons,EquippedArmorIdDic,EquippedHelmetId,EquippedBootId,_equippedCharacterId,"
            + "PlayerCustomData,PlayerCustomDataStringForUpdate,IsPlayerCustomDataUpdating,SendDataToPlayfab,"
            + "LuckyLoonsUserData,CompetitiveAIPlayerData,RemainingUnlimitedEndTime,LastEloChangesFromMatches,"
            + "CurrentLevelBeforeGrantRewards,ExperienceBeforeGrantRewards,ExperienceToNextLevelBeforeGrantRewards,"
            + "_oneTimeOfferPurhcases,_liveOfferOneTimePurchases,_subscriptionCancelCoroutine,AllUpgradeRequests"
    )]
    [InlineData(
        typeof(FacebookLoginSettings),
        "FacebookMaxLoginDayCount,CurrentLoginServerType,FacebookName,LocalPlayerPlayfabData,ServerPlayerPlayfabData,"
            + "_resultLoginFacebook"
    )]
    public void The_backend_layers_keep_their_state_in_fields(Type type, string names)
    {
        // GetField finds nothing unless the flags name both a visibility and instance or static.
        // Even with all four, private fields of a base class are not found, so a private field has
        // to be declared on the listed type itself.
        const BindingFlags All =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;
        // Assert.All goes through the whole list before failing, so one run reports all the
        // missing names. GetField returns null for a property, which is how a field turned into
        // one is caught.
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
    }
}
