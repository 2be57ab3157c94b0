/*
 * Checks what a map's settings offer before a match: the player limit, the preview order, the flag
 * for a country, and which map a party plays. The flag and party tests write to shared singletons,
 * the local player's country and the current lobby group, before they read the answer, because the
 * getters take those values from there.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class MapSettingsTests : RosterTest
{
    /// <summary>
    /// The default of 5 becomes 6 and each press moves by 2. Three presses down go 4, 2, 2, and
    /// with an odd maximum of 9 three presses up go 8, 9, 9, so the limit itself may be odd.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 6)]
    [InlineData(10, 1, 8)]
    [InlineData(10, -3, 2)]
    [InlineData(9, 3, 9)]
    public void A_team_game_counts_its_players_in_pairs_within_the_maps_limits(int most, int presses, int chosen)
    {
        var map = new MapSettings
        {
            MinLimit = 2,
            MaxLimit = most,
            DefaultLimit = 5,
        };
        for (var press = 0; press < Math.Abs(presses); press++)
            if (presses > 0)
                map.IncreaseSelectedLimit();
            else
                map.DecreaseSelectedLimit();
        Assert.Equal(chosen, map.SelectedLimit);
    }

    [Fact]
    public void The_previews_come_in_turn_from_the_second_and_a_country_gets_its_own_flag_only_where_the_map_asks()
    {
        var map = new MapSettings { AdressablePreviews = ["a", "b", "c"] };
        Assert.Equal(["b", "c", "a", "b"], Enumerable.Range(0, 4).Select(_ => map.OrderedPreview));

        var (own, first, second) = (Icons.Flag, Icons.Globe, Icons.Fire);
        PlayfabLocalLayer.Instance.Country = CountryCode.DE;
        map.Flag = own;
        map.OverrideFlagDatas = [new(first, [CountryCode.FR]), new(second, [CountryCode.DE, CountryCode.AT])];
        Assert.Same(own, map.Flag);
        map.OverrideFlag = true;
        Assert.Same(second, map.Flag);
        // The US is in neither list, so the map's own flag returns although overriding is still
        // on.
        PlayfabLocalLayer.Instance.Country = PlayfabLocalLayer.Instance.FlagCode = CountryCode.US;
        Assert.Same(own, map.Flag);
    }

    /// <summary>A party's choice counts among the maps on offer: a map that is not offered yet is neither chosen nor drawn.</summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "third")]
    [InlineData(2, null)]
    [InlineData(NetworkChatLobbyGroupChannelData.RandomMap, null)]
    public void A_party_plays_the_offered_map_its_lobby_chose_and_otherwise_a_drawn_one(int lobbyMap, string? played)
    {
        var mode = new GameModeData
        {
            Maps =
            [
                new() { Name = "first" },
                new() { Name = "second", IsAvaible = new NotYet() },
                new() { Name = "third" },
            ],
        };
        PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = new()
        {
            ChannelName = "lobby",
            MapIndex = lobbyMap,
        };
        // Index 1 means "third", since "second" is left out of the count. The draw is random,
        // hence twenty of them to see both names.
        var drawn = Enumerable.Range(0, 20).Select(_ => mode.RandomMapOrSelectedLobbyMap.Name).ToHashSet();
        Assert.Equal(played is null ? ["first", "third"] : [played], drawn.Order());
    }

    private sealed class NotYet : OnBoardCheckBase;
}
