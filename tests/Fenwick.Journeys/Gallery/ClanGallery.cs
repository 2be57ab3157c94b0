/*
 * Builds the gallery's pictures of the clan screens, each a named entry whose action runs on a
 * freshly opened stage with server functions stopped. Entry's member flag decides the player's
 * side: when set, Join makes a whole clan with members, bank, donations and chat and gives it to
 * the local player before the action runs. Otherwise the actions bring their own clans from Others
 * and feed them to the panels by hand, since no server lists them. Most actions go through
 * ClanWindowOn, which opens the clan window on the panel they name and returns it for further
 * steps.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>Every clan screen and popup, for a player without a clan and for the leader of a busy one.</summary>
internal sealed class ClanGallery : IGallery
{
    /// <summary>
    /// Ties Join, which creates the clan under this id, to Own, which looks it up again.
    /// </summary>
    private const string OwnClanId = "C1A2B3C4D5E6F701";

    /// <summary>
    /// One panel can serve two entries, with only the member flag to tell them apart:
    /// ClanCreateWindowPanel is menu/clan/create for a player without a clan and menu/clan/edit for
    /// the leader of one.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry(
                "menu/clan/browse",
                member: false,
                () => ClanWindowOn<ClanBrowseWindowPanel>().OrderAndUpdateDataToScroll(Others())
            ),
            Entry("menu/clan/browse-empty", member: false, () => ClanWindowOn<ClanBrowseWindowPanel>()),
            Entry(
                "menu/clan/browse-search-by",
                member: false,
                () =>
                {
                    var browse = ClanWindowOn<ClanBrowseWindowPanel>();
                    // The list is filled before the filter is opened, so that the picture has
                    // clans behind it.
                    browse.OrderAndUpdateDataToScroll(Others());
                    browse._filterButton.Click();
                }
            ),
            Entry(
                "menu/clan/browse-countries",
                member: false,
                () =>
                {
                    var browse = ClanWindowOn<ClanBrowseWindowPanel>();
                    browse.OrderAndUpdateDataToScroll(Others());
                    browse.OpenCountryPicker();
                }
            ),
            Entry("menu/clan/create", member: false, () => ClanWindowOn<ClanCreateWindowPanel>()),
            Entry(
                "menu/clan/create-icons",
                member: false,
                () =>
                {
                    var create = ClanWindowOn<ClanCreateWindowPanel>();
                    // Sets icon 2 before the icon browser is opened over the form.
                    create.ChangeClanIcon(2);
                    create._browseIconButton.Click();
                }
            ),
            Entry(
                "menu/clan/invitations",
                member: false,
                () =>
                {
                    // Kept in a local because each call of Others creates its clans again. The
                    // first goes to the invitations and the next two to the applications, so the
                    // three are different clans.
                    var others = Others();
                    PlayfabClanSettings.Instance.InvitationsFromClanList.Add(others[0]);
                    PlayfabClanSettings.Instance.AppliedClanList.AddRange([others[1], others[2]]);
                    // Both lists are filled by now; UpdateUI makes the panel draw from them.
                    ClanWindowOn<ClanInvitesWindowPanel>().UpdateUI();
                }
            ),
            Entry(
                "menu/clan/info-popup",
                member: false,
                () => PlayfabClanSettings.Instance.ShowClanInfoPopup(WithMembers(Others()[1]))
            ),
            Entry(
                "menu/clan/welcome",
                member: false,
                () => WindowButton._OpenWindow(WindowTypes.ClanWindow),
                gift: true
            ),
            Entry("menu/clan/own", member: true, () => ClanWindowOn<ClanInfoWindowPanel>()),
            Entry("menu/clan/skills", member: true, () => ClanWindowOn<ClanSkillWindowPanel>()),
            Entry(
                "menu/clan/bank",
                member: true,
                () =>
                {
                    // The clan's daily gift waits, as it does for a player who has not sent it today.
                    ChestGallery.LoadTimedItems(collected: false);
                    ClanWindowOn<ClanBankWindowPanel>();
                }
            ),
            Entry("menu/clan/edit", member: true, () => ClanWindowOn<ClanCreateWindowPanel>()),
            Entry(
                "menu/clan/member-actions",
                member: true,
                () =>
                {
                    ClanWindowOn<ClanInfoWindowPanel>();
                    MenuStage.Wait(0.3f);
                    // The row is then matched by this id and not by its place, as the rows found
                    // on the stage need not come in the list's order. A row without details is
                    // passed over, and First throws if no row shows the member.
                    var member = Own().ClanMemberList[2].PlayfabId;
                    Stage
                        .FindAll<ClanFriendUIItem>()
                        .First(row => row.Details?.PlayfabId == member)
                        ._OpenPlayerProfilePanel();
                }
            ),
            Entry("menu/clan/gift", member: true, () => WindowButton._OpenWindow(WindowTypes.ClanWindow), gift: true),
            Entry("menu/clan/skill-upgrade", member: true, () => OpenSkillPopup(upgrade: true)),
            Entry("menu/clan/skill-time", member: true, () => OpenSkillPopup(upgrade: false)),
            Entry(
                "menu/clan/not-enough",
                member: true,
                () =>
                    PopupWindow.Show(
                        new PopupData
                        {
                            PopupName = "ClanNotEnoughCurrency",
                            Prefab = ClanNotEnoughCurrencyPopup.Build,
                            TextsToFill =
                            [
                                ClanNotEnoughCurrencyPopup.Message(
                                    "Raise Rifle Damage to #3",
                                    CurrencyTypes.SoftCurrency,
                                    300,
                                    120
                                ),
                            ],
                        }
                    )
            ),
        ];

    /// <summary>
    /// Opens the clan window, switches it to the panel of type T and returns that panel, so that a
    /// caller can fill it or press its buttons. The window has to hold such a panel, or the
    /// activation throws. The loading window is closed last, after the activation that may have
    /// brought it up.
    /// </summary>
    private static T ClanWindowOn<T>()
        where T : AbstractWindowPanelBase
    {
        WindowButton._OpenWindow(WindowTypes.ClanWindow);
        var window = WindowSettings.Instance.GetWindow<ClanWindow>();
        var panel = window.GetPanel<T>()!;
        panel.ActivateWindowPanel();
        // Nothing answers the lists that the window asks for.
        MainMenuFlowSettings.Instance.CloseLoadingWindow();
        return panel;
    }

    /// <summary>
    /// Acts on whichever skill the panel has selected, as nothing here picks one; the flag only
    /// chooses between raising it and adding a week to it.
    /// </summary>
    private static void OpenSkillPopup(bool upgrade)
    {
        var skills = ClanWindowOn<ClanSkillWindowPanel>();
        if (upgrade)
            skills.Selected.OnUpgrade();
        else
            skills.Selected.AddOneWeek();
    }

    /// <summary>
    /// Only for entries with member set, since Join is what creates this clan.
    /// </summary>
    private static ClanData Own() => PlayfabClanSettings.GetClan(OwnClanId)!;

    /// <summary>A clan whose data counts as loaded, so that nothing asks the server for it.</summary>
    private static ClanData Clan(
        string id,
        string tag,
        string name,
        int points,
        int members,
        ClanVisiblityTypes visibility,
        int icon
    )
    {
        // CreateClan takes the tag first and the id second, the other way round from this method.
        // Both are strings, so the compiler would not notice a swap.
        var clan = PlayfabClanSettings.CreateClan(tag, id);
        (clan.Name, clan.ClanTotalLeaguePoint, clan.MemberCount, clan.ClanVisiblity, clan.IconIndex) = (
            name,
            points,
            members,
            visibility,
            icon
        );
        (clan.DonatedHC, clan.DonatedSC, clan.TotalSkillPoint, clan.RequiredLeaguePointIndex) = (120, 4500, 3, 1);
        clan.Description = "Evening squads, good manners, and a rifle for every door.";
        // The date is cut to midnight before the 64 days are taken off, so runs at different hours
        // of a day give the same creation time. It is stored as a file time number.
        clan.CreatedTime = PlayfabDataManager.Instance.CurrentPlayfabServerTime.Date.AddDays(-64).ToFileTimeUtc();
        // An empty JSON object stands for settings that have arrived and hold nothing.
        clan.SharedGroupData[ClanData.PublicSettingsKey] = "{}";
        clan.UserInventoryReceived = true;
        return clan;
    }

    /// <summary>
    /// Goes from the most points to the fewest and has each kind of visibility: open, invite only
    /// and closed. Callers pick by index, so the order matters: the info popup takes the second,
    /// which is invite only.
    /// </summary>
    private static List<ClanData> Others() =>
        [
            Clan("A0A0A0A0A0A0A001", "NRTH", "Northern Lights", 18250, 18, ClanVisiblityTypes.Open, 1),
            Clan("A0A0A0A0A0A0A002", "KILN", "Kiln Rats", 9400, 12, ClanVisiblityTypes.InviteOnly, 3),
            Clan("A0A0A0A0A0A0A003", "FRST", "Frostbite", 6120, 20, ClanVisiblityTypes.Closed, 5),
            Clan("A0A0A0A0A0A0A004", "HRB", "Harbour Watch", 2210, 7, ClanVisiblityTypes.Open, 6),
            Clan("A0A0A0A0A0A0A005", "OWL", "Night Owls", 480, 3, ClanVisiblityTypes.Open, 2),
        ];

    /// <summary>A clan of others with a few of its members, as the server lists them.</summary>
    private static ClanData WithMembers(ClanData clan)
    {
        (string Name, ClanRoles Role, int Points, CountryCode Country)[] members =
        [
            ("Brackenridge", ClanRoles.Leader, 2900, CountryCode.GB),
            ("Tova", ClanRoles.CoLeader, 2400, CountryCode.SE),
            ("Paulo M", ClanRoles.Elder, 1750, CountryCode.BR),
            ("kiln_cat", ClanRoles.Member, 1200, CountryCode.TR),
        ];
        // The index becomes the last digit of the player's id, from C1C2C3C4C5C6C700 to
        // C1C2C3C4C5C6C703. This keeps ids unique and 16 characters long for up to ten members.
        foreach (var (member, index) in members.Select((member, index) => (member, index)))
        {
            var player = PlayerFriendData.Find($"C1C2C3C4C5C6C70{index}");
            (player.PlayerReferance.DisplayName, player.LeaguePoint, player.CountryCode) = (
                member.Name,
                member.Points,
                member.Country
            );
            clan.AddClanMember(player, (int)member.Role);
        }
        return clan;
    }

    /// <summary>
    /// Makes the local player the leader of a filled clan. It has to run after the stage is open
    /// and before the action, which expects to find the clan in place.
    /// </summary>
    private static void Join()
    {
        var clan = Clan(OwnClanId, "FEN", "Fenwick Foxes", 12840, 0, ClanVisiblityTypes.Open, 0);
        // The balance is set on its own and is not worked out from the donations below.
        clan.ClanBank[CurrencyTypes.HardCurrency] = 240;
        clan.ClanBank[CurrencyTypes.SoftCurrency] = 3800;
        // Read once, so that the times last seen and the time of the chat line count from the same
        // moment.
        var now = Clock.UtcNow;
        // What each gave the bank adds up to the clan's totals; those who are away were last seen a while ago.
        (
            string Name,
            ClanRoles Role,
            int Points,
            CountryCode Country,
            FriendStatu Status,
            double HoursAway,
            int HC,
            int SC
        )[] members =
        [
            ("Marta Quill", ClanRoles.CoLeader, 4200, CountryCode.DE, FriendStatu.Online, 0, 60, 2000),
            ("Okonkwo", ClanRoles.Elder, 3100, CountryCode.NG, FriendStatu.InGame, 0, 40, 1500),
            ("Sunniva", ClanRoles.Member, 2650, CountryCode.NO, FriendStatu.Offline, 3, 0, 500),
            ("Ravel_22", ClanRoles.Member, 1900, CountryCode.FR, FriendStatu.Offline, 75, 0, 0),
            ("Hideo K", ClanRoles.Applicant, 1200, CountryCode.JP, FriendStatu.Offline, 20, 0, 0),
        ];
        // The first row gets id B1B2B3B4B5B6B700, which the chat line below names as its sender,
        // with the same name and country. Moving that row means changing the chat line too.
        foreach (var (member, index) in members.Select((member, index) => (member, index)))
        {
            var player = PlayerFriendData.Find($"B1B2B3B4B5B6B70{index}");
            (player.PlayerReferance.DisplayName, player.LeaguePoint, player.CountryCode) = (
                member.Name,
                member.Points,
                member.Country
            );
            (player.Statu.Value, player.LastSeen) = (member.Status, now.AddHours(-member.HoursAway));
            clan.AddClanMember(player, (int)member.Role);
            // A member who gave nothing gets no line in the donation list. The third row, with 0
            // and 500, still gets one, while the last two get none.
            if (member.HC + member.SC > 0)
                clan.ClanDonationList.Add(new(player.PlayfabId, member.HC, member.SC));
        }
        var me = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID);
        me.LeaguePoint = 3600;
        // The chat marks the player himself online once it is up.
        me.Statu.Value = FriendStatu.Online;
        clan.AddClanMember(me, (int)ClanRoles.Leader);
        // Completes the totals that Clan sets: 60 + 40 + 20 = 120 of HC, and 2000 + 1500 + 500 +
        // 500 = 4500 of SC.
        clan.ClanDonationList.Add(new(me.PlayfabId, 20, 500));
        // A line that came in a few minutes ago carries its sender's flag.
        clan.ChatChannel.AddChatData(
            new NetworkChatData(
                clan.ChatChannel.ChannelName,
                MessageCommandTypes.DefaultMessage,
                false,
                now.AddMinutes(-4),
                "Marta Quill",
                "Anyone up for Kiln?"
            )
            {
                SenderId = "B1B2B3B4B5B6B700",
                FlagId = (byte)CountryCode.DE,
            }
        );
        // A log line, marked by LOG_KEY where a sender's name would stand. Its text is written by
        // hand and repeats the 500 of the third row above, so the two have to change together.
        clan.ChatChannel.AddChatData(
            new NetworkChatData(
                clan.ChatChannel.ChannelName,
                "",
                MessageCommandTypes.DefaultMessage,
                false,
                "Sunniva gave 500 Credits to the bank.",
                PlayfabClanSettings.LOG_KEY,
                "1"
            )
        );
        var skill = clan.ClanSkillList.Find(item => item.SkillType == ClanSkillsTypes.dmg_rifle);
        // Gives the skill five days to run; a clan whose list lacks it is left as it is.
        skill?.AddDaysToExpirationDate(5);
        // Comes last, so that the player's clan is complete from the moment it is his.
        PlayfabLocalLayer.Instance.LocalPlayerClan = clan;
    }

    /// <summary>
    /// Wraps an action into an entry. The clan and the record of the welcome gift are settled
    /// before the action runs, because opening the window is what shows them. With gift set, the
    /// gift is not marked as had, so it can appear.
    /// </summary>
    private static GalleryEntry Entry(string name, bool member, Action show, bool gift = false) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                // The stage has no server to ask for clans.
                PlayfabFunctionHandler.STOP_FUNCTONS = true;
                if (member)
                    Join();
                // The welcome gift is a picture of its own.
                if (!gift)
                    PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase(
                        PlayfabClanSettings.CLAN_WELCOME_FREE_GOLD_REWARD
                    );
                show();
                // Every clan entry gets this second after its action; member-actions has 0.3 more
                // from its own wait.
                MenuStage.Wait(1);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
                // The flag is static and outlasts the entry, so it is cleared for whatever runs
                // next.
                PlayfabFunctionHandler.STOP_FUNCTONS = false;
            }
        );
}
