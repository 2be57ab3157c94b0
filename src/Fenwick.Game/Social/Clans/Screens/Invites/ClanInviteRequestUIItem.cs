/*
 * Shows one clan as a row in the invitations or applications list and passes the player's answer
 * to PlayfabClanSettings. Build lays out the row with empty labels, and UpdateContent must then be
 * called to store the clan and fill them. The buttons work on the stored clan and do nothing while
 * there is none. Accepting and declining go straight to the settings object, while withdrawing an
 * application goes through a popup whose confirmation comes back to AreYouSurePopUpResulCallback.
 * The row does not redraw itself after an answer.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Invites;

/// <summary>A clan that invited the player, or that he applied to, with his answer or his way back.</summary>
public sealed class ClanInviteRequestUIItem : Component
{
    private Image _flag = null!;
    private Label _playerName = null!,
        _memberCount = null!,
        _trophyAmount = null!,
        _clanType = null!,
        _totalSkillPoint = null!;
    private Button _accept = null!;

    /// <summary>Declines the invitation, or withdraws the application.</summary>
    internal Button _cancel = null!;

    /// <summary>
    /// Null until Init or UpdateContent runs; each button handler checks for that before acting.
    /// </summary>
    public ClanData? Details { get; private set; }

    public static ClanInviteRequestUIItem Build() =>
        Ui.Build<ClanInviteRequestUIItem>(row =>
            Ui.Row(
                    Ui.Stack(row._flag = Ui.Icon(null, 64)).Size(76),
                    Ui.Column(
                            row._playerName = Ui.Name("", TextSize.Heading),
                            Ui.Row(
                                    Ui.Icon(Icons.Friends, 24, Palette.Quiet),
                                    row._memberCount = Ui.Number("", TextSize.Small),
                                    row._clanType = Ui.Text("", TextSize.Small),
                                    Ui.Icon(Icons.Upgrade, 24, Palette.Quiet),
                                    row._totalSkillPoint = Ui.Number("", TextSize.Small),
                                    Ui.Icon(Icons.Trophy, 24, Palette.Action),
                                    row._trophyAmount = Ui.Number("", TextSize.Small)
                                )
                                .Gap(10)
                        )
                        .Gap(4)
                        .Grow(),
                    Ui.IconButton(Icons.Info, row._ShowDetails, ButtonStyle.Quiet, 52).Named("Clan details"),
                    row._accept = Ui.IconButton(Icons.Check, row.OnAccept, ButtonStyle.Good, 56)
                        .Named("Accept invitation"),
                    row._cancel = Ui.IconButton(Icons.Close, row.OnCancel, ButtonStyle.Plain, 56)
                        .Named("Decline or withdraw")
                )
                .Gap(16)
                .Pad(16, 8)
                .Height(100)
                .Back(Palette.Raised)
        );

    /// <summary>
    /// Stores the clan only. The labels and the flag stay as they were until UpdateContent is
    /// called.
    /// </summary>
    public void Init(ClanData clan) => Details = clan;

    /// <summary>
    /// Stores the clan and redraws the whole row from it, so it can be called again on the same row
    /// with another clan.
    /// </summary>
    public void UpdateContent(ClanData clan)
    {
        Details = clan;
        Object.Name = $"Clan {clan.Id}";
        // The clan name is escaped so that markup characters in it show as plain characters
        // instead of styling the label.
        _playerName.Text = clan.GetTagDisplayName + RichText.Escape(clan.Name);
        // Members over limit, such as "12/50"; the invariant culture keeps the digits the same
        // under any device language.
        _memberCount.Text =
            $"{clan.MemberCount.ToString(CultureInfo.InvariantCulture)}/{clan.MemberLimit.ToString(CultureInfo.InvariantCulture)}";
        _clanType.Text = ClanUtility.GetLocalization((ClanVisiblityTypes)clan.ClanVisibilityType);
        _trophyAmount.Text = clan.ClanTotalLeaguePoint.ToString(CultureInfo.InvariantCulture);
        _flag.Sprite = clan.Icon;
        _totalSkillPoint.Text = clan.TotalSkillPoint.ToString(CultureInfo.InvariantCulture);
    }

    public void SetAcceptButtonActivity(bool shown) => _accept.Object.SetActive(shown);

    public void OnAccept()
    {
        if (Details is not null)
            PlayfabClanSettings.Instance.AcceptClanInvitation(Details);
    }

    /// <summary>An invitation is declined at once; an application is withdrawn after a question.</summary>
    public void OnCancel()
    {
        // Holds the clan in a local, so the question's callback acts on the clan that was asked
        // about even if Details changes while the popup is open.
        if (Details is not { } clan)
            return;
        // The list of applications decides the case: a clan missing from it is an invitation and
        // is declined without a question. Both cases end in the same CancelClanApplication call.
        if (!PlayfabClanSettings.Instance.AppliedClanList.Contains(clan))
        {
            PlayfabClanSettings.Instance.CancelClanApplication(clan);
            return;
        }
        // The localized question carries a placeholder for the clan, which is replaced by the
        // escaped name before the popup is shown.
        PopupWindow.Show(
            ClanQuestion.Data(
                PlayfabClanSettings
                    .Instance.AreYouSureToRevokeApplication.ToString()
                    .Replace(PlayfabClanSettings.KEY_CLAN_NAME, RichText.Escape(clan.Name), StringComparison.Ordinal),
                () => AreYouSurePopUpResulCallback(clan)
            )
        );
    }

    public void AreYouSurePopUpResulCallback(object? data)
    {
        // The parameter is a plain object, so null or anything other than a ClanData ends the call
        // with nothing changed.
        if (data is not ClanData clan)
            return;
        PlayfabClanSettings.VIEWING_CLAN_ID = clan.Id;
        // The one-hour wait is set only if the application is still listed when the player
        // confirms. The check comes before the cancel call, so it sees the list as it stood before
        // the withdrawal.
        if (PlayfabClanSettings.Instance.AppliedClanList.Contains(clan))
            PlayfabClanSettings.Instance.RemainingTimeTillJoinClanViewingClan =
                PlayfabClanSettings.CANT_REDO_APPLICATION_FOR_1_HOUR;
        PlayfabClanSettings.Instance.CancelClanApplication(clan);
    }

    public void _ShowDetails()
    {
        if (Details is not null)
            PlayfabClanSettings.Instance.ShowClanInfoPopup(Details);
    }
}
