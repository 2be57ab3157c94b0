/*
 * Draws one line of a skill's level table. Build makes it with empty labels and Init fills them.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>One level of a skill in its detail: the level, what its value is called, and the value.</summary>
public sealed class ClanSkillLevelInfo : Component
{
    private Label _levelNumberText = null!,
        _skillTypeText = null!,
        _skillBonusText = null!;

    public static ClanSkillLevelInfo Build() =>
        Ui.Build<ClanSkillLevelInfo>(line =>
            Ui.Row(
                    line._levelNumberText = Ui.Heading("", TextSize.Small, Palette.Action).Width(60),
                    line._skillTypeText = Ui.Text("", TextSize.Small, Palette.Quiet).Grow(),
                    line._skillBonusText = Ui.Number("", TextSize.Small, Palette.Good)
                )
                .Gap(12)
                .Pad(12, 4)
        );

    /// <summary>
    /// Takes the value as finished text, so the caller must format it first, as
    /// ClanSkillPanelUIItem does with ClanSkillFormat.Value. Level 3 reads "#3".
    /// </summary>
    public void Init(int level, string valueName, string value)
    {
        _levelNumberText.Text = "#" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _skillTypeText.Text = valueName;
        _skillBonusText.Text = value;
    }
}
