/*
 * Builds the chat panel's controls and keeps them in fields that the rest of the class works on.
 * Build stacks two pages in one place, the list of lines and the grid of radio calls, with a tab
 * for each. A click on a tab goes to _Select, and the handlers that ChannelTab adds then switch
 * the pages. Build must run before InitCanvas and Show, which use these fields without a null
 * check.
 */
namespace Fenwick.Game.Match.Hud.Talk;

public sealed partial class ChatCanvas
{
    private const float PanelWidth = 760;

    /// <summary>The calls offered, each to the audience that it is meant for.</summary>
    private static readonly (RadiovoiceComponent Line, MessageTypes Audience)[] RadioCalls =
    [
        (RadiovoiceComponent.Affirmative, MessageTypes.Team),
        (RadiovoiceComponent.Negative, MessageTypes.Team),
        (RadiovoiceComponent.FollowMe, MessageTypes.Team),
        (RadiovoiceComponent.Needbackup, MessageTypes.Team),
        (RadiovoiceComponent.EnemySpotted, MessageTypes.Team),
        (RadiovoiceComponent.EnemyDown, MessageTypes.Team),
        (RadiovoiceComponent.LetsGo, MessageTypes.Team),
        (RadiovoiceComponent.GoodLuck, MessageTypes.All),
    ];

    private UiRect _listPanel = null!;
    /// <summary>
    /// InitCanvas calls this once for each of its eight rows. A row stays hidden until AddItem
    /// writes a message into it, and its height stops at 84, past which the text may be truncated.
    /// </summary>
    private readonly Func<Label> _chatItemPrefab = () =>
        Ui.Paragraph("", TextSize.Small, Palette.Text)
            .With(line => line.MayTruncate = true)
            .AtMost(float.MaxValue, 84)
            .Hidden();
    /// <summary>
    /// The chat tab must stay first, because Show opens the panel on element 0.
    /// </summary>
    private SelectableButtonProp[] _selectableButtons = [];
    private Label _teamOrAllText = null!;
    private readonly LocalizedStringMarrow _teamText = "FW_Hud/Team";
    private readonly LocalizedStringMarrow _allText = "FW_Hud/All";
    private readonly Func<ChatCanvasRadioVoiceButton> _radioVoiceButtonPrefab = ChatCanvasRadioVoiceButton.Build;
    private UiRect _radioVoiceButtonParent = null!;
    private UiGroup _radioVoiceCanvasGroup = null!;

    public static ChatCanvas Build() =>
        Ui.Build<ChatCanvas>(chat =>
        {
            chat._listPanel = Ui.Column().Gap(8).Named("Chat lines");
            chat._radioVoiceButtonParent = Ui.Grid(4).Gap(8).Named("Radio calls").Hidden();
            // One group on the grid covers the call buttons together, so ChangeRadioVoices can dim
            // and disable them in one step when the local player dies.
            chat._radioVoiceCanvasGroup = chat._radioVoiceButtonParent.Object.Add<UiGroup>();
            // The index is the call's place in RadioCalls, and the enum name ends its text key:
            // GoodLuck, the last, gets index 7, the key FW_Radio/GoodLuck and the audience All.
            foreach (var (index, (line, audience)) in RadioCalls.Index())
            {
                var call = chat._radioVoiceButtonPrefab();
                call.Transform.SetParent(chat._radioVoiceButtonParent.Transform, keepWorldPose: false);
                // Counted from negative infinity, the time since the last call is infinite, so a
                // first call has no delay to wait out.
                call.Initialize(
                    new()
                    {
                        Index = index,
                        RadiovoiceComponent = line,
                        LocalizedName = $"FW_Radio/{line}",
                        MessageType = audience,
                        MinDelayBetweenPlayings = MinDelayBetweenCalls,
                        LastPlayedTime = float.NegativeInfinity,
                    }
                );
            }
            var (talk, radio) = (
                ChannelTab("FW_Hud/ChatTab", Icons.Chat, chat._listPanel.Object, chat._Select),
                ChannelTab("FW_Hud/RadioTab", Icons.Radio, chat._radioVoiceButtonParent.Object, chat._Select)
            );
            chat._selectableButtons = [talk, radio];
            var tabs = Ui.Row(talk.Object.Rect.Grow(), radio.Object.Rect.Grow()).Gap(0).Named("Tabs");
            // Losing focus closes the panel through the handler in OnCreate. The field therefore
            // keeps it on submit, or a blank message, which SendChatMessage ignores, would close
            // the panel. Tab must not move it either, because OnUpdate uses that key to switch the
            // audience.
            chat._inputField = Ui.Field("FW_Hud/ChatPlaceholder", chat._chatChracterLimit, chat.SendChatMessage)
                .With(input => (input.KeepsFocusOnSubmit, input.TabMovesFocus) = (true, false))
                .Grow();
            chat.Panel = Ui.Panel(
                    tabs,
                    Ui.Stack(chat._listPanel, chat._radioVoiceButtonParent),
                    Ui.Row(
                            Ui.Button(
                                    ButtonStyle.Plain,
                                    chat._ChangeMessageType,
                                    HudItems.Cap(InputNames.Scores),
                                    chat._teamOrAllText = Ui.Heading("", TextSize.Small)
                                )
                                .Pad(12, 0)
                                .Width(160),
                            chat._inputField,
                            Ui.IconButton(Icons.Close, chat.Hide, ButtonStyle.Quiet)
                        )
                        .Gap(8)
                )
                .Gap(8)
                .Pad(16)
                .Width(PanelWidth)
                .At(Anchor.BottomLeft, 32, 320)
                .Hidden()
                .Object;
            chat.Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
            return Ui.Screen(HudOrder.Chat, chat.Panel);
        });

    /// <summary>A tab of the panel: lit while chosen, and showing its page only then.</summary>
    private static SelectableButtonProp ChannelTab(
        string text,
        Sprite icon,
        SceneObject page,
        Action<SelectableButtonProp> choose
    )
    {
        var back = Ui.Box(Palette.Raised.WithAlpha(0.55f)).Fill();
        var picture = Ui.Icon(icon, 28, Palette.Quiet);
        var tab = Ui.Row(
                back,
                Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom).AsObject(out var line),
                picture,
                Ui.Heading(text, TextSize.Body)
            )
            .Gap(10)
            .Pad(28, 0)
            .Align(Anchor.Centre)
            .Height(Ui.ControlHeight)
            .Named($"{text} tab");
        var prop = tab.Object.Add(
            new SelectableButtonProp
            {
                _selectedBGImage = back,
                _selectedIconImage = picture,
                _selectedBGColor = Palette.Action.WithAlpha(0.2f),
                _unselectedBGColor = Palette.Raised.WithAlpha(0.55f),
                _selectedIconColor = Palette.Action,
                _unselectedIconColor = Palette.Quiet,
            }
        );
        // No handler has run yet, so the bar is hidden here to match the unselected colours that
        // the tab is built with.
        line.SetActive(false);
        void Show(bool chosen)
        {
            page.SetActive(chosen);
            line.SetActive(chosen);
        }
        prop._onSelected.Add(() => Show(true));
        prop._onUnselected.Add(() => Show(false));
        // The click goes through _Select and not straight to this tab, so that the other tab is
        // unselected and its page hidden.
        tab.Clickable(() => choose(prop));
        return prop;
    }
}
