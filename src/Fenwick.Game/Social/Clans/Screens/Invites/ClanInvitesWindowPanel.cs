/*
 * Keeps two lists of clan rows, invitations on the left and applications on the right, each with a
 * notice for when it is empty. UpdateUI throws away the rows and builds them again from
 * PlayfabClanSettings, making each one through Add. It runs when the panel is enabled and on
 * either of two broker events, which are listened to only while the panel is enabled. The panel
 * holds no clan data of its own, so the settings object must be up to date before an event is
 * sent.
 */
namespace Fenwick.Game.Social.Clans.Screens.Invites;

/// <summary>The clans that invited the player, which he may join or decline, and those he applied to.</summary>
public sealed class ClanInvitesWindowPanel : AbstractWindowPanelBase
{
    private UiRect _invitationsParent = null!,
        _applicantsParent = null!;
    private SceneObject _noInvitation = null!,
        _noApplication = null!;
    /// <summary>
    /// The rows now on screen from both lists, invitations first; UpdateUI clears it together with
    /// the two parents so that it keeps no discarded rows.
    /// </summary>
    private readonly List<ClanInviteRequestUIItem> _instantiatedItemList = [];

    /// <summary>Makes a row; both lists share it.</summary>
    private readonly Func<ClanInviteRequestUIItem> _prefab = ClanInviteRequestUIItem.Build;
    /// <summary>
    /// The event subscriptions; null while the panel is disabled.
    /// </summary>
    private CompositeDisposable? _disposable;

    public static ClanInvitesWindowPanel Build() =>
        Ui.Build<ClanInvitesWindowPanel>(panel =>
        {
            panel.UniqueId = nameof(ClanInvitesWindowPanel);
            return Ui.Row(
                    Ui.Panel(
                            Ui.Section("FW_Clan/Invites/Invitations"),
                            Ui.Stack(
                                    Ui.Scroll(panel._invitationsParent = Ui.Column().Gap(8)).Fill(),
                                    Ui.Empty(Icons.Mail, "FW_Clan/Invites/NoInvitation")
                                        .At(Anchor.Centre)
                                        .AsObject(out panel._noInvitation)
                                )
                                .Grow()
                        )
                        .Gap(16)
                        .Grow(),
                    Ui.Panel(
                            Ui.Section("FW_Clan/Invites/Applications"),
                            Ui.Stack(
                                    Ui.Scroll(panel._applicantsParent = Ui.Column().Gap(8)).Fill(),
                                    Ui.Empty(Icons.Clock, "FW_Clan/Invites/NoApplication")
                                        .At(Anchor.Centre)
                                        .AsObject(out panel._noApplication)
                                )
                                .Grow()
                        )
                        .Gap(16)
                        .Grow()
                )
                .Gap(24)
                .Stretch();
        });

    protected override void OnEnable()
    {
        base.OnEnable();
        // Events that came while the panel was disabled were not heard, so the lists are rebuilt
        // on each enable.
        UpdateUI();
        // Drops any earlier subscriptions before making new ones; otherwise a second enable
        // without a disable would run UpdateUI twice for each event.
        _disposable?.Dispose();
        _disposable =
        [
            MessageBroker.Subscribe<EventClanDataUpdate>(OnClanDataUpdate),
            MessageBroker.Subscribe<EventLocalPlayerClanInvitationUpdate>(OnLocalPlayerClanInvitationUpdate),
        ];
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposable?.Dispose();
        _disposable = null;
    }

    public void OnClanDataUpdate(EventClanDataUpdate _) => UpdateUI();

    public void OnLocalPlayerClanInvitationUpdate(EventLocalPlayerClanInvitationUpdate _) => UpdateUI();

    public void UpdateUI()
    {
        // Both parents are emptied first, because Add only appends and old rows would otherwise
        // remain beside the new ones.
        _invitationsParent.Emptied();
        _applicantsParent.Emptied();
        _instantiatedItemList.Clear();
        var clans = PlayfabClanSettings.Instance;
        foreach (var clan in clans.InvitationsFromClanList)
            Add(clan, _invitationsParent, accept: true);
        // A clan that is in both lists appears only as an invitation. With invitations A and B and
        // applications B and C, the right-hand list shows just C.
        foreach (var clan in clans.AppliedClanList.Where(clan => !clans.InvitationsFromClanList.Contains(clan)))
            Add(clan, _applicantsParent, accept: false);
        _noInvitation.SetActive(clans.InvitationsFromClanList.Count == 0);
        _noApplication.SetActive(clans.AppliedClanList.Count == 0);
    }

    /// <summary>
    /// Makes one row, places it under its parent and fills it. The accept button is shown only for
    /// invitations, since an application waits for the clan's answer and not the player's.
    /// </summary>
    private void Add(ClanData clan, UiRect parent, bool accept)
    {
        var row = _prefab();
        parent.Holding(row);
        row.UpdateContent(clan);
        row.SetAcceptButtonActivity(accept);
        _instantiatedItemList.Add(row);
    }
}
