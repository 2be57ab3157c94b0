/*
 * Draws one clan as a row of the browse list. Build lays out the controls once with empty texts,
 * and UpdateContent fills them; ClanUIScrollView hands it to a recycling list, so one row can show
 * different clans in turn. Details holds the current clan, on which a click, OnAccept and OnCancel
 * act. The row also writes to that clan: NewCreatedClan is cleared after a delay or when the row
 * is opened.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Browse;

/// <summary>One clan of the browse list: its icon, tag and name, and either the friend who is in it or its numbers.</summary>
public sealed class ClanBrowseUIItem : Component
{
    /// <summary>
    /// Counted afresh at each UpdateContent, which stops the timer already running.
    /// </summary>
    private const float NewMarkSeconds = 10;

    private Image _flag = null!;
    private Label _playerName = null!,
        _memberCount = null!,
        _clanPower = null!,
        _clanVisibilityType = null!,
        _totalSkillPoint = null!,
        _friendClanText = null!;
    /// <summary>
    /// After UpdateContent exactly one of _friendClan and _leaderBoardClan is active, depending on
    /// whether a friend is in the clan.
    /// </summary>
    private SceneObject _friendClan = null!,
        _leaderBoardClan = null!,
        _isNew = null!;

    /// <summary>
    /// Null until Init or UpdateContent has run, so the methods that act on it check first.
    /// </summary>
    public ClanData? Details { get; private set; }

    /// <summary>
    /// The name column grows into the space left over, while the numbers have fixed widths so that
    /// they line up from row to row whatever their digits.
    /// </summary>
    public static ClanBrowseUIItem Build(float height) =>
        Ui.Build<ClanBrowseUIItem>(row =>
            Ui.Row(
                    Ui.Stack(row._flag = Ui.Icon(null, 64)).Size(76),
                    Ui.Column(
                            Ui.Row(
                                    row._playerName = Ui.Name("", TextSize.Heading).Grow(),
                                    Ui.Badge("FW_Clan/Browse/New", Palette.Good).AsObject(out row._isNew)
                                )
                                .Gap(12),
                            Ui.Row(Ui.Icon(Icons.Friends, 24, Palette.Info), row._friendClanText = Ui.Caption())
                                .Gap(8)
                                .AsObject(out row._friendClan)
                        )
                        .Gap(4)
                        .Grow(),
                    Ui.Row(
                            Ui.Row(
                                    Ui.Icon(Icons.Friends, 26, Palette.Quiet),
                                    row._memberCount = Ui.Number("", TextSize.Body)
                                )
                                .Gap(8)
                                .Width(130),
                            row._clanVisibilityType = Ui.Text("", TextSize.Small).Width(170),
                            Ui.Row(
                                    Ui.Icon(Icons.Upgrade, 26, Palette.Quiet),
                                    row._totalSkillPoint = Ui.Number("", TextSize.Body)
                                )
                                .Gap(8)
                                .Width(110),
                            Ui.Row(
                                    Ui.Icon(Icons.Trophy, 26, Palette.Action),
                                    row._clanPower = Ui.Number("", TextSize.Body)
                                )
                                .Gap(8)
                                .Width(150)
                        )
                        .Gap(16)
                        .AsObject(out row._leaderBoardClan),
                    Ui.Icon(Icons.ChevronRight, 24, Palette.Faint)
                )
                .Gap(16)
                .Pad(16, 8)
                .Height(height)
                .Back(Palette.Raised)
                .Clickable(row.OpenInfo)
        );

    /// <summary>
    /// Sets only the clan to act on; the texts, the icon and the new mark stay as they were.
    /// </summary>
    public void Init(ClanData clan) => Details = clan;

    public void UpdateContent(ClanData clan)
    {
        Details = clan;
        Object.Name = $"Clan {clan.Id}";
        // The name is escaped so that markup typed into it shows as plain characters instead of
        // styling the row.
        _playerName.Text = clan.GetTagDisplayName + " " + RichText.Escape(clan.Name);
        _flag.Sprite = clan.Icon;
        var friend = clan.LocalPlayerFriendAsMember;
        _friendClan.SetActive(friend is not null);
        _leaderBoardClan.SetActive(friend is null);
        if (friend is not null)
            _friendClanText.Text = PlayfabClanSettings
                .Instance.YourFriendIsHere.ToString()
                .Replace(PlayfabClanSettings.KEY_PLAYER_NAME, RichText.Escape(friend.Name), StringComparison.Ordinal);
        else
        {
            _totalSkillPoint.Text = clan.TotalSkillPoint.ToString(CultureInfo.InvariantCulture);
            // Members against the limit: 12 of 50 reads "12/50". The invariant culture keeps the
            // format the same in every locale.
            _memberCount.Text =
                $"{clan.MemberCount.ToString(CultureInfo.InvariantCulture)}/{clan.MemberLimit.ToString(CultureInfo.InvariantCulture)}";
            _clanVisibilityType.Text = ClanUtility.GetLocalization((ClanVisiblityTypes)clan.ClanVisibilityType);
            _clanPower.Text = clan.ClanTotalLeaguePoint.ToString(CultureInfo.InvariantCulture);
        }
        _isNew.SetActive(clan.NewCreatedClan);
        // Must run even when this clan is not new. The callback reads Details when it fires, so a
        // timer started for an earlier clan at second 0 would, after a refill at second 4, clear
        // the new clan's flag after only 6 seconds.
        Routine.StopOwnedBy(this);
        if (clan.NewCreatedClan)
            Routine.After(
                NewMarkSeconds,
                () =>
                {
                    if (Details is not null)
                        Details.NewCreatedClan = false;
                },
                owner: this
            );
    }

    public void OpenInfo()
    {
        if (Details is null)
            return;
        // Clearing the flag on the clan as well as hiding the mark keeps the mark from returning
        // when the list next fills a row with this clan. A timer still running then only sets
        // false again.
        Details.NewCreatedClan = false;
        _isNew.SetActive(false);
        PlayfabClanSettings.Instance.ShowClanInfoPopup(Details);
    }

    /// <summary>Accepts this clan's invitation.</summary>
    public void OnAccept()
    {
        if (Details is not null)
            PlayfabClanSettings.Instance.AcceptClanInvitation(Details);
    }

    /// <summary>
    /// Concerns an application to the clan, where OnAccept answers an invitation.
    /// </summary>
    public void OnCancel()
    {
        if (Details is not null)
            PlayfabClanSettings.Instance.CancelClanApplication(Details);
    }
}
