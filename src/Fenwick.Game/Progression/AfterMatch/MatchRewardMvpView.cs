/*
 * Presents one player as a card. Build makes it with stand-by texts and colours, and Show replaces
 * them from the player's stats and the place it is given. The card does no ranking of its own, so
 * the caller has to sort the players and number them from 1.
 */
namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>One of the three best players of the match: his place, his soldier, his name and his score.</summary>
public sealed class MatchRewardMvpView : Component
{
    private Label _place = null!,
        _name = null!,
        _kills = null!,
        _deaths = null!;
    private Image _soldier = null!,
        _back = null!;

    public static MatchRewardMvpView Build() =>
        Ui.Build<MatchRewardMvpView>(view =>
            Ui.Column(
                    Ui.Stack(
                            view._back = Ui.Box(Palette.Gold.WithAlpha(0.25f), Shapes.Chip).Fill(),
                            view._soldier = Ui.Icon(Icons.Player, 220, Palette.Quiet).At(Anchor.Centre),
                            view._place = Ui.Number("1", TextSize.Title, Palette.Gold).At(Anchor.TopLeft, 16, 8)
                        )
                        .Size(300, 340),
                    view._name = Ui.Name("", TextSize.Heading).Centred(),
                    Ui.Row(
                            Ui.Caption("FW_InGame/Kills"),
                            view._kills = Ui.Number("0", TextSize.Body),
                            Ui.Caption("FW_InGame/Deaths"),
                            view._deaths = Ui.Number("0", TextSize.Body)
                        )
                        .Gap(10)
                        .Align(Anchor.Centre)
                )
                .Gap(10)
                .Pad(16, 16)
                .Width(332)
                .Back(Palette.Glass)
                .Edge()
        );

    /// <summary>
    /// Can be called again for another player, since it sets each text and colour that depends on
    /// the player or the place.
    /// </summary>
    public void Show(PlayerStats player, int place)
    {
        _place.Text = $"{place}";
        _name.Text = player.Name.AsPlayerName();
        (_kills.Text, _deaths.Text) = ($"{player.KillCount}", $"{player.DeathCount}");
        // Only 1 and 2 are matched; 3 and any other number fall through to bronze. The chosen
        // colour tints both the number and, much fainter, the box behind the soldier.
        var color = place switch
        {
            1 => Palette.Gold,
            2 => Palette.Silver,
            _ => Palette.Bronze,
        };
        (_place.Color, _back.Color) = (color, color.WithAlpha(0.22f));
        // The figure is the same icon for everyone, so its tint is what tells the local player
        // apart.
        _soldier.Color = player.IsLocal ? Palette.Action : Palette.Quiet;
    }
}
