/*
 * Builds the notification manager in code, with its notices in three groups that share one
 * channel. Reminders are scheduled for a given time, automatic ones are posted by
 * RunAutoNotifications, and pushes go to other players through SendRemoteNotificationToPlayer. All
 * three go into AllNotificationScriptableObjects, where OnArrived finds a notice by the id it was
 * posted under.
 */
namespace Fenwick.Game.Services.Notifications;

public sealed partial class BrambleNotificationManager
{
    /// <summary>
    /// Make builds both text terms from this and the notice's name: OfferEnds gives
    /// FW_Push/OfferEnds/Title and FW_Push/OfferEnds/Text.
    /// </summary>
    private const string Terms = "FW_Push/";

    /// <summary>Reminds the player of a chest that lies full.</summary>
    public NotificationScriptableObject? TimedRewardFull { get; init; }

    /// <summary>Tells him that a timed reward has charged again.</summary>
    public NotificationScriptableObject? TimedRewardAvailable { get; init; }

    public NotificationScriptableObject? DailyMissionsReset { get; init; }
    public NotificationScriptableObject? WeeklyLeaderboardReset { get; init; }
    public NotificationScriptableObject? OfferEnds { get; init; }

    public static BrambleNotificationManager CreateAsset()
    {
        // One channel object for all notices: Post registers it with the device at the first
        // notice and sets Registered on it, so the others find it done.
        var channel = new NotificationChannelScriptableObject
        {
            Name = "Fenwick",
            Id = "fenwick_general",
            Desription = "Chests, friends, parties and clans",
        };
        var general = new AssetRef<NotificationChannelScriptableObject>(() => channel);
        NotificationScriptableObject Make(
            string name,
            BrambleTextIcons icon,
            float addHours = 0,
            bool flag = false,
            int badge = 1
        ) =>
            new()
            {
                Name = name,
                Title = Terms + name + "/Title",
                Description = Terms + name + "/Text",
                PrefixIcon = icon,
                AddHours = addHours,
                AddFlag = flag,
                BadgeId = badge,
                Channel = general,
            };

        // The order here is fixed by the indexes at the end of the method. The names come from the
        // properties, so renaming a property also changes the text terms that its notice looks up.
        NotificationScriptableObject[] reminders =
        [
            Make(nameof(TimedRewardFull), BrambleTextIcons.Package),
            Make(nameof(TimedRewardAvailable), BrambleTextIcons.Gift),
            Make(nameof(DailyMissionsReset), BrambleTextIcons.Clipboard),
            Make(nameof(WeeklyLeaderboardReset), BrambleTextIcons.Trophy),
            Make(nameof(OfferEnds), BrambleTextIcons.AlarmClock),
        ];
        // RunAutoNotifications posts these with the present time, so the added hours are their
        // whole delay. If home opens on Monday at 10:00, they are due on Tuesday and on Thursday
        // at 10:00, and opening home again before then moves both on.
        NotificationScriptableObject[] automatic =
        [
            Make("ComeBackTomorrow", BrambleTextIcons.CrossesSwords, addHours: 24),
            Make("ComeBackInThreeDays", BrambleTextIcons.Fire, addHours: 72),
        ];
        // These add no hours, as the remote send does not read them. The name is part of the key
        // under which the last send is remembered, so each kind of notice has its own five-minute
        // wait for each target.
        NotificationScriptableObject[] pushes =
        [
            Make(nameof(NotificationFriendOnline), BrambleTextIcons.PersonRaisingHand, flag: true),
            Make(nameof(NotificationYouHaveFriendRequest), BrambleTextIcons.HandShake),
            Make(nameof(NotificationYouHaveLobbyInvitation), BrambleTextIcons.CrossesSwords),
            Make(nameof(NotificationAcceptedYourFriendInvitation), BrambleTextIcons.ThumpsUp),
            Make(nameof(NotificationAcceptedYourReferral), BrambleTextIcons.PartyPopper),
            Make(nameof(NotificationAcceptedYourReferralAndReachedLeague), BrambleTextIcons.Trophy),
            Make(nameof(ClanXJoinedYourClan), BrambleTextIcons.HandShake),
            Make(nameof(ClanXPlayerInvitingYouToClan), BrambleTextIcons.Message),
            Make(nameof(ClanXWantsToJoinYourClan), BrambleTextIcons.PersonRaisingHand),
            Make(nameof(ClanYouDemoted), BrambleTextIcons.ThumpsDown),
            Make(nameof(ClanYouGetKickedFromClan), BrambleTextIcons.Kicked),
            Make(nameof(ClanYouHaveBeenAccepted), BrambleTextIcons.StarStruck),
            Make(nameof(ClanYouPromoted), BrambleTextIcons.PlaceMedalFirst),
        ];
        // Notices are handed out by position, and all have the same type, so an entry put in the
        // middle of an array would shift the later ones without a compile error. The arrays and
        // the properties hold the same objects, which is how the id that Post stores is seen by
        // OnArrived.
        return new()
        {
            AllNotificationScriptableObjects = [.. reminders, .. automatic, .. pushes],
            AutoScheduleNotifications = automatic,
            TimedRewardFull = reminders[0],
            TimedRewardAvailable = reminders[1],
            DailyMissionsReset = reminders[2],
            WeeklyLeaderboardReset = reminders[3],
            OfferEnds = reminders[4],
            NotificationFriendOnline = pushes[0],
            NotificationYouHaveFriendRequest = pushes[1],
            NotificationYouHaveLobbyInvitation = pushes[2],
            NotificationAcceptedYourFriendInvitation = pushes[3],
            NotificationAcceptedYourReferral = pushes[4],
            NotificationAcceptedYourReferralAndReachedLeague = pushes[5],
            ClanXJoinedYourClan = pushes[6],
            ClanXPlayerInvitingYouToClan = pushes[7],
            ClanXWantsToJoinYourClan = pushes[8],
            ClanYouDemoted = pushes[9],
            ClanYouGetKickedFromClan = pushes[10],
            ClanYouHaveBeenAccepted = pushes[11],
            ClanYouPromoted = pushes[12],
        };
    }
}
