/*
 * Lays out a skill's row in the list: icon, name, level bar and time left, with a glow behind for
 * an active skill and a frame for the selected one. Build only assigns the fields; Init in the
 * other half of the class fills them and starts the countdown.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

public partial class ClanSkillUIItem
{
    public const float RowHeight = 112;

    /// <summary>
    /// The animator sits on the icon's box, so the pulse of an active skill scales the icon and not
    /// the row. The time label shares a small row with the clock, which OnActivationChange hides as
    /// one through the label's parent.
    /// </summary>
    public static ClanSkillUIItem Build() =>
        Ui.Build<ClanSkillUIItem>(row =>
            Ui.Stack(
                    row._activeGlow = Ui.Box(Palette.Good.WithAlpha(0.12f)).Fill(),
                    Ui.Row(
                            Ui.Stack(row._icon = Ui.Icon(null, 72))
                                .Size(88)
                                .Back(Palette.Well)
                                .With(icon =>
                                    row._animator = icon.Object.Add<Animator>(animator =>
                                        animator.Controller = ClanSkillMotion.Row
                                    )
                                ),
                            Ui.Column(
                                    Ui.Name("", TextSize.Body).As(out var name),
                                    row._levelFill = CustomProgressBar.Build(MostLevels),
                                    Ui.Row(
                                            Ui.Icon(Icons.Clock, 22, Palette.Good),
                                            row._expiresIn = Ui.Caption("", Palette.Good)
                                        )
                                        .Gap(8)
                                )
                                .Gap(6)
                                .Grow()
                        )
                        .Gap(16)
                        .Pad(16, 8)
                        .Fill(),
                    row._selectedFrame = Ui.Box(Palette.Action, Shapes.ChipEdge).Fill().Hidden().Object
                )
                .Height(RowHeight)
                .Back(Palette.Raised)
                .Clickable()
                .With(_ => row._name = name)
        );
}
