/*
 * Shows one of two stacked views, a clickable row or a caption for a player without a clan. Build
 * leaves the labels empty; Initialize keeps the clan it is given, picks the view and fills the
 * row, and a click then runs _OpenClan, which turns the kept basic data into full clan data for
 * the popup.
 */
namespace Fenwick.Game.Social.Clans.Screens.Info;

/// <summary>A player's clan on his profile: icon, tag and name, which open the clan's information.</summary>
public sealed class ClanBasicInfoPanel : Component
{
    private ClanDataBasic? _currentClanData;
    private Image _icon = null!;
    private Label _tag = null!,
        _name = null!;
    private SceneObject _noClanParent = null!,
        _clanParent = null!;

    public static ClanBasicInfoPanel Build() =>
        Ui.Build<ClanBasicInfoPanel>(panel =>
            Ui.Stack(
                    Ui.Row(
                            panel._icon = Ui.Icon(null, 48),
                            panel._tag = Ui.Heading("", TextSize.Body, Palette.Action),
                            panel._name = Ui.Name("", TextSize.Body),
                            Ui.Icon(Icons.ChevronRight, 22, Palette.Faint)
                        )
                        .Gap(12)
                        .Pad(16, 6)
                        .Back(Palette.Raised)
                        .Clickable(panel._OpenClan)
                        .Named("Player clan")
                        .AsObject(out panel._clanParent),
                    Ui.Caption("FW_Clan/NoClanYet").AsObject(out panel._noClanParent)
                )
                .Height(60)
        );

    public void Initialize(ClanDataBasic? clan)
    {
        _currentClanData = clan;
        _clanParent.SetActive(clan is not null);
        _noClanParent.SetActive(clan is null);
        if (clan is null)
            return;
        _icon.Sprite = clan.Icon;
        _tag.Text = clan.GetTagDisplayName;
        // A clan's name may hold characters that the label would read as markup, so it is escaped.
        _name.Text = RichText.Escape(clan.Name);
    }

    public void _OpenClan()
    {
        if (_currentClanData is not { } basic)
            return;
        // The popup needs a ClanData, not the ClanDataBasic kept here. If GetClan yields null, one
        // is created from just the tag and id.
        var clan = PlayfabClanSettings.GetClan(basic.Id) ?? PlayfabClanSettings.CreateClan(basic.Tag, basic.Id);
        PlayfabClanSettings.Instance.ShowClanInfoPopup(clan);
    }
}
