/*
 * Lays out the skill screen: category tabs and the clan bank on top, the list of skills on the
 * left and the chosen skill on the right. The list starts empty, and its parent is kept in a field
 * so that rows can be added later. What only leaders see and what the others see instead are
 * gathered into two arrays, to be switched as groups.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

public sealed partial class ClanSkillWindowPanel
{
    private const float ListWidth = 640;

    public static ClanSkillWindowPanel Build() =>
        Ui.Build<ClanSkillWindowPanel>(panel =>
        {
            panel.UniqueId = nameof(ClanSkillWindowPanel);
            List<SceneObject> leaderOnly = [];
            // Building the detail panel is what fills leaderOnly, so this must come before the
            // list is copied into the array below; copied earlier, it would be empty.
            panel._selectedUIItem = ClanSkillPanelUIItem.Build(leaderOnly);
            var notLeader = Ui.Row(
                    Ui.Icon(Icons.Crown, 26, Palette.Quiet),
                    Ui.Caption("FW_Clan/SkillScreen/LeaderBuys")
                )
                .Gap(10);
            (panel._onlyLeaderOjectArray, panel._nonLeaderObjactArray) = ([.. leaderOnly], [notLeader.Object]);
            // One tab for each enum value, in the order of the values. The member's name is part
            // of the text key, as in "FW_Clan/SkillScreen/Category/Attack", so renaming a member
            // needs a matching key.
            var tabs = Enum.GetValues<ClanSkillCategoryTypes>()
                .Select(category => TabViewUIItem.Build("FW_Clan/SkillScreen/Category/" + category, IconOf(category)))
                .ToArray();
            panel._tabViewUIController = TabViewUIController.Build(tabs);
            return Ui.Column(
                    Ui.Row(panel._tabViewUIController.Grow(), ClanBankPanel.Build()).Gap(24),
                    Ui.Row(
                            Ui.Column(Ui.Scroll(panel._clanSkillUIItemParent = Ui.Column().Gap(8)).Grow(), notLeader)
                                .Gap(12)
                                .Width(ListWidth),
                            panel._selectedUIItem.Grow()
                        )
                        .Gap(24)
                        .Grow()
                        .Stretch()
                )
                .Gap(16);
        });

    /// <summary>
    /// A category without a case of its own gets the crosshair, so a new one still has an icon.
    /// </summary>
    private static Sprite IconOf(ClanSkillCategoryTypes category) =>
        category switch
        {
            ClanSkillCategoryTypes.Attack => Icons.Damage,
            ClanSkillCategoryTypes.Defense => Icons.Shield,
            ClanSkillCategoryTypes.Boost => Icons.Speed,
            ClanSkillCategoryTypes.Health => Icons.Health,
            _ => Icons.Crosshair,
        };
}
