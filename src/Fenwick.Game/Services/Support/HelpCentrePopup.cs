namespace Fenwick.Game.Services.Support;

/// <summary>
/// The questions players ask most, each opening its answer. A paying player, once he has read an answer, is shown how
/// to reach the operator of his server, with his id copied for him to quote.
/// </summary>
public sealed class HelpCentrePopup : Component
{
    private const int QuestionCount = 6;
    private const float Width = 1100;
    private const float ListHeight = 560;

    private static HelpCentrePopup? _open;

    private SceneObject _contact = null!;
    private bool _mayContact;
    private string _id = "";

    /// <summary>Whether the player has opened an answer since the page came up.</summary>
    public bool HasViewedAnswers { get; private set; }

    public static void Open(bool mayContact, string id)
    {
        if (_open.Exists())
            return;
        _open = Ui.Build<HelpCentrePopup>(popup =>
        {
            (popup._mayContact, popup._id) = (mayContact, id);
            var dialog = Ui.Dialog(
                    "FW_Support/Title",
                    popup.Close,
                    Ui.Scroll([.. Enumerable.Range(1, QuestionCount).Select(popup.Question)]).Height(ListHeight),
                    Ui.Row(
                            Ui.Paragraph("FW_Support/ContactText").Grow(),
                            Ui.Button("FW_Support/Contact", popup.Contact, ButtonStyle.Action, Icons.Link)
                        )
                        .Gap(24)
                        .Hidden()
                        .AsObject(out popup._contact),
                    Ui.Caption(Loc.Text("FW_Support/YourId", ("id", id)), Palette.Quiet)
                )
                .Width(Width);
            BackButton.On(dialog.CloseButton);
            return Ui.Screen((int)CanvasTypes.CriticalTop, Ui.Modal(dialog, popup.Close));
        });
    }

    public void Close() => Object.Destroy();

    private Button Question(int number)
    {
        SceneObject answer = null!;
        var item = Ui.Column(
                Ui.Heading($"FW_Support/Q{number}", TextSize.Body),
                Ui.Paragraph($"FW_Support/A{number}", color: Palette.Quiet).Hidden().AsObject(out answer)
            )
            .Gap(8)
            .Pad(24, 16);
        return Ui.Tile(item)
            .Clickable(() =>
            {
                answer.SetActive(!answer.ActiveSelf);
                HasViewedAnswers = true;
                _contact.SetActive(_mayContact);
            })
            .Named($"Question {number}");
    }

    private void Contact()
    {
        Input.Clipboard = _id;
        SystemMessagePopUp.Show(Loc.Text("FW_Support/Title"), Loc.Text("FW_Support/Copied"), isPositive: true);
    }
}
