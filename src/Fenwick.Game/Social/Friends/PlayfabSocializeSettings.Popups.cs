namespace Fenwick.Game.Social.Friends;

// The popups and templates of the friend features, and the rules that decide whether a player has them yet.
public sealed partial class PlayfabSocializeSettings
{
    private const string YouDidntImplement = "You didnt implement : ";
    private const string OpenSubscriptionPopupLog = "open subscription popup";

    private PopupDataHandler _lobbyInvitationPopUp = Popup("LobbyInvitation", LobbyQuestionPopup.BuildInvitation);
    private PopupDataHandler _areYouSureToLeaveLobbyPopup = Popup("LeaveLobby", LobbyQuestionPopup.BuildLeave);

    /// <summary>The popup of actions about one player, of which each menu has one.</summary>
    private Func<FriendDataPopupUI> _friendDataPopupTemplate = FriendDataPopupUI.Build;

    /// <summary>The look of every action that the player popup can offer; each action needs its entry.</summary>
    private List<FriendDataPopupFunction> _friendDataPopupFunctionArray =
    [
        new(FriendFunctionTypes.InviteToSquad, Icons.Friends),
        new(FriendFunctionTypes.KickFromSquad, Icons.Exit),
        new(FriendFunctionTypes.AddFriend, Icons.AddFriend),
        new(FriendFunctionTypes.RemoveFriend, Icons.RemoveFriend),
        new(FriendFunctionTypes.AcceptFriendRequest, Icons.AddFriend),
        new(FriendFunctionTypes.DeclineFriendRequest, Icons.RemoveFriend),
        new(FriendFunctionTypes.ShowProfile, Icons.Player),
        new(FriendFunctionTypes.Block, Icons.Block),
        new(FriendFunctionTypes.InviteToClan, Icons.Clan),
        new(FriendFunctionTypes.KickFromClan, Icons.Exit),
        new(FriendFunctionTypes.PromoteClanMemberRole, Icons.ArrowUp),
        new(FriendFunctionTypes.DemoteClanMemberRole, Icons.ArrowDown),
        new(FriendFunctionTypes.AcceptClanMember, Icons.Clan),
        new(FriendFunctionTypes.DeclineClanMember, Icons.Clan),
        new(FriendFunctionTypes.CancelMemberInvitation, Icons.Clan),
        new(FriendFunctionTypes.Report, Icons.Flag),
    ];

    /// <summary>All of them must show before the player has friends; none means always.</summary>
    private List<OnBoardCheckBase> _enablingSocializeManagerOnboards = [];

    /// <summary>The invitation into another player's party: text 0 is the question, action 0 declines, 1 joins.</summary>
    public PopupDataHandler LobbyInvitationPopUp => _lobbyInvitationPopUp;

    /// <summary>The question before a friendship ends: text 0 is the question, action 0 removes the friend.</summary>
    public PopupDataHandler AreYouSureRemoveFriendPopup = Popup("RemoveFriend", FriendRemovePopup.Build);

    /// <summary>A row of a received request, as the friends window lists them above its friends.</summary>
    public Func<PendingRequestItem> PendingRequestItemTemplate = PendingRequestItem.BuildRow;

    public List<OnBoardCheckBase> EnablingSocializeManagerOnboards
    {
        get => _enablingSocializeManagerOnboards;
        init => _enablingSocializeManagerOnboards = value;
    }

    /// <summary>Screens offer the friend features only while every enabling rule shows.</summary>
    public bool IsEnabled => _enablingSocializeManagerOnboards.TrueForAll(rule => rule.Show);

    /// <summary>The menu's popup of actions about a player, in the menu's scene, so that it goes with the menu.</summary>
    public FriendDataPopupUI MakeFriendDataPopup() =>
        Template.Under(
            WindowSettings.Instance.Exists() ? WindowSettings.Instance.Transform : null,
            _friendDataPopupTemplate
        );

    /// <summary>The look of an action. An action without one is a mistake of the settings, not of the player.</summary>
    public FriendDataPopupFunction GetFunction(FriendFunctionTypes functionType) =>
        _friendDataPopupFunctionArray.Find(function => function.FunctionType == functionType)
        ?? throw new NotImplementedException(YouDidntImplement + functionType);

    /// <summary>The friend-limit popup's button: Premium raises the limit, so its offer comes next.</summary>
    public static void OpenSubscriptionPopup(object? _)
    {
        Log.Info(OpenSubscriptionPopupLog);
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(PopupSettings.Instance.SubscriptionPopup?.PopupData);
        if (popups.CurrentPopupPanel is null)
            popups.NextPopup(increaseCounter: false);
        else
            popups._CloseCurrentPopup();
    }

    /// <summary>A copy of a configured popup, with its texts and actions, shown in its turn.</summary>
    private static void ShowCopy(
        PopupDataHandler handler,
        string?[] texts,
        Action<object?>?[] actions,
        object? item = null
    )
    {
        var data = handler.PopupData.ShallowCopy();
        (data.TextsToFill, data.ActionsToFill, data.ItemData) = (texts, actions, item);
        PopupWindow.Show(data);
    }

    private static PopupDataHandler Popup(string name, Func<PopupRenderViewMono> prefab) =>
        new()
        {
            Name = name,
            PopupData = new PopupData
            {
                PopupName = name,
                Type = PopupType.SystemMessage,
                Prefab = prefab,
            },
        };
}
