using System.Globalization;
using Fenwick.Game.Core.Tables;

namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>
/// Holds for a player who may want the game in another language: his device speaks one of them, or his country does,
/// unless the game already speaks one, after which it never asks again.
/// </summary>
public sealed class OnBoardNewLanguageCheck : OnBoardCheckBase
{
    public List<CountryCode> _countriesToCheck = [];
    public List<string> _ingameCheckLanguages = [];
    public List<string> _systemCheckLanguages = [];
    public string _popupName = "";
    public bool _returnFalseLanguageAlreadyExists;

    public override bool Show
    {
        get
        {
            var key = Marrow_Library.Prefix.OnboardShowCount + _popupName;
            if (_returnFalseLanguageAlreadyExists || Prefs.Plain.GetInt(key) > 0)
                return false;
            if (_ingameCheckLanguages.Contains(Loc.LanguageName))
            {
                Prefs.Plain.SetInt(key, 1);
                return false;
            }
            if (_systemCheckLanguages.Contains(PopupRenderViewMonoNewLanguage.DeviceLanguage().Split(' ')[0]))
                return true;
            return PlayfabDataManager.Instance?.LocalPlayerData is { } player
                && _countriesToCheck.Contains(player.CountryCode);
        }
    }
}

/// <summary>Holds while notifications may still be asked for and the last request is long enough ago.</summary>
public sealed class OnBoardNotificationPopupLastShownCheck : OnBoardCheckBase
{
    public float _notificationTimeThreshold;

    public override bool Show
    {
        get
        {
            if (
                Utility.GetSDKLevel() < Marrow_Library.ANDROID_NOTIFICATION_PERMISSION_API_LEVEL
                || Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.NotificationsEnabled)
            )
                return false;
            // The request writes its time as the device's culture shows it.
            var text = Prefs.Plain.GetString(PopupRenderViewMonoAskForNotification.LastShownKey);
            var shown = DateTime.TryParse(text, CultureInfo.CurrentCulture, out var time) ? time : DateTime.MinValue;
            return (Clock.Now - shown).TotalHours > _notificationTimeThreshold;
        }
    }
}

/// <summary>Follows a switch of the remote configuration, or of the player's campaign for the three that it decides.</summary>
public sealed class OnBoardFirebaseBool : OnBoardCheckBase, IOfferOnBoard
{
    public bool EditorResult = true;
    public string BooleanKey = "";
    public bool ReturnReverse;

