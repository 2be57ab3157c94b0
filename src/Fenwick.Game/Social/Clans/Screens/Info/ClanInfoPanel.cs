/*
 * Draws a clan's card from one ClanData and keeps it current. Build lays out empty labels and, if
 * it gets an edit action, an edit button. Initialize must follow: it stores the clan, moves the
 * subscription to that clan's update channel and calls UpdateUI, which refills the whole card from
 * _currentClanData. A message on the channel leads to the same full redraw, and
 * ClanInfoWindowPanel also calls UpdateUI directly. OnDestroy ends the subscription.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Info;

/// <summary>
/// A clan's identity and numbers: icon, tag and name, description, founding date, points and the points it asks of
/// those who join, who may join, what it was given, and its leader's country. It redraws on every change the clan hears.
/// </summary>
public sealed class ClanInfoPanel : Component
{
    private Image _icon = null!,
        _countryFlag = null!;
    private Label _countryFlagText = null!,
        _tag = null!,
        _name = null!,
        _description = null!,
        _trophyAmount = null!,
        _totalSkillPoint = null!,
        _requiredTrophy = null!,
        _clanType = null!,
        _donatedHC = null!,
        _donatedSC = null!,
        _createdDate = null!;
    private SceneObject _country = null!;
    /// <summary>
    /// Null when Build got no action, as in the clan popup, so uses of it need a null check.
    /// </summary>
    private Button? _editButton;
    private IDisposable? _compositeDisposable;
    private ClanData? _currentClanData;

    public static ClanInfoPanel Build(Action? onEdit) =>
        Ui.Build<ClanInfoPanel>(panel =>
        {
            // Must run before the layout below, which places the field's value in the header row;
            // with no action the row gets null there.
            if (onEdit is not null)
                panel._editButton = Ui.IconButton(Icons.Edit, onEdit, ButtonStyle.Quiet, 52).Named("Edit clan");
            return Ui.Column(
                    Ui.Row(
                            Ui.Stack(panel._icon = Ui.Icon(null, 104)).Size(120).Back(Palette.Well),
                            Ui.Column(
                                    panel._tag = Ui.Heading("", TextSize.Heading, Palette.Action),
                                    panel._name = Ui.Name("", TextSize.Heading)
                                )
                                .Gap(2)
                                .Grow(),
                            panel._editButton
                        )
                        .Gap(16),
                    panel._description = Ui.Paragraph("", TextSize.Small).With(label => label.ReadsTags = false),
                    Ui.Grid(
                        2,
                        Ui.Stat(
                            Icons.Trophy,
                            "FW_Clan/Info/Points",
                            panel._trophyAmount = Ui.Number("", TextSize.Body)
                        ),
                        Ui.Stat(
                            Icons.Lock,
                            "FW_Clan/Info/Required",
                            panel._requiredTrophy = Ui.Number("", TextSize.Body)
                        ),
                        Ui.Stat(Icons.Eye, "FW_Clan/Info/Visibility", panel._clanType = Ui.Text("", TextSize.Small)),
                        Ui.Stat(
                            Icons.Upgrade,
                            "FW_Clan/Info/SkillPoints",
                            panel._totalSkillPoint = Ui.Number("", TextSize.Body)
                        ),
                        Ui.Stat(
                            StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.HardCurrency),
                            "FW_Clan/Info/DonatedHC",
                            panel._donatedHC = Ui.Number("", TextSize.Body)
                        ),
                        Ui.Stat(
                            StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.SoftCurrency),
                            "FW_Clan/Info/DonatedSC",
                            panel._donatedSC = Ui.Number("", TextSize.Body)
                        ),
                        Ui.Stat(
                            Icons.Calendar,
                            "FW_Clan/Info/Founded",
                            panel._createdDate = Ui.Text("", TextSize.Small)
                        ),
                        Ui.Row(
                                Ui.Icon(Icons.Crown, 28, Palette.Quiet),
                                Ui.Caption("FW_Clan/Info/LeaderCountry").Grow(),
                                panel._countryFlag = Ui.Picture(null, 42, 28),
                                panel._countryFlagText = Ui.Text("", TextSize.Small)
                            )
                            .Gap(12)
                            .AsObject(out panel._country)
                    )
                )
                .Gap(16);
        });

    public ClanData? Clan => _currentClanData;

    public void Initialize(ClanData clan)
    {
        // Ends the subscription to the former clan first; without this, a panel given a second
        // clan would still redraw on the first one's messages, and twice if given the same clan
        // again.
        _compositeDisposable?.Dispose();
        // Stored before UpdateUI runs, which returns at once while it is null.
        _currentClanData = clan;
        _compositeDisposable = clan.UpdateChannel.OnMessageCommand.Subscribe(OnUpdateData);
        UpdateUI();
    }

    /// <summary>
    /// The message's content is not read, since UpdateUI takes its values from the clan itself.
    /// </summary>
    public void OnUpdateData(NetworkChatData _) => UpdateUI();

    public void UpdateUI()
    {
        if (_currentClanData is not { } clan)
            return;
        _icon.Sprite = clan.Icon;
        _tag.Text = clan.GetTagDisplayName;
        _name.Text = RichText.Escape(clan.Name);
        // Not escaped, unlike the name, because this label is built with ReadsTags off.
        _description.Text = clan.Description;
        // CreatedTime is a Windows file time, in 100-nanosecond steps from the start of 1601 in
        // UTC. Zero or less gives an empty text: 0 would otherwise print a day in 1601, and a
        // negative value would make FromFileTimeUtc throw. The day shown is the UTC day, written
        // in the current culture's short form.
        _createdDate.Text =
            clan.CreatedTime > 0
                ? DateTime.FromFileTimeUtc(clan.CreatedTime).ToString("d", CultureInfo.CurrentCulture)
                : "";
        _trophyAmount.Text = clan.ClanTotalLeaguePoint.ToString(CultureInfo.InvariantCulture);
        _requiredTrophy.Text = clan.RequiredLeaguePoint.ToString(CultureInfo.InvariantCulture);
        _clanType.Text = ClanUtility.GetLocalization((ClanVisiblityTypes)clan.ClanVisibilityType);
        // Checked at each redraw, so the button follows a change of leader. It stays hidden when
        // the local player has no entry in the clan, because the pattern fails on null.
        _editButton?.Object.SetActive(clan.LocalPlayerAsMember is { RoleInClan: (int)ClanRoles.Leader });
        _donatedHC.Text = clan.DonatedHC.ToCurrencyFormatString();
        _donatedSC.Text = clan.DonatedSC.ToCurrencyFormatString();
        _totalSkillPoint.Text = clan.TotalSkillPoint.ToString(CultureInfo.InvariantCulture);
        // Find gives null when no member has the leader's role; the patterns below then fail, and
        // the country row is hidden rather than left with a former clan's flag.
        var leader = clan.ClanMemberList.Find(member => member.RoleInClan == (int)ClanRoles.Leader);
        _country.SetActive(leader is { CountryCode: not null });
        if (leader is { CountryCode: { } country })
        {
            _countryFlag.Sprite = FlagSettings.Instance.GetCountryFlag(country);
            _countryFlagText.Text = country.ToString();
        }
    }

    protected override void OnDestroy() => _compositeDisposable?.Dispose();
}
