using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// Two players and a clan. A is refused a three-letter name, founds an open clan for gold and carries its tag before
/// his name, and is given the welcome gold once. B finds the clan by its copied id and joins; A sees him and the log
/// line of it at once, promotes him, and may not demote him straight away. B fills the bank by watching an advert,
/// which rests that button for six hours, and sends the clan's daily gift, which the server takes once; the leader buys
/// a week of rifle damage and its second level, and B's rifle hits harder in his next match. A leaves, and B leads.
/// After a restart all of it stands: the bank, the member count and what was given.
/// </summary>
internal sealed class ClanJourney : Journey
{
    private const int StartGold = 200;
    private const string ClanName = "Foxes";
    private const string ClanTag = "FOX";

    public override string Name => "clan";
    public override int Players => 2;

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;
    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;
    private static int Gold => Local.PlayerCurrencies[CurrencyTypes.HardCurrency];
    private static ClanData? Clan => Clans.LocalPlayerClan;

    private static int Bank(CurrencyTypes currency) => Clan?.ClanBank.GetValueOrDefault(currency) ?? -1;

    private static ClanPlayerSkillItem? RifleDamage =>
        Clan?.ClanSkillList.Find(skill => skill.SkillType == ClanSkillsTypes.dmg_rifle);

    protected internal override async Task Play()
    {
        await ReachHome();
        switch (Launch)
        {
            case 0:
                await OnServer(
                    PlayfabDataManager.LocalPlayerPlayfabID,
                    static (server, account) => server.Edit(account, player => player.Wallet.Add("HC", StartGold))
                );
                await Relaunch();
                return;
            case 1:
                await TheClanIsFoundedJoinedAndRun();
                Share($"gold {Me}", Gold);
                if (Me == 1)
                    Share(
                        "clan",
                        (
                            Bank(CurrencyTypes.HardCurrency),
                            Bank(CurrencyTypes.SoftCurrency),
                            Clan!.DonatedSC,
                            Clan.GetDonationItem(PlayfabDataManager.LocalPlayerPlayfabID)!.DonatedSC
                        )
                    );
                await Relaunch();
                return;
            default:
                await AllOfItStands();
                return;
        }
    }

    private async Task TheClanIsFoundedJoinedAndRun()
    {
        await Until(() => NetworkChatHandler.IsConnected);
        var ids = await Exchange("ids", PlayfabDataManager.LocalPlayerPlayfabID);
        await Click("Clan");
        await See("Play as a clan");
        Shot("welcome");
        if (Me == 0)
            await Found();
        var copied = await Exchange("clan id", Me == 0 ? ClanUtility.ConvertClanIdToCopy(Clan!.Id) : "");
        if (Me == 1)
            await JoinBy(copied[0]);
        await Meet("joined");

        if (Me == 0)
        {
            await Until(() => Clan!.GetMember(ids[1])?.RoleInClan == (int)ClanRoles.Member, within: 20);
            await See("2/20");
            await See("joined the clan");
            CheckLayout();
            Shot("joined");
            await PromoteAndTryToDemote(ids[1]);
        }
        await Meet("promoted");

        if (Me == 1)
        {
            await Until(() => Clan!.LocalPlayerAsMember?.RoleInClan == (int)ClanRoles.Elder, within: 20);
            await DonateForAnAdvert();
            await SendTheDailyGift();
        }
        await Meet("donated");

        if (Me == 0)
        {
            await Until(() => Bank(CurrencyTypes.SoftCurrency) >= 500, within: 20);
            await BuySkillTime();
        }
        await Meet("skill bought");
        await Until(() => RifleDamage is { IsActive: true, Level: 2 }, within: 20);
        await GoHome();

        await EnterMatch(GameModeIdConverting.DeathMatch, "Kiln", seats: 2);
        if (Me == 1)
            await Until(
                () => RunningMatch.LocalPlayer.GetClanSkillValueModifier(ClanSkillsTypes.dmg_rifle) > 1,
                within: 10,
                () =>
                    "the clan's rifle damage to act on its member, whose match has "
                    + $"{RunningMatch.LocalPlayer.PlayfabData?.ClanActiveSkillListInGame.Count} clan skills; "
                    + $"his clan has {Clan?.ClanSkillList.Count(skill => skill.IsActive)} active, for all {DebugSettings.Instance.DebugSettingsData.ClanSkillsActiveForAll}, table {PlayfabClanSettings.Instance.LocalPlayerSkillTable().Count}"
            );
        await Meet("played");
        await GoHome();

        if (Me == 0)
        {
            // A day's play later: a leader who hands over tells his successor as the promotion did, which the
            // server lets through once in five minutes.
            await SkipTime(TimeSpan.FromMinutes(10));
            await Leave();
        }
        await Meet("left");
        if (Me == 1)
            await Until(() => Clan?.LocalPlayerAsMember?.RoleInClan == (int)ClanRoles.Leader, within: 30);
        await Meet("handed over");
    }

