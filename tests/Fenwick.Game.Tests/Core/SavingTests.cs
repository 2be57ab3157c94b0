/*
 * Covers what the game writes to disk and reads back: JSON text, plain and enciphered files,
 * countdown timers and the level table. The tests write through JsonHelper or CountdownTimer and
 * read through the same class, often with Relaunch between the two, which flushes the preferences
 * and takes up the same data folder again. Box carries a value declared only as object, so its
 * type has to come from the text.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class SavingTests : GameTest
{
    [Theory]
    [InlineData("{\"Content\":")]
    [InlineData("""{"Content":{"$type":"System.Text.StringBuilder, System.Private.CoreLib"}}""")]
    [InlineData(
        """{"Content":{"$type":"System.Collections.Generic.List`1[[System.IO.FileInfo, System.Private.CoreLib]], System.Private.CoreLib","$values":[]}}"""
    )]
    [InlineData("""{"Content":{"$type":"Fenwick.Game.DevTools.DebugSettings, Fenwick.Game"}}""")]
    public void Broken_text_and_types_off_the_list_give_the_default_and_a_log_line(string text)
    {
        // The cases are text cut off midway, a type named outright, a type hidden as the argument
        // of a generic list, and one of the game's own types; each must end in null and a single
        // error line, not an exception.
        Assert.Null(JsonHelper.Deserialize<Box>(text));
        Assert.StartsWith("json error:", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Plain_collections_keep_their_type()
    {
        // Content is declared as object, so without a type written into the text it could not come
        // back as a Dictionary of int arrays.
        var read = JsonHelper.Deserialize<Box>(
            JsonHelper.Serialize(new Box(new Dictionary<string, int[]> { ["a"] = [4] }))
        );

        Assert.Equal([4], Assert.IsType<Dictionary<string, int[]>>(read!.Content)["a"]);
    }

    [Fact]
    public void A_nullable_value_reads_back_as_itself()
    {
        var moment = new DateTime(2027, 1, 1, 12, 30, 0, DateTimeKind.Utc);

        Assert.Equal(moment, JsonHelper.Deserialize<DateTime?>(JsonHelper.Serialize(moment)));
        Assert.Equal(7, JsonHelper.Deserialize<int?>("7"));
        Assert.Null(JsonHelper.Deserialize<int?>("null"));
    }

    [Fact]
    public void A_plain_file_reads_as_its_newest_record()
    {
        // Three writes under one name leave 3 as the answer, and once the name is cleared the read
        // falls back to the default of int, 0.
        foreach (var value in new[] { 1, 2, 3 })
            JsonHelper.WriteToDiskNonSecure("hud", value);
        Assert.Equal(3, JsonHelper.ReadFromDiskNonSecure<int>("hud"));

        JsonHelper.ClearDataNonSecure("hud");
        Assert.Equal(0, JsonHelper.ReadFromDiskNonSecure<int>("hud"));
    }

    [Fact]
    public void A_timer_runs_on_across_a_relaunch_and_a_corrupt_file_starts_it_anew()
    {
        // The timer lasts 2 seconds and 3 pass, so it is over by the relaunch; the 60 given on
        // retrieval must not replace the stored end.
        var end = new CountdownTimer(2, "offer").EndTime;
        Runtime.StepFor(3);
        Relaunch();
        var stored = CountdownTimer.RetrieveCountdownTimer(60, "offer");
        Assert.Equal(end, stored.EndTime);
        Assert.True(stored.IsTimerOver);

        // With the stored end unreadable, the 60 seconds now count from this retrieval, so the
        // timer is not over.
        File.WriteAllText(Prefs.Enciphered.FilePath, "torn");
        Relaunch();
        Assert.False(CountdownTimer.RetrieveCountdownTimer(60, "offer").IsTimerOver);
    }

    [Fact]
    public void A_timer_of_no_length_or_ended_early_is_over_and_lengths_round_to_whole_seconds()
    {
        var instant = new CountdownTimer(0, "instant");
        var ended = new CountdownTimer(3600, "ended");
        Step();
        ended.Terminate();

        Assert.True(instant.IsTimerOver);
        Assert.True(CountdownTimer.RetrieveCountdownTimer("ended")!.IsTimerOver);
        // Retrieval without a length has nothing to start a timer from, so an unknown name gives
        // null.
        Assert.Null(CountdownTimer.RetrieveCountdownTimer("never"));
        // 0.0625 minutes are 3.75 seconds, which round up to 4.
        Assert.Equal((1800, 4), (CountdownTimer.HoursToSeconds(0.5f), CountdownTimer.MinutesToSeconds(0.0625f)));
    }

    /// <summary>
    /// Level n takes n times 100, so level 200 takes 20000; the table has 201 entries, which makes
    /// 200 its last valid index.
    /// </summary>
    [Fact]
    public void Each_level_takes_a_hundred_more_than_the_last_and_pays_the_same() =>
        Assert.Equal(
            (100, 20000, 201, 1000, 5),
            (
                LevelSystem.GetExperienceToLevel(1),
                LevelSystem.GetExperienceToLevel(200),
                LevelSystem.RewardData.ExperienceLevelData.Length,
                LevelSystem.RewardData.SoftCurrencyLevelData[200],
                LevelSystem.RewardData.HardCurrencyLevelData[0]
            )
        );

    [Fact]
    public void A_wipe_takes_the_saves_but_not_the_device_identity()
    {
        // Read before the wipe, so that there is an identity to compare with afterwards.
        var device = Marrow_Library.DeviceUniqueIdentifier;
        JsonHelper.WriteToDisk("dots", 1);
        JsonHelper.WriteToDiskNonSecure("hud", 1);

        JsonHelper.DeleteAll();
        Relaunch();

        Assert.False(JsonHelper.FileExist("dots") || JsonHelper.FileExistNonSecure("hud"));
        Assert.Equal(device, Marrow_Library.DeviceUniqueIdentifier);
    }

    private static void Relaunch()
    {
        // The flush comes first so that values still in memory reach the disk before the folder is
        // taken up again.
        Prefs.FlushAll();
        DataFolder.Use(DataFolder.Root, DataFolder.Private);
    }

    private sealed record Box(object Content);
}
