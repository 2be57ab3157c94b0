using System.Globalization;
using Fenwick.Game.Core.Tables;

namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Compares the game version in which the account was made, from this device or from the account.</summary>
public sealed class OnBoardAccountCreatedVersionCheck : OnBoardCheckBase
{
    private const string Key = Marrow_Library.PlayerPrefs.UserCreatedVersion;

    public float _versionNumber;
    public bool _returnTrueIfDoesntHave;
    public PlayerPrefsCheckTypes _checkType;

    public override bool Show
    {
        get
        {
            var text = Prefs.Plain.HasKey(Key)
                ? Prefs.Plain.GetString(Key)
                : PlayfabLocalLayer.Instance.PlayerCustomData.GetValueOrDefault(Key)?.Value;
            if (text == null)
                return _returnTrueIfDoesntHave;
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
                return false;
            return _checkType switch
            {
                PlayerPrefsCheckTypes.Remainder => version % _versionNumber == 0,
                PlayerPrefsCheckTypes.Equal => MathF.Abs(version - _versionNumber) < 0.0001f,
                _ => _checkType.Passes(version, _versionNumber),
            };
        }
    }
}

/// <summary>Compares the whole days since the account was made.</summary>
public sealed class OnBoardAccountLifeTimeCheck : OnBoardCheckBase
{
    public int _dayCount;
    public PlayerPrefsCheckTypes _checkType;

    // The backend gives the account's birth in universal time, so the device's own clock would age an account by its
    // time zone: a day early east of Greenwich.
    public override bool Show =>
        _checkType != PlayerPrefsCheckTypes.Equal
        && _checkType.Passes((Clock.UtcNow - PlayfabLocalLayer.Instance.CreatedTime).Days, _dayCount);
}

/// <summary>Compares the days since the account was made, or since the previous session began.</summary>
public sealed class OnBoardLoginCheck : OnBoardCheckBase, IOfferOnBoard
{
    public double _dayPassed;
    public bool _fromCreatedTime;
    public PlayerPrefsCheckTypes _checkType;

    public override bool Show
    {
        get
        {
            var since = _fromCreatedTime
                ? PlayfabLocalLayer.Instance.CreatedTime
                : AppInitializer.LastSessionStartDateTime;
            var days = (Clock.UtcNow - since).TotalDays;
            return _checkType != PlayerPrefsCheckTypes.Remainder && _checkType.Passes(days, _dayPassed);
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_dayPassed, _fromCreatedTime) = (rule.IntValue, rule.BoolValue);
}

/// <summary>Holds for the installs of one attribution campaign, or for all others.</summary>
public sealed class OnboardAdjustCampaingCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _targetCampaing = "";
    public bool _notCampaing;

    public override bool Show => (AdSettings.Instance?.CurrentCampaign == _targetCampaing) != _notCampaing;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_targetCampaing, _notCampaing) = (rule.StringValue ?? "", rule.BoolValue);
}

/// <summary>Holds for players of the listed countries, or, by their two-letter codes, of all others.</summary>
public sealed class OnBoardCountryCheck : OnBoardCheckBase, IOfferOnBoard
{
    public CountryCode[] _countriesToCheck = [];
    public string[] _countryStringArray = [];
    public bool _stringDoesntContains;

    public override bool Show
    {
        get
        {
            var country = PlayfabLocalLayer.Instance.Country;
            if (_countriesToCheck.Length > 0)
                return _countriesToCheck.Contains(country);
            return _countryStringArray.Contains(country.ToString()) != _stringDoesntContains;
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_countryStringArray, _stringDoesntContains) = ((rule.StringValue ?? "").Split(','), rule.BoolValue);
}

/// <summary>Holds while the account is linked to the social network, or while it is not.</summary>
public sealed class OnBoardFacebookLinkedCheck : OnBoardCheckBase
{
    public bool _returnTrueIfNotLinked;

    public override bool Show => (FacebookLoginSettings.Instance?.LinkedFacebook == true) != _returnTrueIfNotLinked;
}

/// <summary>Holds while the player is in a clan, or while he is in none.</summary>
public sealed class OnBoardLocalPlayerClanCheck : OnBoardCheckBase
{
    public bool _returnIfHasClan;

    public override bool Show => (PlayfabLocalLayer.Instance.LocalPlayerClan != null) == _returnIfHasClan;
}

/// <summary>Holds while the account keeps this value under the key, or, turned round, while it has no such key.</summary>
public sealed class OnBoardPlayerCustomDataCheck : OnBoardCheckBase
{
    public string _key = "";
    public string _value = "";
    public bool _returnTrueifContains = true;

    public override bool Show
    {
        get
        {
            var data = PlayfabLocalLayer.Instance.PlayerCustomData;
            return _returnTrueifContains ? data.GetValueOrDefault(_key)?.Value == _value : !data.ContainsKey(_key);
        }
    }
}