    /// <summary>A name of three letters is refused; the clan is founded for its price, and the welcome gold comes once.</summary>
    private async Task Found()
    {
        await Click("Found one");
        await See("League points to join");
        await Click<TextField>(field => field.Placeholder?.PlainText == "At least 4 letters");
        await Type("Fox");
        await Click<TextField>(field => field.Placeholder?.PlainText == "ABC");
        await Type(ClanTag);
        await Click("Buy button");
        await See("Check the name and the tag");

        await Click<TextField>(field => field.Placeholder?.PlainText == "At least 4 letters");
        await Type("es");
        await Click("Change");
        await Click("Clan icon 2");
        var gold = Gold;
        await Click("Buy button");
        await See($"[{ClanTag}]Foxes");
        await Seconds(0.5f);
        CheckLayout();
        Shot("asked");
        await Click("Confirm");
        await Until(() => Clan is { LocalPlayerAsMember: not null }, within: 30);
        Assert.Equal(2, Clan!.IconIndex);
        Assert.StartsWith($"[{ClanTag}]", Local.DisplayName, StringComparison.Ordinal);
        await Until(() => Gold == gold - 100);

        await ClaimTheWelcomeGold(gold - 100);
    }

    /// <summary>A player's first clan gives him its gold once: opening the clan again offers it no more.</summary>
    private async Task ClaimTheWelcomeGold(int before)
    {
        await See("Welcome to the clan", within: 10);
        Shot("gift");
        await Click("Claim");
        await PastTheChestToTheRating();
        await GoHome();
        await Until(() => Gold == before + 500, within: 20);
        // The tag stands before the player's own name on the home screen's card.
        await See($"[{ClanTag}]");
        Assert.False(Local.CanPlayerBuyOneTimePurhcase(PlayfabClanSettings.CLAN_WELCOME_FREE_GOLD_REWARD));
        await Click("Clan");
        await See("Members");
        await Seconds(2);
        Assert.False(Shows("Welcome to the clan"), "The welcome gold came twice.");
    }

    /// <summary>The gold's reveal, and then, once, the question how the game is liked.</summary>
    private async Task PastTheChestToTheRating()
    {
        for (var looks = 0; Stage.Find<RateUsPanel>() is null; looks++)
        {
            Assert.True(
                looks < 120,
                $"No rating was asked for after the gift. {string.Join(" | ", LayoutCheck.VisibleLabels().Select(label => label.PlainText))}"
            );
            if (CanClick("Tap to continue"))
                await Click("Tap to continue");
            else if (CanClick("Continue"))
                await Click("Continue");
            await Seconds(0.5f);
        }
        await Click("Star 5");
        await Click("Send");
        await Until(() => Stage.Find<RateUsPanel>() is null);
    }

    /// <summary>The copied id, pasted in lower case, finds the clan; it is open, so B joins at once.</summary>
    private async Task JoinBy(string copied)
    {
        await Click("Find a clan");
        await Click("Search by");
        await Click("By id");
        await Click<TextField>(field => field.Placeholder?.PlainText == "Paste a clan id");
        await Type(copied.ToLowerInvariant());
        await Click("Find");
        await See(ClanName);
        CheckLayout();
        Shot("found");
        var gold = Gold;
        await Click("Join clan");
        await Until(() => Clan is { LocalPlayerAsMember: not null }, within: 30);
        // The gift waits behind the clan's page until that closes.
        await Click("Close button");
        await ClaimTheWelcomeGold(gold);
    }

    private async Task PromoteAndTryToDemote(string other)
    {
        await Click("Player actions");
        await Click("Promote");
        await Until(() => Clan!.GetMember(other)?.RoleInClan == (int)ClanRoles.Elder, within: 20);
        await Click("Player actions");
        await Click("Demote");
        await See("can be given that role again");
        Assert.Equal((int)ClanRoles.Elder, Clan!.GetMember(other)?.RoleInClan);
    }

    /// <summary>An advert fills the bank with credits; that button then rests, counting its six hours down.</summary>
    private async Task DonateForAnAdvert()
    {
        await Click("Bank");
        var button = await Get(() =>
            LayoutCheck
                .Visible<ClanDonationUIItem>()
                .FirstOrDefault(item =>
                    item is { DonationType: ClanDonationType.WatchAds, Currency: CurrencyTypes.SoftCurrency }
                )
        );
        var bank = Bank(CurrencyTypes.SoftCurrency);
        await Click($"Donate SoftCurrency WatchAds");
        await See("Test");
        await Until(() => TestAdPanel.Current is null, within: 10);
        await Until(() => Bank(CurrencyTypes.SoftCurrency) == bank + button.Amount);
        await Until(
            () => Clan!.GetDonationItem(PlayfabDataManager.LocalPlayerPlayfabID)?.DonatedSC == button.Amount,
            within: 20
        );
        Assert.False(button.IsAvailable);
        await See("05H 59M");
        CheckLayout();
        Shot("donated");
    }

