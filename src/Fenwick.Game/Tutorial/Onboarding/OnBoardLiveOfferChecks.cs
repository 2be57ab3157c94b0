/*
 * Rules that decide whether an offer may show, from saved preferences, the server's time and the
 * placement being filled. `Initialize` takes its settings from an offer's rule data and should run
 * before `Show` is asked, or the values already on the rule apply. `Show` works out its answer at
 * each call and writes nothing back.
 */
using System.Globalization;

namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Holds unless another offer of the same live event is the one activated, and its time has not run out.</summary>
public sealed class OnBoardLiveOfferActivation : OnBoardCheckBase, IOfferOnBoard
{
    public TimeBaseOfferData? _lifeOfferData;
    public bool IsLockedToBeTrue;

    public override bool Show
    {
        get
        {
            // Without a timed offer, or with no activation saved for its event, nothing stands in
            // the way.
            if (
                _lifeOfferData is not { } offer
                || !Prefs.Plain.HasKey(offer.EventName + MonetizationSettings.ActivatedSuffix)
            )
                return true;
            var stored = Prefs.Plain.GetString(offer.EventName + MonetizationSettings.ActivatedSuffix);
            // An end that can't be parsed becomes 0, which as a file time is the year 1601, so the
            // activation counts as run out. Negative values are raised to 0 below because
            // `FromFileTimeUtc` throws on them.
            _ = long.TryParse(
                Prefs.Plain.GetString(offer.EventName + MonetizationSettings.ActivatedEndSuffix),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var end
            );
            return stored == offer.BundleId
                || DateTime.FromFileTimeUtc(Math.Max(end, 0)) < PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        if (offer is TimeBaseOfferData timed)
            _lifeOfferData = timed;
    }
}

/// <summary>Compares the hours since the running event's pass offer was first chosen with a span.</summary>
public sealed class OnBoardLastSeenCheck : OnBoardCheckBase, IOfferOnBoard
{
    /// <summary>
    /// "1.12:30" gives 36.5 hours and "2:30" gives 2.5. Hours stop at 23, so "36:00" is refused and
    /// needs the form with days.
    /// </summary>
    private static readonly string[] SpanForms = [@"d\.h\:m", @"d\.h\:m\:s", @"h\:m", @"h\:m\:s"];

    public PlayerPrefsCheckTypes _playerPrefsCheckType;
    public TimeSpan _counterTimeSpan;

    [RunTime]
    public bool IsLockedBool;

    public void Lock() => IsLockedBool = true;

    public override bool Show
    {
        get
        {
            var hours = _counterTimeSpan.TotalHours;
            var key = MonetizationSettings.Instance.Counter_Check;
            // With no time saved yet, the elapsed time counts as 0 hours.
            if (!Prefs.Plain.HasKey(key))
                return Passes(0, hours);
            if (!DateTime.TryParse(Prefs.Plain.GetString(key), CultureInfo.InvariantCulture, out var seen))
            {
                Log.Error("On Boarding end time does not properly saved to Player Prefs!");
                return false;
            }
            // A span of zero passes under any comparison once a readable time is saved. Otherwise,
            // a time saved 2 hours 30 minutes ago is compared as 2.5.
            return hours == 0
                || Passes((PlayfabDataManager.Instance.CurrentPlayfabServerTime - seen).TotalHours, hours);
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        // Text that fits no form is logged and leaves the earlier span in place.
        if (TimeSpan.TryParseExact(rule.StringValue ?? "", SpanForms, CultureInfo.InvariantCulture, out var span))
            _counterTimeSpan = span;
        else
            Log.Error("On Boarding TimeSpan is not correct!");
    }

    /// <summary>
    /// Remainder and Equal fail here without reaching the shared comparison.
    /// </summary>
    private bool Passes(double elapsed, double hours) =>
        _playerPrefsCheckType != PlayerPrefsCheckTypes.Remainder
        && _playerPrefsCheckType != PlayerPrefsCheckTypes.Equal
        && _playerPrefsCheckType.Passes(elapsed, hours);
}

/// <summary>Holds while offers are being chosen for this placement, or, turned round, for any other.</summary>
public sealed class OnBoardPlacementCheck : OnBoardCheckBase, IOfferOnBoard
{
    public MonetizationPlacements _placement;
    public bool _showIfNotInPlacement;

    /// <summary>
    /// Read from left to right: in the named placement the first part is true, so the result is
    /// true with the flag off and false with it on.
    /// </summary>
    public override bool Show => MonetizationSettings.Instance.CurrentPlacement == _placement != _showIfNotInPlacement;

    /// <summary>
    /// Text that names no placement gives the enum's zero value; the flag is left as it was.
    /// </summary>
    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        _placement = Enum.TryParse<MonetizationPlacements>(rule.StringValue, out var placement) ? placement : default;
}
