using Fenwick.Journeys.Harness;
using Fenwick.Server.Accounts;
using Fenwick.Server.Hosting;
using Newtonsoft.Json.Linq;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The player card opens the profile: seven statistics and the character. The player renames himself for free, then for
/// gems, after a taken and a rude name are each refused with their message; he picks a flag and the home bar follows.
/// After a match the bar comes down and counts the experience up, with no icons flying over the screen, and a bot's
/// profile opens from the scoreboard with the bot's own career.
/// </summary>
internal sealed class ProfileJourney : Journey
{
    private const string Taken = "TAKENNAME",
        Rude = "RUDEBOY",
        BannedWord = "RUDE",
        FreeName = "FIRSTNAME",
        PaidName = "SECONDNAME";
    private const int Gems = 100;

    public override string Name => "profile";

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    public override void Arrange(ServerHost server)
    {
        var debug = JObject.Parse(server.Content.TitleData[Keys.TitleData.DebugSettingsData]);
        debug["BannedWords"] = new JArray(BannedWord);
        server.Content.TitleData[Keys.TitleData.DebugSettingsData] = debug.ToString();
    }

    protected internal override async Task Play()
    {
        await ReachHome();
        await OnServer(
            Taken,
            static (server, name) =>
                server.Backend.Write(
                    null,
                    "Operator",
                    call =>
                    {
                        var other = Account.Create(call, Account.NewId(), CountryCode.FR);
                        (other.Row.DisplayName, other.Row.NameKey) = (name, DisplayNames.KeyOf(name));
                        return true;
                    }
                )
        );

        // Enough for one paid change.
        await OnServer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            static (server, id) => server.Edit(id, player => player.Wallet.Add("HC", Gems))
        );
        Local.ModifyCurrency(CurrencyTypes.HardCurrency, Gems, sendEvent: true);

