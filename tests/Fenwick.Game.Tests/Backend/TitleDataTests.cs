/*
 * Hands title data and news answers straight to a PlayfabDataManager's handlers, with no backend
 * call between, and checks what the manager holds afterwards. xUnit creates the class anew for
 * each case, so no case sees values that another one left in the manager.
 */
namespace Fenwick.Game.Tests.Backend;

public sealed class TitleDataTests : GameTest
{
    private readonly PlayfabDataManager _manager = PlayfabDataManager.Build();

    [Theory]
    [InlineData(null, 100, "", false)]
    [InlineData("""[{"ID":"InstantUpgradeVTDControl","Value":0}]""", 0, "InstantUpgradeVTDControl", false)]
    [InlineData(
        """[{"ID":"UnlockXP","Value":4},{"ID":"UnlockXP","Value":5},{"ID":"UpgradeXP","Value":6}]""",
        100,
        "UnlockXP",
        true
    )]
    public void Custom_values_are_read_in_order_and_only_the_threshold_of_a_document_that_has_it_changes(
        string? document,
        int threshold,
        string ids,
        bool isReported
    )
    {
        // A null document leaves the key out altogether, and the threshold is then expected to be
        // 100.
        Dictionary<string, string> data = [];
        if (document != null)
            data[Keys.TitleData.CustomValues] = document;
        _manager.OnResultTitleData(new() { Data = data });

        Assert.Same(data, _manager.TitleData);
        Assert.Equal(threshold, _manager.VTDRawControlForInstantUpgrade);
        // In the third case the repeated UnlockXP ends the reading: UpgradeXP behind it is missing
        // from the keys, and an error is reported.
        Assert.Equal(ids, string.Join(',', _manager.TitleCustomValues.Keys));
        Assert.Equal(isReported, TakeErrors().Count > 0);
    }

    [Fact]
    public void News_gathers_by_id_and_an_answer_without_a_list_changes_nothing()
    {
        static NewsItem News(string id, string title) => new(id, title, "", DateTime.UnixEpoch);
        _manager.OnResultTitleNews(new() { News = [News("a", "One"), News("b", "")] });
        _manager.OnResultTitleNews(new() { News = null });
        _manager.OnResultTitleNews(new() { News = [News("a", "Two")] });

        // The second answer for "a" replaces the item and adds no key, while "b" stays although
        // the last answer lacks it.
        Assert.Equal(["a", "b"], _manager.TitleNewsItems.Keys);
        Assert.Equal("Two", _manager.TitleNewsItems["a"].Title);
    }
}
