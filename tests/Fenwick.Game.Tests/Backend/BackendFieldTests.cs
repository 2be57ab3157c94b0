using System.Reflection;

namespace Fenwick.Game.Tests.Backend;

public sealed class BackendFieldTests
{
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
    public void The_backend_layers_keep_their_state_in_fields(Type type, string names)
    {
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic;
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
    }
}
