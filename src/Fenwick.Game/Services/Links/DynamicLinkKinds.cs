using Keys = Fenwick.Game.Core.Tables.Marrow_Library.StringReplacement.Keys;

namespace Fenwick.Game.Services.Links;

/// <summary>
/// Asks the opener to send the sender a friend request: at once when the friends are ready, else once they are, with
/// the link's name to show until the sender's own record arrives.
/// </summary>
public sealed class DynamicLinkAddMeAsFriend : AbstractDynamicLinkScriptableObject
{
    public override void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters)
    {
        if (ReadAccountId(parameters) is not { } id)
            return;
        if (PlayfabSocializeSettings.IsLoaded && PlayfabSocializeSettings.Instance.ReadyForSendingRequest)
            PlayfabSocializeSettings.Instance.SendFriendRequest(id);
        else
            Routine.Start(SendWhenReady(id, Read(parameters, Keys.DISPLAY_NAME) ?? ""));
    }

    private static IEnumerable<Wait> SendWhenReady(string id, string name)
    {
        // The friends arrive with the list, which a new player's first visit home does not ask for.
        if (PlayfabSocializeSettings.IsLoaded && PlayfabSocializeSettings.Instance.FirstRefresh)
            PlayfabSocializeSettings.Instance.RefreshFriendList();
        while (!PlayfabSocializeSettings.IsLoaded || !PlayfabSocializeSettings.Instance.ReadyForSendingRequest)
            yield return Wait.Frame;
        PlayfabSocializeSettings.Instance.SendFriendRequest(id, displayName: name);
    }
}

/// <summary>
/// Asks the sender's game for an invitation into his party. Its number is the party's: leaving the party sets it to 0,
/// which no request is ever answered for, so an old link stops working.
/// </summary>
public sealed class DynamicLinkLobbyInviteScriptableObject : AbstractDynamicLinkScriptableObject
{
    private const float WaitSeconds = 5;

    public override void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters)
    {
        if (ReadAccountId(parameters) is not { } leader)
            return;
        if (leader == PlayfabDataManager.LocalPlayerPlayfabID)
        {
            Log.Info("You cant invite yourself");
            return;
        }
        if (
            Read(parameters, Keys.GENERATION_ID) is not { } number
            || !int.TryParse(number, System.Globalization.NumberStyles.None, null, out var generation)
            || generation == 0
        )
            return;
        WindowSettings.Instance?.OpenWindow(WindowTypes.LoadingWindow);
        Routine.Start(AskWhenConnected(leader, generation));
    }

    private static IEnumerable<Wait> AskWhenConnected(string leader, int generation)
    {
        yield return Wait.Seconds(WaitSeconds);
        yield return Wait.Frame;
        while (!NetworkChatHandler.IsConnected)
            yield return Wait.Frame;
        // The leader may be away and never answer, so the loading window waits for the chat and not for him.
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        PlayfabSocializeSettings.Instance.RequestLobbyInvitationWithCode(
            leader + "-" + generation.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}

/// <summary>Shows the sender's clan.</summary>
public sealed class DynamicLinkSeeMyClan : AbstractDynamicLinkScriptableObject
{
    public override void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters)
    {
        if (Read(parameters, Keys.CLAN_ID) is { Length: > 0 } id && PlayfabClanSettings.IsLoaded)
            PlayfabClanSettings.Instance.ShowClanInfoPopup(PlayfabClanSettings.CreateClan("", id));
    }
}

/// <summary>Opens the sender's profile.</summary>
public sealed class DynamicLinkSeeMyProfile : AbstractDynamicLinkScriptableObject
{
    public override void OnOpenDynamicLink(IReadOnlyDictionary<string, string> parameters)
    {
        if (ReadAccountId(parameters) is { } id)
            PlayerProfileWindow.Show(id, Read(parameters, Keys.DISPLAY_NAME) ?? "");
    }
}
