/*
 * Checks that TitleDocuments reads the JSON of the title data ahead of use and hands an early
 * result out once. ReadAhead waits until the reading is over; the tests then change or remove text
 * in the answer, so a value that still reflects the old text was read ahead.
 */
namespace Fenwick.Game.Tests.Startup;

public sealed class TitleDocumentsTests : GameTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static TitleDocuments ReadAhead(TitleDataResult title)
    {
        var documents = TitleDocuments.Read(title);
        // Returns as soon as IsRead holds; Patience is just the limit after which the test fails.
        Assert.True(SpinWait.SpinUntil(() => documents.IsRead, Patience));
        return documents;
    }

    [Fact]
    public void A_document_read_ahead_is_handed_out_once_and_then_read_from_the_answer_again()
    {
        var key = Keys.TitleData.DebugSettingsData;
        var title = new TitleDataResult { Data = { [key] = """{ "CampaingMaxWaitTime": 9 }""" } };
        var documents = ReadAhead(title);
        // What is handed out now can only be what was read before the text changed.
        title.Data[key] = """{ "CampaingMaxWaitTime": 4 }""";

        Assert.Equal(9, documents.Take<DebugSettingsData>(key)?.CampaingMaxWaitTime);
        // The early result is gone, so this call reads the present text and gets 4.
        Assert.Equal(4, documents.Take<DebugSettingsData>(key)?.CampaingMaxWaitTime);
        Assert.Null(documents.Take<DebugSettingsData>("v0.1_NoSuchDocument"));
    }

    [Fact]
    public void A_broken_document_is_reported_once_when_it_is_taken_and_the_others_are_read_ahead()
    {
        var title = new TitleDataResult
        {
            Data = { [Keys.TitleData.ControllingData] = "{ broken", [Keys.TitleData.ClanSettings] = "{}" },
        };
        var documents = ReadAhead(title);
        // Reading ahead stays silent about the broken text; the error comes with Take.
        Assert.Empty(TakeErrors());
        title.Data.Remove(Keys.TitleData.ClanSettings);

        Assert.Null(documents.Take<ControllingData>(Keys.TitleData.ControllingData));
        Assert.NotNull(documents.Take<ClanSettingsData>(Keys.TitleData.ClanSettings));
        Assert.Collection(TakeErrors(), error => Assert.StartsWith("json error:", error, StringComparison.Ordinal));
    }
}
