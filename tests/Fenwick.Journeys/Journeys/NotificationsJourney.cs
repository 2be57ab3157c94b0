using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// In the menu, a friend request and a chest left full each raise one toast. In a match nothing is scheduled and
/// nothing shows, and once the player has refused notifications, a reminder that comes due shows nothing either.
/// </summary>
internal sealed class NotificationsJourney : Journey
{
    private const string FullChest = "Your chest is full";
    private const string Request = "Friend request";
    private static readonly TimeSpan PastReminder = TimeSpan.FromMinutes(2);

    private readonly Dictionary<string, int> _toasts = [];

    public override string Name => "notifications";
    public override int Players => 2;

    protected internal override async Task Play()
    {
        await ReachHome();
        CountToasts();
        await Until(() => NetworkChatHandler.IsConnected);
        var ids = await Exchange("ids", PlayfabDataManager.LocalPlayerPlayfabID);
        if (Me == 0)
        {
            await Click("Friends");
            await Click<TextField>();
            await Type(ids[1]);
            await Click("Add friend");
        }
        else
        {
            await Until(() => Seen(Request) > 0);
            // Once the toast has grown in.
            await Seconds(0.5f);
            CheckLayout();
            Shot("request");
        }
        await Meet("asked");

        await PlanChestReminder();
        await PassTime();
        await Until(() => Seen(FullChest) > 0);
        await Seconds(0.5f);
        Shot("reminder");
        await Seconds(3.5f);
        Assert.Equal(1, Seen(FullChest));
        Assert.Equal(Me == 1 ? 1 : 0, Seen(Request));

        await GoHome();
        await EnterMatch(map: "Harbour", seats: 2);
        Assert.Empty(DeviceNotifications.ScheduledNow);
        var before = _toasts.Values.Sum();
        await PassTime();
        await Seconds(2);
        Assert.Equal(before, _toasts.Values.Sum());
        await Press(Key.Escape);
        await Click("Leave match");
        await Click("Leave");
        await Until(() => IsAtHome, within: 40);
        await Meet("left");

        // Nothing in the menu asks for leave to notify yet, so its popup is opened by hand; the desktop is told to refuse.
        DeviceNotifications.AnswerToRequest = NotificationPermission.Refused;
        PopupWindow.Show(PopupSettings.Instance.AskForNotificationPopup!.PopupData);
        await Click("Allow");
        await Until(() => DeviceNotifications.Permission == NotificationPermission.Refused);
        await PlanChestReminder();
        var beforeRefused = _toasts.Values.Sum();
        await PassTime();
        var reminder = BrambleNotificationManager.Instance.TimedRewardFull!;
        await Until(() => DeviceNotifications.ScheduledNow.All(scheduled => scheduled.Id != reminder.Id));
        await Seconds(2);
        Assert.Equal(beforeRefused, _toasts.Values.Sum());
    }

    private int Seen(string title) => _toasts.GetValueOrDefault(title);

    /// <summary>Moves everyone's clock past the reminders once, when both are ready for it.</summary>
    private async Task PassTime()
    {
        await Meet("clock");
        if (Me == 0)
            await SkipTime(PastReminder);
        await Meet("moved");
    }

    /// <summary>
    /// A window that opens plans the reminder of a chest left full, which a new player's free chest is; the timed
    /// rewards plan their reminders at most every half minute.
    /// </summary>
    private async Task PlanChestReminder()
    {
        var reminder = BrambleNotificationManager.Instance.TimedRewardFull!;
        bool Planned() => DeviceNotifications.ScheduledNow.Any(scheduled => scheduled.Id == reminder.Id);
        await GoHome();
        for (var tries = 0; tries < 4 && !Planned(); tries++)
        {
            await GoHome();
            await Click("Store");
            await Seconds(1);
            await GoHome();
            if (!Planned())
                await Seconds(15);
        }
        Assert.True(Planned(), "The full chest's reminder was never planned.");
    }

    /// <summary>Notes each toast once, by its title, for as long as the script runs.</summary>
    private void CountToasts()
    {
        var counted = new HashSet<ToastFrame>();
        Routine.Start(Watch());

        IEnumerable<Wait> Watch()
        {
            while (true)
            {
                foreach (var toast in Stage.FindAll<ToastFrame>().Where(counted.Add))
                    _toasts[toast.Title.PlainText] = Seen(toast.Title.PlainText) + 1;
                yield return Wait.Frame;
            }
        }
    }
}
