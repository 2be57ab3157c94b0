using System.Globalization;
using Fenwick.Game.Core.Tables;

namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>
/// Holds while a popup has been opened fewer times today than its target, counted on the backend's day. The answer
/// holds for the rest of the frame, so that several holders reading it in one frame agree and count once.
/// </summary>
public sealed class OnBoardOnceInADay : OnBoardCheckBase
{
    private const int NeverSeen = 367;

    public string _name = "";
    public int _targetCount = 1;
    public int _targetCountPurchaser = 1;
    public PlayerPrefsCheckTypes _checkType = PlayerPrefsCheckTypes.SmallerEqual;

    [RunTime]
    public bool _lastValue;

    [RunTime]
    public int _lastValueFrame = -1;

    private string DayKey => _name + "_onceInADay";
    private string CountKey => DayKey + "showCount";
    private static int Today => PlayfabDataManager.Instance.CurrentPlayfabServerTime.DayOfYear;

    public override bool Show
    {
        get
        {
            if (_lastValueFrame == Clock.Frame)
                return _lastValue;
            var prefs = Prefs.Plain;
            var (stored, today) = (prefs.GetInt(DayKey, NeverSeen), Today);
            prefs.SetInt(DayKey, today);
            // A new day starts the count again, or yesterday's openings would hold all day after the first read.
            if (stored != today)
                prefs.SetInt(CountKey, 0);
            var target = PlayfabLocalLayer.Instance.IsPurchaser ? _targetCountPurchaser : _targetCount;
            var count = stored == today ? prefs.GetInt(CountKey) + 1 : 0;
            var answer = _checkType.Passes(count, target);
            if (_checkType is PlayerPrefsCheckTypes.Remainder or PlayerPrefsCheckTypes.Equal)
                return answer;
            if (!Enum.IsDefined(_checkType))
                return false;
            (_lastValue, _lastValueFrame) = (answer, Clock.Frame);
            return answer;
        }
    }

    public override void ParentPopupOpened()
    {
        var prefs = Prefs.Plain;
        var (stored, today) = (prefs.GetInt(DayKey, NeverSeen), Today);
        prefs.SetInt(DayKey, today);
        prefs.SetInt(CountKey, stored == today ? prefs.GetInt(CountKey) + 1 : 0);
    }

    public void Inrease() => Prefs.Plain.SetInt(CountKey, Prefs.Plain.GetInt(CountKey) + 1);

    public void ChangeCount(int count, int purchaserCount) =>
        (_targetCount, _targetCountPurchaser) = (count, purchaserCount);
}

/// <summary>Compares how often a popup has been opened today; its lifetime counter starts again on each new local date.</summary>
public sealed class OnBoardDailyShowCountCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _playerPrefsEntryName = "";
    public string _playerPrefsDateEntryName = "";
    public PlayerPrefsCheckTypes _checkType;
    public int _dailyShowCount;

    public static string TodaysDate => Clock.Now.ToString("d", CultureInfo.InvariantCulture);

    public int DailyShowCount
    {
        get
        {
            var prefs = Prefs.Plain;
            var (dateKey, countKey) = (
                Marrow_Library.Prefix.OnboardShowCountDay + _playerPrefsDateEntryName,
                Marrow_Library.Prefix.OnboardShowCount + _playerPrefsEntryName
            );
            var today = TodaysDate;
            if (prefs.GetString(dateKey) != today)
            {
                prefs.SetString(dateKey, today);
                prefs.SetInt(countKey, 0);
            }
            return prefs.GetInt(countKey);
        }
    }

    public override bool Show => _checkType.Passes(DailyShowCount, _dailyShowCount);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        _playerPrefsEntryName = _playerPrefsDateEntryName = offer?.PopupName ?? "";
        _dailyShowCount = (int)rule.IntValue;
    }
}

/// <summary>Compares how often a popup has been opened in all.</summary>
public sealed class OnBoardPlayerPrefsShowCheck : OnBoardCheckBase
{
    public string _playerPrefsEntryName = "";
    public int _count;
    public PlayerPrefsCheckTypes CheckType;

    public override bool Show =>
        CheckType.Passes(Prefs.Plain.GetInt(Marrow_Library.Prefix.OnboardShowCount + _playerPrefsEntryName), _count);
}

/// <summary>Compares what is left of a counter after dividing it; opening the popup sets the counter just past the target.</summary>
public sealed class OnBoardPlayerPrefsRemainderShowCheck : OnBoardCheckBase
{
    public string _playerPrefsEntryName = "";
    public int _remainderNumber;
    public PlayerPrefsCheckTypes RemainderCheckType;
    public int _remainderResultCheck;

    public override bool Show
    {
        get
        {
            var value = Prefs.Plain.GetInt(_playerPrefsEntryName);
            var left = _remainderNumber switch
            {
                0 => value,
                -1 => 0,
                _ => value % _remainderNumber,
            };
            return RemainderCheckType.Passes(left, _remainderResultCheck);
        }
    }

    public override void ParentPopupOpened() => Prefs.Plain.SetInt(_playerPrefsEntryName, _remainderResultCheck + 1);
}

/// <summary>Holds until the player has made the decision, on this device or on the account.</summary>
public sealed class OnBoardPlayerMadeDecisionCheck : OnBoardCheckBase
{
    public string _playerPrefsEntryName = "";

    public override bool Show
    {
        get
        {
            var key = Marrow_Library.Prefix.OnboardShowCount + _playerPrefsEntryName;
            return !PlayfabLocalLayer.Instance.PlayerCustomData.ContainsKey(key) && Prefs.Plain.GetInt(key) == 0;
        }
    }
}

/// <summary>Compares how often the current event's pass window has been shown.</summary>
public sealed class OnBoardEventPassShowCount : OnBoardCheckBase
{
    public PlayerPrefsCheckTypes _checkType;
    public int _showCount;

    /// <summary>Without live-event data there is no event, and nothing has been shown.</summary>
    private int ShowCount =>
        MonetizationSettings.Instance?.LiveEventData.CurrentEventId is { } eventId
            ? Prefs.Plain.GetInt(Marrow_Library.Prefix.OnboardShowCount + eventId)
            : 0;

    public override bool Show => _checkType.Passes(ShowCount, _showCount);
}
