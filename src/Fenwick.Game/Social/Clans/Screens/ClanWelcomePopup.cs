/*
 * Builds the popup that invites a player to join or found a clan, and the handler that describes
 * it with Build as its prefab delegate. The two choices are matched to actions by their position
 * in _buttonsToFill.
 */
namespace Fenwick.Game.Social.Clans.Screens;

/// <summary>Asks a player without a clan to find one or to found his own. Action 0 joins, action 1 founds.</summary>
public sealed class ClanWelcomePopup : PopupRenderViewMono
{
    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "ClanWelcome",
            PopupData = new() { PopupName = "ClanWelcome", Prefab = Build },
        };

    public static ClanWelcomePopup Build() =>
        Ui.Build<ClanWelcomePopup>(view =>
        {
            var join = Ui.Button("FW_Clan/Welcome/Join", null, ButtonStyle.Action, Icons.Search);
            var create = Ui.Button("FW_Clan/Welcome/Create", null, ButtonStyle.Plain, Icons.Plus);
            // The reward is written into the text while the view is built, so no text has to be
            // supplied. The buttons are laid out as create, join but listed for filling as join,
            // create; swapping the latter would swap their actions.
            var dialog = Ui.Dialog(
                "FW_Clan/Welcome/Title",
                null,
                Ui.Row(
                        Ui.Icon(Icons.Clan, 96, Palette.Action),
                        Ui.Paragraph(
                                Loc.Text(
                                    "FW_Clan/Welcome/Text",
                                    ("gold", PlayfabClanSettings.Instance.ClanSettingsData.FirstClanWindowOpenReward)
                                )
                            )
                            .Grow()
                    )
                    .Gap(24),
                Ui.Actions(create, join)
            );
            (view._buttonsToFill, view._closeButton) = ([join, create], dialog.CloseButton.Hidden(false));
            return Ui.Modal(dialog.Width(860));
        });
}