    public override bool Show
    {
        get
        {
            if (RemoteConfigSettings.Instance is not { } remote)
                return false;
            bool? byCampaign = (remote.CurrentCampaing, BooleanKey) switch
            {
                (null, _) => null,
                ({ } campaign, "FreeRewardsAK") => campaign.FreeRewardsAK,
                ({ } campaign, "FreeRewardsIntervention") => campaign.FreeRewardsIntervention,
                ({ } campaign, "full_screen_ads_showable") => campaign.FullScreenAdsShowable,
                _ => null,
            };
            return (byCampaign ?? RemoteSwitch(BooleanKey)) != ReturnReverse;
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => BooleanKey = rule.StringValue ?? "";

    /// <summary>The server's remote values give a switch as "true" or as a number.</summary>
    private static bool RemoteSwitch(string key) =>
        RemoteValues.All.GetValueOrDefault(key) is { } text
        && (
            bool.TryParse(text, out var on)
                ? on
                : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number != 0
        );
}

/// <summary>Holds while the splash is hidden: before the date, or, once it is known, as the remote sources say.</summary>
public sealed class OnBoardHideSplash : OnBoardCheckBase
{
    public string _dateTime = "";
    public bool _reversed;

    public override bool Show
    {
        get
        {
            var deadline = DateTime.TryParse(_dateTime, CultureInfo.InvariantCulture, out var date)
                ? date
                : DateTime.MinValue;
            var key = Marrow_Library.PlayerPrefs.HideSplash;
            var hide = Prefs.Plain.HasKey(key)
                ? JsonHelper.Deserialize<HideSplashData>(Prefs.Plain.GetString(key)) is { } splash
                    && (splash.HideSplashFirebase || splash.HideSplashPlayFab)
                : Clock.UtcNow <= deadline;
            return hide != _reversed;
        }
    }
}

/// <summary>Holds once the player has chosen a HUD layout other than the first.</summary>
public sealed class OnBoadHudChangedBefore : OnBoardCheckBase
{
    public override bool Show =>
        Prefs.Plain.HasKey(Marrow_Library.HudSystem.CURRENT_HUD_ID)
        && Prefs.Plain.GetString(Marrow_Library.HudSystem.CURRENT_HUD_ID)
            != Marrow_Library.HudSystem.DEFAULT_HUD_NAME_PREFIX + 0;
}

/// <summary>Holds at the listed graphics qualities, or at all others.</summary>
public sealed class OnBoardQualityCheck : OnBoardCheckBase
{
    public List<Qualities> _qualities = [];
    public bool _returnTrueForTheseQualities;

    public override bool Show =>
        QualityManager.Instance is { } quality
        && _qualities.Contains(quality.CurrentQuality) == _returnTrueForTheseQualities;
}

/// <summary>Holds while the developer shows the frame-rate panel.</summary>
public sealed class OnboardFPSCheck : OnBoardCheckBase
{
    public override bool Show => DebugSettings.IsLoaded && DebugSettings.Instance.ShowFPSPanel;
}

/// <summary>Holds while the operator has the card game on.</summary>
public sealed class OnBoardCardGameActiveCheck : OnBoardCheckBase
{
    public override bool Show => DebugSettings.IsLoaded && DebugSettings.Instance.DebugSettingsData.CardGameActive;
}

/// <summary>Holds while the pushy subscription offer is on for this version, or, turned round, while it is off.</summary>
public sealed class OnBoardSubscriptionAgressiveCheck : OnBoardCheckBase, IOfferOnBoard
{
    public bool _showAgressive;

    public override bool Show => DebugSettings.IsSubscriptionAgressiveEnabled == _showAgressive;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}

/// <summary>Never holds: the connection is not asked.</summary>
public sealed class OnBoardNetworkStateCheck : OnBoardCheckBase
{
    public bool _returnTrueIfOffline;
    public bool _countOfflineModeAsOnline;
}

/// <summary>Never holds, as nothing waits for downloaded content here.</summary>
public sealed class OnBoardAssetBundleReadyCheck : OnBoardCheckBase;

/// <summary>Holds while the player is in a lobby group with friends, or while he is not.</summary>
public sealed class OnBoardInLobbyCheck : OnBoardCheckBase
{
    public bool _returnTrueIfNotInLobby;

    public override bool Show =>
        (PlayfabSocializeSettings.Instance?.CurrentNetworkLobbyGroup != null) != _returnTrueIfNotInLobby;
}

/// <summary>Answers its own switch.</summary>
public sealed class OnBoardInRoomCheck : OnBoardCheckBase
{
    public bool SetActiveIfInRoom;

    public override bool Show => SetActiveIfInRoom;
}

/// <summary>Holds on the listed operating systems; a list that names the phone one asks for its platform level instead.</summary>
public sealed class OnBoardPlatformCheck : OnBoardCheckBase, IOfferOnBoard
{
    public RuntimePlatform[] _platformsToReturnTrue = [];
    public int MinSDKLevel;

    public override bool Show =>
        _platformsToReturnTrue.Contains(RuntimePlatform.Android)
            ? Utility.GetSDKLevel() >= MinSDKLevel
            : _platformsToReturnTrue.Contains(Platforms.Current);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}

/// <summary>Holds in the listed states of the connection.</summary>
public sealed class OnBoardNetworkStatusCheck : OnBoardCheckBase
{
    public List<CurrentNetworkStates> _states = [];

    public override bool Show => _states.Contains(NetworkConnectionHandler.CurrentNetworkState);
}
