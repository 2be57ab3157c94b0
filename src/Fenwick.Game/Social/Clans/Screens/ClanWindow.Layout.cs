/*
 * Builds the clan window: its six panels, a tab for each, the bar that holds the tabs and the page
 * that stacks the panels under it. Build fills the private fields that the other half of the class
 * reads, so ActiveStartPanel can later show or hide tabs by membership.
 */
namespace Fenwick.Game.Social.Clans.Screens;

public sealed partial class ClanWindow
{
    public static ClanWindow Build() =>
        Ui.Build<ClanWindow>(window =>
        {
            window.MenuHeader = "FW_Clan/Title";
            window.WindowType = WindowTypes.ClanWindow;
            var browse = ClanBrowseWindowPanel.Build();
            var create = ClanCreateWindowPanel.Build();
            var invites = ClanInvitesWindowPanel.Build();
            var info = ClanInfoWindowPanel.Build();
            var skills = ClanSkillWindowPanel.Build();
            var bank = ClanBankWindowPanel.Build();
            AbstractWindowPanelBase[] panels = [browse, create, invites, info, skills, bank];
            // The shortcut on the browse panel opens the same create panel instance that the
            // Create tab opens.
            browse.CreateShortcut.Object.Add(
                new WindowPanelButton { _windowPanel = create, _activeObject = browse.CreateShortcutShown }
            );
            var tabs = new[]
            {
                window._joinTabButton = Tab("FW_Clan/Tab/Browse", Icons.Search, browse),
                window._createTabButton = Tab("FW_Clan/Tab/Create", Icons.Plus, create),
                Tab("FW_Clan/Tab/Invitations", Icons.Mail, invites),
                Tab("FW_Clan/Tab/MyClan", Icons.Clan, info),
                Tab("FW_Clan/Tab/Skills", Icons.Upgrade, skills),
                Tab("FW_Clan/Tab/Bank", Icons.Coins, bank),
            };
            // The split goes by position: the first three tabs are for a player without a clan,
            // the rest for a member. A tab put in or moved shifts both slices and the index 4
            // below.
            window._donHaveClanObjectArray = [.. tabs[..3].Select(tab => tab.Object)];
            window._haveClanObjectArray = [.. tabs[3..].Select(tab => tab.Object)];
            window._clanSkillEnabledArray = [tabs[4].Object];
            window._haveClanAndRequest = info.RequestsTab;
            window._serializedPanels.AddRange(panels);
            window._defaultPanel = browse;
            window._welcomeToClanPopup = ClanWelcomePopup.Handler();
            window._freeClanMoney = ClanGiftPopup.Handler();
            window._rateUsPopup = PopupSettings.Instance.RateUsPopup;
            var bar = TabViewUIController.Build(tabs);
            bar._changeOnAwake = false;
            return Page(bar, Ui.Stack(Ui.Each(panels, panel => panel.Hidden().Fill())).Grow());
        });

    /// <summary>
    /// The assignment's value is the item itself, so panel and tab bar share one object.
    /// </summary>
    private static TabViewUIItem Tab(string text, Sprite icon, AbstractWindowPanelBase panel) =>
        panel._tabViewUIItem = TabViewUIItem.Build(text, icon, panel);
}