        var window = await OpenOwnProfile();
        await Rename();
        await PickFlag(window);
        await AfterAMatch();
    }

    private async Task<PlayerProfileWindow> OpenOwnProfile()
    {
        await Click("Player card");
        var window = await Find<PlayerProfileWindow>();
        await Until(() => window.IsLocalProfile && window.SelectedItem is PlayerCharacterItem);
        foreach (var shown in new[] { "Kills: 0", "Wins: 0", "0.00", "0%", "0.00%", "0H" })
            await See(shown);
        await Until(() => window.GetInChildren<UI3DRenderRawImage>()?.RenderScene is not null);
        await Look("own");
        return window;
    }

    /// <summary>The first change is free, a taken and a rude name are refused, and the next change costs gems.</summary>
    private async Task Rename()
    {
        var gems = Local.PlayerCurrencies[CurrencyTypes.HardCurrency];
        await TypeName(FreeName);
        await Click("Rename");
        await Until(() => Local.DisplayNameWithoutClan == FreeName && PlayfabFunctionHandler.IsIdle);
        Assert.Equal(gems, Local.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        Assert.True(Local.PlayerCustomData.ContainsKey(Keys.PlayerCustomData.FreeNameChangeClaimed));

        await TypeName(Taken);
        await See("100");
        await Click("Rename");
        await See(Loc.Text("FW_Info/NameAlreadyUsed"));
        // The loading window lingers a moment after the answer; the picture is of what the player is then left with.
        await Until(() => !WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        await Look("taken");
        await TypeName(Rude, opened: true);
        await Click("Rename");
        await See(Loc.Text("FW_MainCanvas/NameChangePopupMessages/ProfaneDisplayName"));
        Assert.Equal(
            (FreeName, gems),
            (Local.DisplayNameWithoutClan, Local.PlayerCurrencies[CurrencyTypes.HardCurrency])
        );

        await TypeName(PaidName);
        await Click("Rename");
        await Until(() => Local.DisplayNameWithoutClan == PaidName && PlayfabFunctionHandler.IsIdle);
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        Assert.Equal(
            (gems - PlayerNameChange._nameChangePrice, gems - PlayerNameChange._nameChangePrice),
            (
                Local.PlayerCurrencies[CurrencyTypes.HardCurrency],
                await OnServer(id, static (server, account) => server.Inspect(account, player => player.Wallet["HC"]))
            )
        );
        Assert.Equal(
            PaidName,
            await OnServer(id, static (server, account) => server.Inspect(account, player => player.Row.DisplayName))
        );
        await See(PaidName);
    }

    /// <summary>Opens the name popup unless it is open, and types over what the field holds.</summary>
    private async Task TypeName(string name, bool opened = false)
    {
        if (!opened)
            await Click("Name edit button");
        var popup = await Find<PlayerNameChange>();
        if (opened)
            await Click<TextField>();
        // The field takes the keys by itself a moment after the popup opens.
        await Until(() => popup.Object.ActiveInHierarchy && Stage.Find<TextField>() is { IsFocused: true });
        for (var left = Stage.Find<TextField>()!.Text.Length; left > 0; left--)
            await Press(Key.Backspace);
        await Type(name.ToLowerInvariant());
        await Frames(2);
        Assert.Equal(name, Stage.Find<TextField>()!.Text);
    }

    private async Task PickFlag(PlayerProfileWindow window)
    {
        await Click("Flag button");
        await Click("Dropdown");
        await Click("Country BE");
        await Until(() => Local.FlagCode == CountryCode.BE);
        await Click("Flag FR");
        await Until(() => Local.FlagCode == CountryCode.FR);
        await Look("flags");
        await Press(Key.Escape);
        await Until(() => PopupWindow.Current is not { CurrentPopupPanel: not null });
        var french = FlagSettings.Instance.GetCountryFlag(CountryCode.FR);
        Assert.True(window.IsLocalProfile);
        Assert.Same(french, Flag("Profile flag"));
        await Press(Key.Escape);
        await Until(() => IsAtHome && !WindowSettings.Instance.IsWindowExist(WindowTypes.PlayerProfileWindow));
        await Until(() => Flag("Home flag") == french);
        Assert.Equal(
            (int)CountryCode.FR,
            Prefs.Plain.GetInt(Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs.CustomCountry)
        );
    }

    private static Sprite? Flag(string name) =>
        LayoutCheck.Visible<Image>().FirstOrDefault(image => image.Object.Name == name)?.Sprite;

    /// <summary>
    /// The bar counts the match's experience up in a second, as soon as it is down: the experience icon's flight shows
    /// nothing and lands at once. Then a bot's career opens.
    /// </summary>
    private async Task AfterAMatch()
    {
        var mode = RigDraw(GameModeIdConverting.TeamDeathMatch, "Harbour");
        mode.GetState<GameModeTimedKillBaseState>()!.KillLimit = 3;
        await ClickPlay();
        await Until(() => IsPlaying, within: 30);
        using (EveryFrame(HoldEnemyFire))
            await Fight(() => IsMatchOver, within: 200);

        var window = await ReachMatchRewards();
        var bar = window.LevelBar;
        var experience = MatchRewardSettings.Instance.ExperienceIcon;
        int mostFlying = 0,
            last = -1;
        float? countStart = null,
            countEnd = null;
        using (
            EveryFrame(() =>
            {
                var flying = LayoutCheck
                    .Visible<Image>()
                    .Count(image => image.Sprite == experience && image.GetInParent<AnimatedPlayerInfoBar>() is null);
                mostFlying = Math.Max(mostFlying, flying - 1);
                var counted = bar.CountedExperience;
                if (last >= 0 && counted != last && counted < last)
                    countStart = Clock.Time;
                else if (last >= 0 && counted > last && countStart is null)
                    countStart = Clock.Time - Conductor.FrameSeconds;
                if (counted != last)
                    countEnd = Clock.Time;
                last = counted;
            })
        )
        {
            await Until(() => bar.IsPanelDown, within: 10);
            await Look("level-bar");
            await Until(() => !bar.Object.ActiveSelf, within: 15);
        }
        Note($"{mostFlying} icons, the last count took {countEnd - countStart:0.00} s");
        Assert.Equal(0, mostFlying);
        Assert.InRange(countEnd!.Value - countStart!.Value, 0.9f, 1.15f);

        await Until(() => window.Step == "ready", within: MatchRewardWindow.ContinueSafetySeconds);
        await Click("Scoreboard");
        var bot = PlayerStatManager.Instance.OrderedPlayerStatsFullList!.First(player =>
            player.IsAI && player.PlayfabData?.FakeProfileData is not null
        );
        var career = bot.PlayfabData!.FakeProfileData!;
        // On his name, as a player would: the row's buttons stand after it.
        var name = LayoutCheck
            .Visible<MatchRewardScoreboardItem>()
            .Single(row => row.Details == bot)
            .GetInChildren<Label>()!;
        await ClickAt(name.Rect.WorldPoint(Anchor.Left) + new Vector2(24, 0));
        var profile = await Find<PlayerProfileWindow>();
        await Until(() => !profile.IsLocalProfile && profile.ShownProfile == career, within: 10);
        await See(PlayerProfileWindow.KillsText(career));
        await See(PlayerProfileWindow.MatchesText(career));
        // It takes the reward window's place, so that nothing of that page shows through its own.
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.MatchRewardWindow));
        await Until(() => !WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        await Look("bot");
    }

    private static void HoldEnemyFire()
    {
        foreach (var bot in AIManager.Instance?.AIList ?? [])
            if (bot.Stats.IsEnemyToLocalPlayer)
                bot.Stats.AIControlsActive = false;
    }

    private async Task Look(string name)
    {
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
