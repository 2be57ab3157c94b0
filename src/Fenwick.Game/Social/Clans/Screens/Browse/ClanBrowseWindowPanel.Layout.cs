namespace Fenwick.Game.Social.Clans.Screens.Browse;

public sealed partial class ClanBrowseWindowPanel
{
    private const int IdLimit = 32;
    private const int NameLimit = 24;

    public static ClanBrowseWindowPanel Build() =>
        Ui.Build<ClanBrowseWindowPanel>(panel =>
        {
            panel.UniqueId = nameof(ClanBrowseWindowPanel);
            panel._clanFlagToggleUIController = ClanBrowseFlagToggleUIController.Build(panel.OpenCountryPicker);
            panel._nameSearchToggle = Ui.Tab("FW_Clan/Browse/ByName", Icons.Search);
            panel._idSearchToggle = Ui.Tab("FW_Clan/Browse/ById", Icons.Copy);
            Ui.Tabs([panel._nameSearchToggle, panel._idSearchToggle]);
            panel._nameSearchToggle.Changed.Add(panel.OnNameSearchValueChanged);
            panel._idSearchToggle.Changed.Add(panel.OnIdSearchValueChanged);
            return Ui.Column(
                    Ui.Row(
                            Ui.Button(
                                    ButtonStyle.Plain,
                                    panel.OpenCountryPicker,
                                    panel._targetFlag = Ui.Picture(null, 54, 36),
                                    panel._targetFlagText = Ui.Heading("", TextSize.Body).AtLeast(90),
                                    Ui.Icon(Icons.ChevronDown, 24, Palette.Quiet)
                                )
                                .Named("Country button"),
                            panel._enableFriendList = Ui.CheckBox(
                                "FW_Clan/Browse/FriendsClans",
                                isOn: true,
                                panel.OnEnableFriendClick
                            ),
                            Ui.Spacer(),
                            panel._filterButton = Ui.Button(
                                "FW_Clan/Browse/Search",
                                panel.OnFilterButtonClick,
                                ButtonStyle.Plain,
                                Icons.Filter
                            ),
                            Ui.IconButton(Icons.Refresh, panel._UpdateUI).Named("Refresh")
                        )
                        .Gap(16),
                    Ui.Row(
                            Ui.Row(panel._nameSearchToggle, panel._idSearchToggle).Width(520),
                            panel._clanNameSearch = Ui.Field(
                                    "FW_Clan/Browse/NamePlaceholder",
                                    NameLimit,
                                    _ => panel.OnNameSearch()
                                )
                                .Grow(),
                            panel._clanIdSearch = Ui.Field(
                                    "FW_Clan/Browse/IdPlaceholder",
                                    IdLimit,
                                    _ => panel.OnIdSearchButton()
                                )
                                .Grow()
                                .Hidden(),
                            Ui.Button(
                                "FW_Clan/Browse/Find",
                                () =>
                                {
                                    if (panel._idSearchToggle.IsOn)
                                        panel.OnIdSearchButton();
                                    else
                                        panel.OnNameSearch();
                                },
                                ButtonStyle.Info,
                                Icons.Search
                            )
                        )
                        .Gap(16)
                        .Pad(16, 12)
                        .Back(Palette.Glass)
                        .Hidden()
                        .AsObject(out panel._filterParent),
                    Ui.Stack(
                            panel._clanScrollView = ClanUIScrollView.Build().Fill(),
                            Ui.Empty(Icons.Clan, "FW_Clan/Browse/Empty").At(Anchor.Centre).AsObject(out panel._empty),
                            panel
                                ._clanFlagToggleUIController.At(Anchor.TopLeft)
                                .Hidden()
                                .AsObject(out panel._countryPicker)
                        )
                        .Grow()
                )
                .Gap(16);
        });
}
