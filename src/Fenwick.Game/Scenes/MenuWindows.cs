/*
 * Maps the name of a menu window to the method that makes it. Build throws for a name it does not
 * know, so a caller that is unsure asks Has first. The table holds references to the Build methods
 * of the window classes and not windows, so nothing is made until a name is asked for.
 */
namespace Fenwick.Game.Scenes;

/// <summary>The template of every menu window, by its <see cref="WindowTypes"/> value and by its class name where the two differ.</summary>
public static class MenuWindows
{
    /// <summary>
    /// Keys are matched exactly, upper and lower case told apart. LeaderboardWindow, the name in
    /// WindowTypes, and LeaderBoardWindow, the class, therefore need an entry each, and both lead
    /// to the same method; DailySpinWindow and SpinWindow are paired in the same way. A key given
    /// twice would not fail here: the later entry would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<WindowBase>> Templates = new()
    {
        [nameof(ArsenalWindow)] = ArsenalWindow.Build,
        [nameof(AttachmentWindow)] = AttachmentWindow.Build,
        [nameof(ClanWindow)] = ClanWindow.Build,
        [nameof(CustomHudWindow)] = CustomHudWindow.Build,
        [nameof(GiftWindow)] = GiftWindow.Build,
        [nameof(LeagueWindow)] = LeagueWindow.Build,
        [nameof(WindowTypes.LeaderboardWindow)] = LeaderBoardWindow.Build,
        [nameof(LeaderBoardWindow)] = LeaderBoardWindow.Build,
        [nameof(GlobalChatWindow)] = GlobalChatWindow.Build,
        [nameof(InboxWindow)] = InboxWindow.Build,
        [nameof(ItemBuyUpgradeWindow)] = ItemBuyUpgradeWindow.Build,
        [nameof(LevelUpWindow)] = LevelUpWindow.Build,
        [nameof(LoadoutWindow)] = LoadoutWindow.Build,
        [nameof(LoadingWindow)] = LoadingWindow.Build,
        [nameof(LobbyWindow)] = LobbyWindow.Build,
        [nameof(LogWindow)] = LogWindow.Build,
        [nameof(LuckyLoonsWindow)] = LuckyLoonsWindow.Build,
        [nameof(MainMenuWindow)] = MainMenuWindow.Build,
        [nameof(MatchRewardWindow)] = MatchRewardWindow.Build,
        [nameof(MissionWindow)] = MissionWindow.Build,
        [nameof(WindowTypes.DailySpinWindow)] = SpinWindow.Build,
        [nameof(SpinWindow)] = SpinWindow.Build,
        [nameof(EventPassWindow)] = EventPassWindow.Build,
        [nameof(BattlePassWindow)] = BattlePassWindow.Build,
        [nameof(EventWindow)] = EventWindow.Build,
        [nameof(ModeWindow)] = ModeWindow.Build,
        [nameof(NetworkLobbyWindow)] = NetworkLobbyWindow.Build,
        [nameof(PlayerProfileWindow)] = PlayerProfileWindow.Build,
        [nameof(PopupWindow)] = PopupWindow.Build,
        [nameof(SettingsWindow)] = SettingsWindow.Build,
        [nameof(SocializeWindow)] = SocializeWindow.Build,
        [nameof(WeaponSkinWindow)] = WeaponSkinWindow.Build,
        [nameof(StoreWindow)] = StoreWindow.Build,
    };

    public static bool Has(string name) => Templates.ContainsKey(name);

    /// <summary>
    /// The result is not kept here, so asking twice for one name runs its template twice.
    /// </summary>
    public static WindowBase Build(string name) =>
        Templates.TryGetValue(name, out var template)
            ? template()
            : throw new InvalidOperationException($"There is no window called {name}.");
}
