namespace Fenwick.Game.Tests.Presentation;

public sealed class SoundStartTests : GameTest
{
    /// <summary>
    /// An asset used in place outlives its instance: a start on it again must not replay the sources of the last run,
    /// whose sounds are gone with it.
    /// </summary>
    [Fact]
    public void A_start_on_an_asset_used_in_place_begins_with_no_sources_of_the_last_run()
    {
        var asset = SoundSettings.CreateAsset();
        asset.TEVAN_I_WANNA_RUNTIME_UPDATE = true;
        SoundSettings.Init(asset);
        Assert.NotNull(asset.PlaySound(asset.LeagueUpPopupItemSfx));
        Assert.Equal(1, asset.SourceCount);

        Runtime.Reset();
        SoundSettings.Init(asset);
        Assert.Equal(0, asset.SourceCount);
        SoundSettings.DestroyInstance();
    }
}
