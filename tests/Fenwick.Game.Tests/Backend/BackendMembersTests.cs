/*
 * Checks by reflection the shape of the backend's types: which members are fields, which are
 * properties, and which types are values. Names are passed as comma-separated lists and looked up
 * one at a time, so a renamed or converted member fails the test even where the rest of the
 * program still compiles. Nested types are found by name, through a helper for the non-public ones
 * in PlayfabFunctionHandler and directly for the public ones in PlayfabLocalLayer. No backend call
 * is made, and the tests can run in any order.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Backend;

public sealed class BackendMembersTests
{
    /// <summary>
    /// Both pairs of flags are needed: a lookup that leaves out either Instance and Static or
    /// Public and NonPublic finds nothing.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The lookup sees only non-public nested types, so making one of them public also ends in this
    /// exception. The exception carries the name, which a bare null would not.
    /// </summary>
    private static Type Nested(string name) =>
        typeof(PlayfabFunctionHandler).GetNestedType(name, BindingFlags.NonPublic)
        ?? throw new InvalidOperationException(name);

    /// <summary>The queue's state, its records and the request records keep their members as fields under their own names.</summary>
    [Theory]
    [InlineData(
        typeof(PlayfabFunctionHandler),
        "STOP_FUNCTONS,_orderedExecutionQueue,_isExecutionAvaible,_currentlyExecutionIsTrying"
    )]
    [InlineData(
        "PlayfabExecuteCloudScriptCustomData",
        "Request,ResultCallback,ErrroCallback,CustomData,ExtraDelay,RetryCount"
    )]
    [InlineData("CustomActionToOrder", "Action")]
    [InlineData("CustomActionToOrder`1", "TargetObject,Action")]
    [InlineData(
        typeof(PlayfabDataManager),
        "_localPlayerID,_latestPlayfabServerTime,_latestPlayfabServerTimeGainTime,_settings,_dailyCountdownCoroutine,"
            + "_resettingDailyProgress,_statisticCacheUpdateCoroutine,_weaponCatalogItems,_skinCatalogItems,"
            + "_gloveCatalogItems,_gloveSkinCatalogItems,_armorDatas,_helmetDatas,_bootDatas,_characterDatas,"
            + "_attachmentDatas,_catalogSprayDataDic,_catalogPerkDataDic,_bundleDatas,_leaderboardPrizeBundleDatas,"
            + "_storeItemDatas,CatalogClanSkillDataDic,CatalogClanSkillDataDicString,TitleData,_titleCustomValues,"
            + "VTDRawControlForInstantUpgrade,_titleNewsItems"
    )]
    [InlineData(typeof(RequestData<int>), "Id,CustomDataArray,ResultCallback,ErrorCallback")]
    [InlineData(typeof(RequestData), "ResultCallback,ErrorCallback")]
    [InlineData(typeof(RequestDataGeneric<string>), "ResultCallback,ErrorCallback,Data")]
    [InlineData(typeof(RequestDataAllGeneric<string>), "ResultCallback,ErrorCallback,Data")]
    [InlineData(typeof(ItemUpgradeCustomDataRequestData), "WeaponId,ResultCallback,ErrorCallback")]
    public void Backend_records_keep_their_members_as_fields(object owner, string names)
    {
        // The parameter is an object so that one theory takes both kinds of owner: a Type where
        // the test can name it, and a string where it is nested and not public.
        var type = owner as Type ?? Nested((string)owner);
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
    }

    [Theory]
    [InlineData("WeaponCustomDataRequest", "RequestType,WeaponId,Rarity,StartLevel")]
    [InlineData("UpgradeRequest", "Price,ObscuredCurrencyType,WeaponCardType,WeaponPointPrice,InstantUpgrade")]
    public void The_layers_upgrade_requests_are_its_own_records_with_their_members_as_fields(string name, string names)
    {
        // Without binding flags GetNestedType returns public nested types only, so this also
        // requires the records to be public.
        var type = typeof(PlayfabLocalLayer).GetNestedType(name) ?? throw new InvalidOperationException(name);
        Assert.All(names.Split(','), member => Assert.NotNull(type.GetField(member, All)));
    }

    /// <summary>
    /// The last two rows pass typeof(object) only to fill the first parameter, which is ignored
    /// once a nested name is given. The suffix `1 is how reflection names a generic type with one
    /// type parameter.
    /// </summary>
    [Theory]
    [InlineData(typeof(RequestData<int>))]
    [InlineData(typeof(RequestData))]
    [InlineData(typeof(RequestDataGeneric<string>))]
    [InlineData(typeof(RequestDataAllGeneric<string>))]
    [InlineData(typeof(ItemUpgradeCustomDataRequestData))]
    [InlineData(typeof(object), "CustomActionToOrder")]
    [InlineData(typeof(object), "CustomActionToOrder`1")]
    public void Request_records_and_custom_actions_are_values(Type type, string? nested = null) =>
        Assert.True((nested == null ? type : Nested(nested)).IsValueType);

    [Fact]
    public void Currencies_by_meaning_are_read_as_properties_and_parameters_can_be_written()
    {
        var currency = typeof(Keys.Currency);
        // GetProperty does not return fields or constants, so turning one of these names into a
        // constant fails here.
        Assert.All(
            "HardCurrency,SoftCurrency,SpinTicket,GenericToken,DismantleToken,LuckyLoonsOld,LuckyDrawNew".Split(','),
            name => Assert.NotNull(currency.GetProperty(name))
        );
        Assert.Equal("LD", Keys.Currency.LuckyDrawNew);
        Assert.All(
            typeof(RequestUpgradeParameter)
                .GetProperties()
                .Concat(typeof(RequestMultiplyRewardParameter).GetProperties()),
            property => Assert.True(property.CanWrite, property.Name)
        );
    }
}
