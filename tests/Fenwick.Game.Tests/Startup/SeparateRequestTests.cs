using Fenwick.Game.Tests.Backend;
using static Fenwick.Game.Startup.Steps.InitializerMultiDataProcessor;

namespace Fenwick.Game.Tests.Startup;

public sealed class SeparateRequestTests : BackendGameTest
{
    [Fact]
    public void A_player_and_a_catalog_that_come_before_the_title_data_wait_for_it()
    {
        var isDone = false;
        Sequence(
                "tree",
                new InitializerRequestServerTime(),
                new InitializerRequestCatalogData(),
                new InitializerRequestLocalData()
            )
            .InitAndStart(() => isDone = true);
        Play(2);
        Assert.False(isDone || Manager.IsLocalDataReady);

        InitializerRequestGetAllData.OnResultTitleData(new() { Data = new(Server.Content.TitleData) });
        Play(1);

        Assert.True(isDone);
        Assert.Equal(5000, Manager.LocalPlayerData.SoftCurrency);
    }
}
