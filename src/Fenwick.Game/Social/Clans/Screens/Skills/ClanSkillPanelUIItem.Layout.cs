/*
 * Lays out the detail panel of the chosen skill and assigns the fields that the other half of the
 * class and its base class work with. Texts, icon and prices start empty and are filled once Init
 * is given a skill. The row of buying buttons is handed back through the leaderOnly list, so that
 * the caller can decide who sees it.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

public sealed partial class ClanSkillPanelUIItem
{
    /// <param name="leaderOnly">Receives the buying controls, which only those who may manage skills see.</param>
    public static ClanSkillPanelUIItem Build(List<SceneObject> leaderOnly) =>
        Ui.Build<ClanSkillPanelUIItem>(panel =>
        {
            panel._customUpgradeButton = BuyWithCurrencyButton.Build("FW_Clan/SkillScreen/Upgrade");
            panel._customUpgradeButtonDaily = BuyWithCurrencyButton.Build("FW_Clan/SkillScreen/OneDay");
            panel._customUpgradeButtonWeekly = BuyWithCurrencyButton.Build("FW_Clan/SkillScreen/OneWeek");
            panel._customUpgradeButton.Button.Named("Upgrade skill");
            panel._customUpgradeButtonDaily.Button.Named("Add a day");
            panel._customUpgradeButtonWeekly.Button.Named("Add a week");
            // A fixed set of ten lines is made once; UpdateUpgradeUI hides those above the skill's
            // top level instead of building new ones.
            panel._clanSkillLevelInfoArray = Ui.Repeat(MostLevels, _ => ClanSkillLevelInfo.Build());
            // Only the upgrade button is hidden at the top level; days and weeks can still be
            // bought for such a skill.
            panel.NotMaxedOut = [panel._customUpgradeButton.Object];
            var buying = Ui.Row(
                    panel._customUpgradeButton,
                    panel._customUpgradeButtonDaily,
                    panel._customUpgradeButtonWeekly
                )
                .Gap(16);
            // Adds the row as a whole, so one switch covers the three buttons, while the upgrade
            // button keeps its own switch through NotMaxedOut.
            leaderOnly.Add(buying.Object);
            var inactive = Ui.Row(Ui.Icon(Icons.Lock, 26, Palette.Quiet), Ui.Caption("FW_Clan/SkillScreen/Inactive"))
                .Gap(10)
                .At(Anchor.Left);
            // The base class shows and hides the parent of _expiresIn, so the label must stay a
            // direct child of this row for the clock to go with it.
            var active = Ui.Row(
                    Ui.Icon(Icons.Clock, 26, Palette.Good),
                    panel._expiresIn = Ui.Heading("", TextSize.Body, Palette.Good)
                )
                .Gap(10)
                .At(Anchor.Left);
            (panel._showWhileActiveObjectArray, panel._hideWhileActiveObjectArray) = (
                [active.Object],
                [inactive.Object]
            );
            // Fills the inherited _icon, _levelFill, _expiresIn and _selectedFrame, but leaves
            // _activeGlow and _name null, which the base class checks for. The info button gets no
            // action here because OnCreate attaches it.
            return Ui.Panel(
                    Ui.Row(
                            Ui.Stack(panel._icon = Ui.Icon(null, 112)).Size(136).Back(Palette.Well),
                            Ui.Column(
                                    panel._displayName = Ui.Heading("", TextSize.Heading),
                                    panel._levelFill = CustomProgressBar.Build(MostLevels),
                                    Ui.Stack(active, inactive).Height(36)
                                )
                                .Gap(10)
                                .Grow(),
                            panel._infoButton = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 52)
                                .Named("Skill levels")
                        )
                        .Gap(20),
                    panel._description = Ui.Paragraph("", TextSize.Body, Palette.Text),
                    Ui.Row(
                            panel._valueNameLocalization = Ui.Caption().Grow(),
                            panel._skillLevelProgress = Ui.Number("", TextSize.Heading, Palette.Good)
                        )
                        .Gap(12)
                        .Pad(16, 8)
                        .Back(Palette.Well),
                    panel._tip = Ui.Paragraph("", TextSize.Small),
                    Ui.Column(panel._clanSkillLevelInfoArray)
                        .Gap(2)
                        .Back(Palette.Well)
                        .AsObject(out panel._skillProgressParent),
                    Ui.Spacer(),
                    buying,
                    Ui.Stack().Hidden().AsObject(out panel._selectedFrame)
                )
                .Gap(16);
        });
}