    /// <summary>
    /// The clan's daily gift goes to the bank once: its button then rests until the gift has charged again.
    /// </summary>
    private async Task SendTheDailyGift()
    {
        var gift = await Get(() =>
            LayoutCheck
                .Visible<ClanDonationUIItem>()
                .FirstOrDefault(item => item.DonationType == ClanDonationType.TimedItem)
        );
        Assert.True(gift.IsAvailable, "The clan's daily gift was not ready for a new member.");
        var (bank, given) = (
            Bank(CurrencyTypes.SoftCurrency),
            Clan!.GetDonationItem(PlayfabDataManager.LocalPlayerPlayfabID)?.DonatedSC ?? 0
        );
        await Click("Donate SoftCurrency TimedItem");
        await Until(() => Bank(CurrencyTypes.SoftCurrency) == bank + gift.Amount);
        await Until(
            () => Clan!.GetDonationItem(PlayfabDataManager.LocalPlayerPlayfabID)?.DonatedSC == given + gift.Amount,
            within: 20
        );
        Assert.False(gift.IsAvailable);
        Assert.True(gift.ShowsTimer, "The daily gift's button shows no wait for the next one.");
        CheckLayout();
        Shot("gift sent");

        // The server's bank took the gift once.
        var onServer = await OnServer(Clan.Id, static (server, clan) => server.Inspect(clan, p => p.Wallet["SC"]));
        Assert.Equal(bank + gift.Amount, onServer);
        // The leader's client tells the others what the bank holds; that settles on the server's sum.
        await Until(() => Bank(CurrencyTypes.SoftCurrency) == onServer, within: 10);
    }

    /// <summary>The leader buys a week of rifle damage and then its second level, from what the bank holds.</summary>
    private async Task BuySkillTime()
    {
        await Click("Skills");
        await Click("Skill dmg_rifle");
        await Click("Add a week");
        await Click("Buy time");
        await Until(() => RifleDamage is { IsActive: true });
        await Click("Done");
        await Until(() => PopupWindow.Current is null);
        await Click("Upgrade skill");
        await Click("Buy upgrade");
        await Until(() => RifleDamage is { Level: 2 });
        CheckLayout();
        Shot("skill");
        await Press(Key.Escape);
        await Until(() => PopupWindow.Current is null);
    }

    private async Task Leave()
    {
        await Click("Clan");
        await Click("My clan");
        await Click("Quit the clan");
        await Click("Confirm");
        await Until(() => Clan is null, within: 30);
    }

    private async Task AllOfItStands()
    {
        await Until(() => NetworkChatHandler.IsConnected);
        if (Me == 0)
        {
            Assert.Null(Clan);
            Assert.Equal(await Shared<int>($"gold {Me}"), Gold);
            return;
        }
        await Until(() => Clan is { LocalPlayerAsMember.RoleInClan: (int)ClanRoles.Leader }, within: 30);
        await Until(() => RifleDamage is { IsActive: true, Level: 2 }, within: 30);
        var (hard, soft, clanGiven, given) = await Shared<(int, int, int, int)>("clan");
        await Click("Clan");
        await See("1/20");
        await See(clanGiven.ToCurrencyFormatString());
        Assert.Equal(
            (1, hard, soft, clanGiven, given),
            (
                Clan!.MemberCount,
                Bank(CurrencyTypes.HardCurrency),
                Bank(CurrencyTypes.SoftCurrency),
                Clan.DonatedSC,
                Clan.GetDonationItem(PlayfabDataManager.LocalPlayerPlayfabID)?.DonatedSC
            )
        );
        await Click("Bank");
        var bank = await Get(() => LayoutCheck.Visible<ClanBankPanel>().FirstOrDefault());
        await Until(() => (bank.ShownHardCurrency, bank.ShownSoftCurrency) == (hard, soft));
        await See(soft.ToCurrencyFormatString());
        var button = await Get(() =>
            LayoutCheck
                .Visible<ClanDonationUIItem>()
                .FirstOrDefault(item =>
                    item is { DonationType: ClanDonationType.WatchAds, Currency: CurrencyTypes.SoftCurrency }
                )
        );
        Assert.False(button.IsAvailable);
        Assert.False(
            LayoutCheck
                .Visible<ClanDonationUIItem>()
                .Single(item => item.DonationType == ClanDonationType.TimedItem)
                .IsAvailable
        );
    }
}
