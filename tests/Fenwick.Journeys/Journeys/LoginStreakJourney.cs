using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The daily login's streak: day one collected, a streak lost two days later and restored for gold, then a day at a
/// time up to the boost, which raises the player's damage in his next match.
/// </summary>
internal sealed class LoginStreakJourney : Journey
{
    public override string Name => "login-streak";

    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;
    private static DailyLoginStreakUserMilestoneData Streak =>
        Streaks.DailyLoginStreakUserData.DailyLoginStreakMilestoneData;
    private static int Gold => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];

    protected internal override async Task Play()
    {
        await ReachHome();
        await GoHome();

        var tracks = await OpenTheDay(1);
        await Look("day-one");
        await Take(tracks.Streak.Cells[0]);
        await Take(tracks.Daily.Cells.Single(cell => cell.MilestoneId == 0));
        await Close();
        await OpenTheSameDayAgain();

        // Two days away: the streak is lost, and its popup offers it back for gold.
        await SkipTime(TimeSpan.FromHours(48));
        tracks = await OpenTheDay(2);
        await Until(() => tracks.RecoverPopup.Object.ActiveInHierarchy, within: 10);
        Assert.True(tracks.Streak.IsBlocked);
        await Look("lost");
        // Closed while it asks, the popup asks again when it comes back.
        await Close();
        await Click("Daily login");
        tracks = (await Get(() => Stage.Find<DailyLoginPanel>())).Streak.Tracks!;
        await Until(() => tracks.RecoverPopup.Object.ActiveInHierarchy, within: 10);
        Assert.True(tracks.Streak.IsBlocked);
        var (gold, price) = (Gold, Streaks.GetRecoverPrice());
        var clicked = 0;
        tracks.RecoverPopup._recoverStreakWithGold.Button.Clicked.Add(() => clicked++);
        await Click("Restore");
        await Until(
            () => !tracks.Streak.IsBlocked,
            10,
            () =>
                $"the streak to be restored: CP {Streak.CP}, lost {Streaks.IsStreakLost}, gold {Gold} of {gold}, price {price}, popup {tracks.RecoverPopup.Object.ActiveInHierarchy}, last {Streaks.LastStreakData?.CP}, clicked {clicked}, views {Stage.FindAll<LoginStreakView>().Count()}, buttons {Stage.FindAll<BuyWithCurrencyButton>().Count(button => button.Object.ActiveInHierarchy)}, same {ReferenceEquals(Stage.Find<DailyLoginPanel>()?.Streak.Tracks, tracks)}"
        );
        Assert.Equal((2, 0, gold - price), (Streak.CP, Streak.Index.Single(), Gold));
        await Take(tracks.Streak.Cells[1]);
        await Close();

        var window = Streaks.GetStreakRewards();
        for (var day = 3; day <= window.Length; day++)
        {
            await SkipTime(TimeSpan.FromHours(24));
            tracks = await OpenTheDay(day);
            await Take(tracks.Streak.Cells[day - 1]);
            if (day == window.Length)
            {
                await Look("boost");
                await ReadTheBoost();
            }
            await Close();
        }
        Assert.True(Streaks.HasLoginStreakBoost);

        // Offers before a match may come first; the player closes them and plays on. Closing the consumable offer asks
        // for a sound that the game does not have yet.
        ExpectError("There is no sound at 'event:/ui/warning'.");
        RigDraw(GameModeIdConverting.TeamDeathMatch);
        await Until(() => NetworkChatHandler.IsConnected);
        await Click("Play");
        for (var waited = 0; !IsPlaying && waited < 200; waited++)
        {
            if (PopupWindow.Current?.CurrentPopupData is not null)
                await Press(Key.Escape);
            await Seconds(0.3f);
        }
        await Until(() => IsPlaying, within: 40);
        var local = PlayerStatManager.Instance.LocalPlayerStats;
        Assert.Equal(Streaks.DailyLoginStreakData.LoginStreakBoostValue, local.LoginStreakBoost);
        Assert.True(local.DamageModifier >= Streaks.DailyLoginStreakData.LoginStreakBoostValue * 0.999f);
        await GoHome();
    }

    private async Task Close()
    {
        // A chest's screen may have taken the player home already.
        if (Stage.Find<DailyLoginPanel>() is not { } panel)
            return;
        await Click(panel.Streak.CloseButton!);
        await Until(() => !panel.Exists());
    }

    /// <summary>
    /// Opened again on the day already taken, the window counts no second day, and offers neither what was taken nor a
    /// day to come.
    /// </summary>
    private async Task OpenTheSameDayAgain()
    {
        var record = Streaks.DailyLoginStreakUserData;
        await Click("Daily login");
        var tracks = (await Get(() => Stage.Find<DailyLoginPanel>())).Streak.Tracks!;
        await Seconds(1);
        Assert.Equal((1, 1), (record.DailyLoginMilestoneData.CP, Streak.CP));
        Assert.False(Streaks.HasCollectableItem());
        Assert.All(
            tracks.Daily.Cells.Concat(tracks.Streak.Cells),
            cell =>
                Assert.Equal(
                    cell.MilestoneItem!.NeededProgress == 1
                        ? MilestoneItemState.Collected
                        : MilestoneItemState.InProgress,
                    cell.ShownState
                )
        );
        await Close();
    }

    /// <summary>Opens the daily login from home, which collects the day.</summary>
    private async Task<LoginStreakView> OpenTheDay(int day)
    {
        await Click("Daily login");
        var panel = await Get(() => Stage.Find<DailyLoginPanel>());
        await Until(() => Streaks.DailyLoginStreakUserData.DailyLoginMilestoneData.CP == day, within: 10);
        await Until(() => !WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow), within: 10);
        await Frames(3);
        return panel.Streak.Tracks!;
    }

    private async Task Take(MilestoneLoginStreakUIItem cell)
    {
        await Until(() => cell.ShownState == MilestoneItemState.Finished, within: 5);
        await Click(cell.CollectButton!);
        await Until(() => cell.ShownState == MilestoneItemState.Collected);
        // A reward's overlay, or a chest's screen, asks for a click before the panel is free again.
        await Seconds(1);
        for (var tries = 0; !Pointer.CanReach(cell.Rect) && tries < 20; tries++)
        {
            if (Shows("Click to continue"))
                await Click("Click to continue");
            else if (Stage.Find<ChestRenderViewMono>() is not null && Shows("Continue"))
                await Click("Continue");
            await Seconds(0.5f);
        }
    }

    /// <summary>The panel counts the boost down, and its info says what the boost gives until when.</summary>
    private async Task ReadTheBoost()
    {
        var item = Stage.Find<DailyLoginPanel>()!.Streak;
        Assert.True(item.BoostTimeShown);
        await Click(item.InfoButton!);
        await Until(() => item.InfoShown);
        Assert.Contains(Streaks.LoginStreakBoostRewardDisplayName, item.InfoText);
        await Look("boost-info");
        // Any later tap closes it.
        await Press(Key.MouseLeft);
        await Until(() => !item.InfoShown);
    }

    /// <summary>Checks the screen at 1280x720 and again at 2560x1080, and keeps a picture of each.</summary>
    private async Task Look(string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        await Seconds(0.4f);
        Shot(name);
        CheckLayout();
        Screen.Resize(2560, 1080);
        await Frames(2);
        Shot(name + "-wide");
        CheckLayout();
        Screen.Resize(width, height);
        await Seconds(0.5f);
    }
}
