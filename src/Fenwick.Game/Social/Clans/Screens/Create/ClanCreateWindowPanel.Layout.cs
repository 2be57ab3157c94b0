/*
 * Lays out one panel that serves both founding a clan and editing one. Build creates the controls
 * of both modes in a single tree, stores them in the panel's fields and groups the ones that
 * differ into two arrays. OnEnable later shows one array and hides the other, so the layout
 * decides nothing about the mode. Prices, click handlers and the clan's own values are absent here
 * too; OnPooled and OnEnable supply them.
 */
namespace Fenwick.Game.Social.Clans.Screens.Create;

public sealed partial class ClanCreateWindowPanel
{
    /// <summary>
    /// Upper bound handed to the name's field. The lower bound, MinimumNameLength, is not known to
    /// the field; CheckInput tests it when the player tries to found the clan.
    /// </summary>
    private const int NameLimit = 20;
    private const int TagLimit = 5;
    /// <summary>
    /// The least width of the tag's field, given to the fitter that widens it.
    /// </summary>
    private const float TagWidth = 150;
    private const int DescriptionLimit = 160;

    /// <summary>
    /// The controls must be in their fields before the panel is enabled, because OnEnable uses them
    /// without null checks. Some are assigned ahead of the returned tree, others inside it through
    /// assignments and out parameters, so a control dropped from the tree can leave its field null.
    /// </summary>
    public static ClanCreateWindowPanel Build() =>
        Ui.Build<ClanCreateWindowPanel>(panel =>
        {
            panel.UniqueId = nameof(ClanCreateWindowPanel);
            // Built with its caption alone; Init in OnPooled and OnEnable gives it the price and
            // the click handler.
            panel._createClanButton = BuyWithCurrencyButton.Build("FW_Clan/Create/Create");
            // One heading for each enum member, in the order of the values. FinalizeCreatingClan
            // casts the selected Value straight back to the enum, so positions and values have to
            // agree: with members 0, 1 and 2, the second heading has to mean 1. The member's name
            // is part of the text key, so renaming a member needs a matching text.
            panel._clanVisibilityType = SelectionPanelUIItem.Build([
                .. Enum.GetValues<ClanVisiblityTypes>()
                    .Select(visibility => Ui.Heading("FW_Clan/Visibility/" + visibility, TextSize.Body).Centred()),
            ]);
            // Name and tag can be typed when founding only; the edit mode shows them as labels
            // instead.
            var createName = Ui.Column(
                    Ui.Caption("FW_Clan/Create/Name"),
                    panel._clanNameInput = Ui.Field("FW_Clan/Create/NamePlaceholder", NameLimit)
                )
                .Gap(8);
            // The tag's field starts short and widens letter by letter, taking its room from the name's.
            var createTag = Ui.Column(
                    Ui.Caption("FW_Clan/Create/Tag"),
                    panel._clanTagInput = Ui.Field("FW_Clan/Create/TagPlaceholder", TagLimit)
                        .With(field =>
                            field.Object.Add(
                                new InputFieldContentSizeFitter { _inputField = field, _minWidth = TagWidth }
                            )
                        )
                )
                .Gap(8);
            // Both labels start empty and are filled from the player's clan in OnEnable. The row
            // stands in the same column as the founding row, and one of the two is hidden at a
            // time.
            var editName = Ui.Row(
                    panel._clanTag = Ui.Heading("", TextSize.Title, Palette.Action),
                    panel._clanName = Ui.Heading("", TextSize.Title)
                )
                .Gap(16)
                .Height(Ui.ControlHeight + 36);
            // Kept in a local as well, since the button is needed twice: in the edit array and in
            // the bottom row of the form.
            var save = panel._saveButton = Ui.Button("FW_Clan/Create/Save", null, ButtonStyle.Action, Icons.Save);
            // The name's column grows into what the tag's column leaves free, so a wider tag
            // narrows the name.
            var nameRow = Ui.Row(createName.Grow(), createTag).Gap(24);
            // OnEnable activates these when the player has no clan and the edit array when he has
            // one. A control that belongs to one mode must be in the matching array, or it shows
            // in both.
            panel._createObjectArray = [nameRow.Object, panel._createClanButton.Object];
            panel._editObjectArray = [editName.Object, save.Object];
            // The icon column has a fixed width and the form takes the rest. The icon picker
            // shares a stack with the form instead of a column, so that opening it does not push
            // the fields about. The picker and the countdown row both start hidden:
            // ToggleIconPicker opens the first, and OnEnable shows the second while a block on
            // founding runs. The countdown is a component on its own label that reads the end date
            // from the stored preferences, so the panel never writes that text.
            return Ui.Row(
                    Ui.Panel(
                            Ui.Caption("FW_Clan/Create/Icon"),
                            Ui.Stack(panel._clanIcon = Ui.Icon(null, 200)).Size(240).Back(Palette.Well),
                            panel._browseIconButton = Ui.Button(
                                "FW_Clan/Create/ChangeIcon",
                                null,
                                ButtonStyle.Plain,
                                Icons.Edit
                            )
                        )
                        .Gap(16)
                        .Align(Anchor.Top)
                        .Width(420),
                    Ui.Stack(
                            Ui.Panel(
                                    nameRow,
                                    editName,
                                    Ui.Caption("FW_Clan/Create/Description"),
                                    panel._clanDescription = Ui.Field(
                                        "FW_Clan/Create/DescriptionPlaceholder",
                                        DescriptionLimit,
                                        lines: 3
                                    ),
                                    Ui.Row(
                                            Ui.Column(
                                                    Ui.Caption("FW_Clan/Create/RequiredTrophy"),
                                                    Ui.Row(
                                                            panel._previousRequiredTrophy = Ui.IconButton(
                                                                    Icons.ChevronLeft,
                                                                    size: 48
                                                                )
                                                                .Named("Fewer league points"),
                                                            Ui.Row(
                                                                    Ui.Icon(Icons.Trophy, 28, Palette.Action),
                                                                    panel._requiredTrophyText = Ui.Number(
                                                                        "0",
                                                                        TextSize.Heading
                                                                    )
                                                                )
                                                                .Gap(8)
                                                                .Align(Anchor.Centre)
                                                                .Grow(),
                                                            panel._nextRequiredTrophy = Ui.IconButton(
                                                                    Icons.ChevronRight,
                                                                    size: 48
                                                                )
                                                                .Named("More league points")
                                                        )
                                                        .Gap(8)
                                                )
                                                .Gap(8)
                                                .Grow(),
                                            Ui.Column(
                                                    Ui.Caption("FW_Clan/Create/Visibility"),
                                                    panel._clanVisibilityType
                                                )
                                                .Gap(8)
                                                .Grow()
                                        )
                                        .Gap(32),
                                    Ui.Spacer(),
                                    Ui.Row(
                                            // While a block on founding runs, its end is counted down beside the button.
                                            Ui.Row(
                                                    Ui.Icon(Icons.Clock, 26, Palette.Quiet),
                                                    Ui.Caption("FW_Clan/Create/FoundAgainIn"),
                                                    Ui.Number("", TextSize.Body, Palette.Action)
                                                        .With(left =>
                                                            left.Object.Add(
                                                                new RemainingTimeTillPlayerPrefsDateText
                                                                {
                                                                    _playerPrefsName = Marrow_Library
                                                                        .PlayerPrefs
                                                                        .ClanHardLimitsRemainingTimeCreate,
                                                                    _targetText = left,
                                                                }
                                                            )
                                                        )
                                                )
                                                .Gap(8)
                                                .Hidden()
                                                .AsObject(out panel._createBlock),
                                            Ui.Spacer(),
                                            panel._createClanButton,
                                            save
                                        )
                                        .Gap(16)
                                )
                                .Gap(16)
                                .Fill(),
                            ClanIconToggleUIController
                                .Build(out panel._clanIconToggleUIController)
                                .At(Anchor.TopLeft)
                                .Hidden()
                                .AsObject(out panel._iconPicker)
                        )
                        .Grow()
                )
                .Gap(24)
                .Stretch();
        });
}
