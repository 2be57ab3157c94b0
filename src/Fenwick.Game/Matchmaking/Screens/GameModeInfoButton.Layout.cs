/*
 * Builds the row for one mode: a selection strip, an icon over a lock, the mode's name and a line
 * of status panels. The layout lambda stores the widgets that vary in the fields that the rest of
 * the class works with. Init runs only after that tree exists, because it writes to those fields
 * at once.
 */
namespace Fenwick.Game.Matchmaking.Screens;

public sealed partial class GameModeInfoButton
{
    public static GameModeInfoButton Build(GameModeData mode, Action<GameModeData> onClick) =>
        Ui.Build<GameModeInfoButton>(button =>
            {
                // The strip starts in the row's own background colour, so it stands out only once
                // Select has recoloured it. The lock icon needs no field, since nothing toggles
                // it: Init hides the mode image stacked with it, and the lock is then left alone.
                var root = Ui.Row(
                        button._selected = Ui.Box(Palette.Raised).Size(8, 64),
                        Ui.Stack(
                                Ui.Icon(Icons.Lock, 40, Palette.Faint).At(Anchor.Centre),
                                (button._modeImage = Ui.Icon(null, 56)).At(Anchor.Centre)
                            )
                            .Size(56),
                        Ui.Column(
                                button._modeText = Ui.Heading("", TextSize.Body),
                                Ui.Row(
                                        button._comingSoonPanel = Ui.Row(
                                                Ui.Icon(Icons.Hourglass, 20, Palette.Quiet),
                                                Ui.Caption("FW_General/ComingSoon")
                                            )
                                            .Gap(6),
                                        button._randomMapsPanel = Ui.Row(
                                                Ui.Icon(Icons.Dice, 20, Palette.Quiet),
                                                Ui.Caption("FW_ModeWindow/RandomMaps")
                                            )
                                            .Gap(6),
                                        button._singleMapName = Ui.Caption(),
                                        button._leagueLockPanel = Ui.Row(
                                                button._leagueLockImage = Ui.Icon(null, 24),
                                                button._leagueLockText = Ui.Caption("", Palette.Bad)
                                            )
                                            .Gap(6),
                                        button._leaguePointLockPanel = Ui.Row(
                                                Ui.Icon(Icons.Trophy, 20, Palette.Bad),
                                                button._leaguePointLockText = Ui.Number("", TextSize.Small, Palette.Bad)
                                            )
                                            .Gap(6)
                                    )
                                    .Gap(12)
                            )
                            .Gap(4)
                            .Grow()
                    )
                    .Gap(14)
                    .Pad(12, 8)
                    .Height(96)
                    .Back(Palette.Raised);
                // The whole row is the click target. The field must be set before OnCreate
                // subscribes to its Clicked event, and Init also sets its Interactable.
                button._button = root.Clickable();
                return root;
            })
            .With(button => button.Init(mode, onClick));
}
