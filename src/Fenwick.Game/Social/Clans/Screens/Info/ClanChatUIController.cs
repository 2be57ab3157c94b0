/*
 * Sets up the inherited chat controller for a clan and adds no behaviour of its own. Build fills
 * the inherited fields before it hands the view to the list and input layouts; the channel comes
 * later, from ClanInfoWindowPanel's call to Init.
 */
namespace Fenwick.Game.Social.Clans.Screens.Info;

/// <summary>A clan's chat: what members say, and the clan's log lines among them.</summary>
public sealed class ClanChatUIController : NetworkChatUIController
{
    private const float CellSize = 96;

    public static ClanChatUIController Build() =>
        Ui.Build<ClanChatUIController>(view =>
        {
            (view._cellSize, view._sendWhenTextCompleted) = (CellSize, true);
            view._cellTemplate = NetworkChatUIItem_ClanChat.Build;
            // Ordinary messages and four kinds of clan event; another kind of log line needs its
            // command type here.
            view._messageCommandTypes =
            [
                MessageCommandTypes.DefaultMessage,
                MessageCommandTypes.Clan_UpgradeSkill,
                MessageCommandTypes.Clan_AddTimeToSkill,
                MessageCommandTypes.Clan_Donate,
                MessageCommandTypes.Clan_MemberRoleUpdate,
            ];
            return Ui.Column(
                    ListLayout(view, "FW_Clan/Chat/Empty").Grow(),
                    InputLayout(view, "FW_Clan/Chat/Placeholder")
                )
                .Gap(12);
        });
}
