/*
 * Photographs the profile and the home screen with a made-up player. Entry opens the menu, fills
 * in the local player's name, gear, flag and career, runs the entry's own step, then waits and
 * shoots; a step may add to that state first, as the bot's profile and the season's pass do.
 * Career builds the profile for both the player and the bot. The home entries hold the picture
 * back until the soldier's entrance is over.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The profile, the player's own and a bot's, with its popups, the home bar and the bar after a match.</summary>
internal sealed class ProfileGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/profile/own", OpenOwn),
            Entry(
                "menu/profile/weapon",
                () =>
                {
                    OpenOwn();
                    // The window gets a second to open before it is asked for another equipped
                    // item.
                    MenuStage.Wait(1);
                    WindowSettings.Instance.GetWindow<PlayerProfileWindow>().ChangeSelectedEquippedItem(1);
                }
            ),
            Entry(
                "menu/profile/other",
                () =>
                {
                    var profiles = PlayerProfileSettings.Instance;
                    profiles.SetIdAndName("", "Centella", isAI: true);
                    // The profile is made before the window opens, so that the window has the
                    // bot's data to show.
                    profiles.CreateFakeProfile(Career(CountryCode.BR, wins: 31, losses: 22));
                    WindowSettings.Instance.GetWindowWithCloseOption(WindowTypes.PlayerProfileWindow);
                }
            ),
            Entry(
                "menu/profile/name",
                () =>
                {
                    OpenOwn();
                    MenuStage.Wait(1);
                    PopupWindow.Show(PlayerNameChange.Popup.PopupData);
                }
            ),
            Entry(
                "menu/profile/flags",
                () =>
                {
                    OpenOwn();
                    MenuStage.Wait(1);
                    PopupWindow.Show(FlagPickerPopup.Data);
                }
            ),
            Entry(
                "menu/home",
                () =>
                {
                    var soldier = MenuStage.Soldier();
                    // His entrance is over by the time a player looks at the home screen.
                    for (var frame = 0; frame < 600 && !soldier.CharacterReadyWithAnimation; frame++)
                        MenuStage.Wait(0.05f);
                }
            ),
            Entry(
                "menu/home-pass",
                () =>
                {
                    // A player who has looked at this season's pass once and is a few levels into it.
                    PassGallery.LoadTitle();
                    // The season's record starts the season's points over when it is first made.
                    MilestoneSettings.Instance.GetUserMilestoneData(MilestoneSettings.CurrentEventId);
                    PlayfabLocalLayer.Instance.TotalBattlePassPoint = 350;
                    Prefs.Plain.SetInt(FenwickPassWindowButton.SeenKey, 1);
                    var soldier = MenuStage.Soldier();
                    // These buttons came with the menu, before the season was loaded, so each is
                    // switched off and on to start again with the new points and the seen mark.
                    // Those marked forAnimation are left alone.
                    foreach (var entry in Stage.FindAll<FenwickPassWindowButton>().Where(entry => !entry.forAnimation))
                    {
                        entry.Object.SetActive(false);
                        entry.Object.SetActive(true);
                    }
                    // At most 600 waits of 0.05 seconds, 30 seconds in all; a soldier who is still
                    // not ready by then is photographed as he stands.
                    for (var frame = 0; frame < 600 && !soldier.CharacterReadyWithAnimation; frame++)
                        MenuStage.Wait(0.05f);
                }
            ),
            Entry(
                "menu/home-free-card-game",
                () =>
                {
                    ChestGallery.LoadTimedItems(collected: false);
                    var soldier = MenuStage.Soldier();
                    for (var frame = 0; frame < 600 && !soldier.CharacterReadyWithAnimation; frame++)
                        MenuStage.Wait(0.05f);
                }
            ),
        ];

    private static GalleryEntry Entry(string name, Action show) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                PlayfabLocalLayer.Instance.DisplayName = "Wanderer";
                var local = PlayfabLocalLayer.Instance;
                local.SetDefaultEquippedWeapons();
                local.SetDefaultEquippedArmor(local.Armors);
                // Agrees with the career below: 12 wins, 9 losses and the 3 further matches that
                // Career adds make 24.
                local.TotalRoundCount = 24;
                PlayfabLocalLayer.Instance.FlagCode = CountryCode.DE;
                PlayerProfileSettings.Instance.LocalPlayerProfileData = Career(CountryCode.DE, wins: 12, losses: 9);
                // Sent after both the flag code and the profile are set, so that whoever listens
                // reads the new values.
                PlayfabLocalLayer.Instance.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Flag);
                show();
                // This comes on top of any waiting in the step: the weapon picture is taken three
                // seconds or more after its window was opened.
                MenuStage.Wait(2);
                studio.ShootScreen(allSizes: true, settle: 0.5f);
            }
        );

    private static void OpenOwn() => WindowButton._OpenWindow(WindowTypes.PlayerProfileWindow);

    /// <summary>
    /// The numbers are kept in step by hand: the kills of the used weapons, 301 + 88 + 23, make the
    /// 412 of StatisticsKill, and their keys 9, 19 and 1 are also the first numbers of the equipped
    /// weapons. Match adds 3 to wins and losses, so 31 and 22 give 56. The entries in braces go
    /// into collections that PlayerProfileData must have created itself, since none is assigned
    /// here.
    /// </summary>
    private static PlayerProfileData Career(CountryCode flag, int wins, int losses) =>
        new()
        {
            FlagCode = (int)flag,
            StatisticsKill = 412,
            StatisticsDeath = 298,
            Headshot = 57,
            Win = wins,
            Lose = losses,
            Match = wins + losses + 3,
            TimePlayed = 6.239f,
            TotalLeaguePoint = 640,
            EquippedChar = new(65, 4),
            EquippedWeapons =
            {
                [SlotTypes.Primary] = new(9, 7),
                [SlotTypes.Backup] = new(19, 3),
                [SlotTypes.Melee] = new(1, 2),
            },
            EquippedArmors = { [ArmorTypes.Body] = new(24, 3) },
            UsedWeapons =
            {
                [9] = new()
                {
                    weaponID = 9,
                    Kill = 301,
                    WeaponShootCount = 4000,
                    WeaponHitCount = 1311,
                    MatchCount = 40,
                },
                [19] = new()
                {
                    weaponID = 19,
                    Kill = 88,
                    WeaponShootCount = 900,
                    WeaponHitCount = 240,
                    MatchCount = 40,
                },
                [1] = new()
                {
                    weaponID = 1,
                    Kill = 23,
                    WeaponShootCount = 60,
                    WeaponHitCount = 41,
                    MatchCount = 40,
                },
            },
        };
}
