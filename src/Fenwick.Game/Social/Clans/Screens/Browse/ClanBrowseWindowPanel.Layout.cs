/*
 * Builds the controls of the clan browser as one tree: a bar for country and list options, a
 * search bar, and a stack where the list shares its space with the empty notice and two menus.
 * Build stores the controls in fields that the panel's other methods use, so it has to run before
 * OnPooled. The country button, the refresh button and submitting a search field get their
 * handlers here; OnPooled attaches those of the Find buttons, the filter button, the tabs and the
 * two list options.
 */
namespace Fenwick.Game.Social.Clans.Screens.Browse;

public sealed partial class ClanBrowseWindowPanel
{
    /// <summary>
    /// Given to the id field, whose text OnIdSearchButton trims and upper-cases before converting
    /// it to an id.
    /// </summary>
    private const int IdLimit = 32;
    /// <summary>
    /// Given to the name field. UpdateNameFilter looks for its text in the tag and name joined
    /// without a space, so for tag "ABC" and name "Wolves" the search "cwo" matches.
    /// </summary>
    private const int NameLimit = 24;
    private const float ModeMenuWidth = 300;

    /// <summary>
    /// The id row and both menus start hidden, which agrees with a search by name being the first
    /// mode. The empty notice is not hidden here, because ShowEmpty sets it after each update of
    /// the list.
    /// </summary>
    public static ClanBrowseWindowPanel Build() =>
        Ui.Build<ClanBrowseWindowPanel>(panel =>
        {
            panel.UniqueId = nameof(ClanBrowseWindowPanel);
            // The returned control is placed last in the stack below, while the controller is kept
            // for OnPooled, which selects the player's country and listens for later choices.
            var picker = ClanBrowseFlagToggleUIController.Build(out panel._clanFlagToggleUIController);
            // Both tabs are made before the tree because the menu needs them twice: as its
            // children and as the group given to OneOf.
            panel._nameSearchToggle = Ui.Tab("FW_Clan/Browse/ByName", Icons.Search);
            panel._idSearchToggle = Ui.Tab("FW_Clan/Browse/ById", Icons.Copy);
            // Picture and text start empty; OnPooled fills them from the player's country, and
            // OnSelectedFlagChanged replaces them at each choice.
            var countryButton = Ui.Button(
                    ButtonStyle.Plain,
                    panel.OpenCountryPicker,
                    panel._targetFlag = Ui.Picture(null, 54, 36),
                    panel._targetFlagText = Ui.Heading("", TextSize.Body).AtLeast(90),
                    Ui.Icon(Icons.ChevronDown, 24, Palette.Quiet)
                )
                .Named("Country button");
            // Sits on the button's own object so that one alpha dims flag, name and arrow
            // together: 0.6 for the whole world, 1 for a single country.
            panel._countryButtonCanvasGroup = countryButton.Object.Add<UiGroup>();
            // Has no action of its own here; the window supplies it through CreateShortcut. The
            // thin bar along the bottom stays hidden until CreateShortcutShown is activated.
            panel.CreateShortcut = Ui.Button("FW_Clan/Tab/Create", null, ButtonStyle.Plain, Icons.Plus)
                .Holding(Ui.Box(Palette.Action).Height(4).Along(Anchor.Bottom).Hidden().AsObject(out var shortcutShown))
                .Named("Found a clan");
            // Goes through a local because C# does not allow a property as an out argument, unlike
            // the fields filled directly below.
            panel.CreateShortcutShown = shortcutShown;
            return Ui.Column(
                    Ui.Row(
                            countryButton,
                            // As high as the country's button and the refresh beside them, not as a settings row.
                            panel._enableFriendList = ToggleUIItem
                                .Build("FW_Clan/Browse/FriendsClans")
                                .AtLeast(0)
                                .Height(Ui.ControlHeight),
                            panel._joinableClanList = ToggleUIItem
                                .Build("FW_Clan/Browse/Joinable")
                                .AtLeast(0)
                                .Height(Ui.ControlHeight),
                            Ui.Spacer(),
                            Ui.IconButton(Icons.Refresh, panel._UpdateUI).Named("Refresh")
                        )
                        .Gap(24),
                    Ui.Row(
                            panel._filterButton = Ui.Button(
                                "FW_Clan/Browse/Search",
                                null,
                                ButtonStyle.Plain,
                                Icons.Filter
                            ),
                            SearchRow(
                                    "FW_Clan/Browse/NamePlaceholder",
                                    NameLimit,
                                    panel.OnNameSearch,
                                    Icons.Search,
                                    out panel._clanNameSearch,
                                    out panel._nameSearchButton
                                )
                                .AsObject(out panel._nameSearchParent),
                            SearchRow(
                                    "FW_Clan/Browse/IdPlaceholder",
                                    IdLimit,
                                    panel.OnIdSearchButton,
                                    Icons.Copy,
                                    out panel._clanIdSearch,
                                    out panel._idSearchButton
                                )
                                .Hidden()
                                .AsObject(out panel._idSearchParent)
                        )
                        .Gap(16)
                        .Pad(16, 12)
                        .Back(Palette.Glass),
                    Ui.Stack(
                            panel._clanScrollView = ClanUIScrollView.Build().Fill(),
                            Ui.Column(Ui.Empty(Icons.Clan, "FW_Clan/Browse/Empty"), panel.CreateShortcut)
                                .Align(Anchor.Centre)
                                .At(Anchor.Centre)
                                .AsObject(out panel._empty),
                            Ui.Column(panel._nameSearchToggle, panel._idSearchToggle)
                                .With(menu => Ui.OneOf(menu, [panel._nameSearchToggle, panel._idSearchToggle]))
                                .Gap(8)
                                .Pad(12, 12)
                                .Back(Palette.Panel)
                                .Edge(Palette.Faint)
                                .Solid()
                                .Width(ModeMenuWidth)
                                .At(Anchor.TopLeft)
                                .Hidden()
                                .AsObject(out panel._filterParent),
                            picker.At(Anchor.TopLeft).Hidden().AsObject(out panel._countryPicker)
                        )
                        .Grow()
                )
                .Gap(16);
        });

    /// <summary>A search field with its own Find button beside it.</summary>
    private static UiRect SearchRow(
        string placeholder,
        int limit,
        Action submit,
        Sprite icon,
        out TextField field,
        out Button find
    ) =>
        Ui.Row(
                (field = Ui.Field(placeholder, limit, _ => submit())).Grow(),
                find = Ui.Button("FW_Clan/Browse/Find", null, ButtonStyle.Info, icon)
            )
            .Gap(16)
            .Grow();
}
