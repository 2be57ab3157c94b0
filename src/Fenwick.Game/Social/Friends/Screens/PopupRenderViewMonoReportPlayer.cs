/*
 * Asks for a comment on a player and sends the report through PlayfabDataManager, with the loading
 * window up while the answer is awaited. Either Show opens the popup by handing PopupWindow a
 * Prefab that builds it for one player; the scoreboard's version also carries its row as ItemData.
 * ReportPlayer ends in OnResultReportPlayer or OnErrorReportPlayer, and both close the loading
 * window, show a message and close the popup.
 */
namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>Reports a player, with a comment if the player writes one.</summary>
public sealed class PopupRenderViewMonoReportPlayer : PopupRenderViewMono
{
    private const int CommentLimit = 200;
    /// <summary>
    /// The longest id taken for a bot's: one of 3 characters is not sent, one of 4 is.
    /// </summary>
    private const int BotIdLength = 3;

    private TextField _reportComment = null!;
    private MatchRewardScoreboardItem? _windowUIItem;
    private string _playerId = "";
    private const float LoadingCloseSeconds = 0.1f;
    private string _playerName = "";

    internal TextField Comment => _reportComment;

    public static void Show(string playerId, string playerName) =>
        PopupWindow.Show(new PopupData { PopupName = "ReportPlayer", Prefab = () => Build(playerId, playerName) });

    /// <summary>From a row of the reward window's scoreboard, which the popup's data carries and which is marked once he is reported.</summary>
    public static void Show(MatchRewardScoreboardItem row, PlayerStats player) =>
        PopupWindow.Show(
            new PopupData
            {
                PopupName = "ReportPlayer",
                Prefab = () => Build(player.PlayfabData?.PlayFabId ?? "", player.Name),
                ItemData = row,
            }
        );

    public static PopupRenderViewMonoReportPlayer Build(string playerId, string playerName) =>
        Ui.Build<PopupRenderViewMonoReportPlayer>(popup =>
        {
            (popup._playerId, popup._playerName) = (playerId, playerName);
            var dialog = Ui.Dialog(
                "FW_SocializeWindow/ReportTitle",
                popup.ClosePopup,
                Ui.PlayerText(playerName, TextSize.Heading),
                Ui.Paragraph("FW_SocializeWindow/ReportHint", TextSize.Small, Palette.Quiet),
                popup._reportComment = Ui.Field("FW_SocializeWindow/ReportComment", CommentLimit, lines: 3).Height(160),
                Ui.Actions(
                    Ui.Button("FW_SocializeWindow/Cancel", popup.ClosePopup),
                    Ui.Button("FW_SocializeWindow/Report", popup.ReportPlayer, ButtonStyle.Danger)
                )
            );
            dialog.Width(900);
            // Hands the dialog's own close button to the base popup's field.
            popup._closeButton = dialog.CloseButton;
            return dialog;
        });

    /// <summary>Each report starts with an empty comment.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _reportComment.Text = "";
    }

    public void ReportPlayer()
    {
        // Null when the popup was opened by id and name alone, as no row came with it.
        _windowUIItem = CurrentData.ItemData as MatchRewardScoreboardItem;
        WindowSettings.Instance.GetWindow<LoadingWindow>();
        // A bot's report skips the server and goes straight to the success message, so the player
        // sees the same ending.
        if (_playerId.Length <= BotIdLength)
        {
            OnResultReportPlayer();
            return;
        }
        PlayfabDataManager.Instance.ReportPlayer(
            _playerId,
            _reportComment.Text,
            result =>
            {
                // Both are needed: a call that came through without an error can still carry an
                // answer other than Success.
                if (result.Error == null && result.Text == CloudAnswers.Success)
                    OnResultReportPlayer();
                else
                    OnErrorReportPlayer();
            }
        );
    }

    public void OnResultReportPlayer()
    {
        WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseSeconds);
        SystemMessagePopUp.Show(
            Loc.Text("FW_General/Success"),
            $"{RichText.Escape(_playerName)} {Loc.Text("FW_General/Reported")}",
            isPositive: true
        );
        // Only a report that succeeded hides the row's report icon; after an error the icon stays
        // and the player can try again.
        _windowUIItem?.HideReportIcon();
        ClosePopup();
    }

    public void OnErrorReportPlayer()
    {
        WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseSeconds);
        SystemMessagePopUp.Show(
            Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"),
            Loc.Text("FW_MainCanvas/NameChangePopupMessages/UndefinedError")
        );
        ClosePopup();
    }
}
