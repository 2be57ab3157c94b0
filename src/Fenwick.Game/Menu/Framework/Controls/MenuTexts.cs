using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Counts the label on its object down to a local date that a preference holds.</summary>
public sealed class RemainingTimeTillPlayerPrefsDateText : Component
{
    public string _playerPrefsName = "";
    public Label _targetText = null!;
    private DateTime _targetDate;
    private TimeSpan _remainingTime;

    public TimeSpan RemainingTime => _remainingTime;

    protected override void OnCreate() => _targetText ??= Get<Label>()!;

    protected override void OnStart() => _targetDate = StoredDate(Prefs.Plain.GetString(_playerPrefsName)) ?? Clock.Now;

    protected override void OnUpdate()
    {
        _remainingTime = _targetDate - Clock.Now;
        _targetText.Text = _remainingTime.GetHHMMSSTimeFormat();
    }

    /// <summary>
    /// A date as the game writes one: as text, plain or as a JSON string, or as the number of a moment in UTC, which is
    /// read in the clock's own time zone.
    /// </summary>
    private static DateTime? StoredDate(string? stored)
    {
        if (long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fileTime))
            return TimeZoneInfo.ConvertTimeFromUtc(DateTime.FromFileTimeUtc(fileTime), Clock.Provider.LocalTimeZone);
        return DateTime.TryParse(
            stored?.Trim('"'),
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var date
        )
            ? date
            : null;
    }
}

/// <summary>Aligns the label on its object to the side on which the language starts.</summary>
public sealed class RTLAdjustedTextMeshPro : Component
{
    /// <summary>Keeps the text reading left to right, whatever the language.</summary>
    public bool _closeRTLSupport;

    /// <summary>Reads the text right to left while the language does.</summary>
    public bool _enableRTLIfLanguage;
    public Label _text = null!;
    public TextAlign _mode = TextAlign.Left;
    public TextAlign _rtlMode = TextAlign.Right;

    protected override void OnCreate() => _text ??= Get<Label>()!;

    protected override void OnEnable()
    {
        _text.Align = Loc.IsRightToLeft ? _rtlMode : _mode;
        if (_enableRTLIfLanguage)
            _text.RightToLeft = Loc.IsRightToLeft;
    }

    protected override void OnUpdate()
    {
        if (_closeRTLSupport)
            _text.RightToLeft = false;
    }
}

/// <summary>Writes a weapon's name, and a word after it, into the label on its object.</summary>
public sealed class SelectedWeaponName : Component
{
    public WeaponData _targetWeapon = null!;
    public LocalizedStringMarrow _suffix;

    protected override void OnCreate() =>
        Get<Label>()!.Text = MenuTextParts.WithSuffix(
            CatalogWeaponData.GetCatalogWeaponData(_targetWeapon.ID).CatalogDisplayName,
            _suffix
        );
}

/// <summary>Writes a skin's name, and a word after it, into the label on its object.</summary>
public sealed class SelectedSkinName : Component
{
    public WeaponSkinData _targetSkin = null!;
    public LocalizedStringMarrow _suffix;

    protected override void OnCreate() =>
        Get<Label>()!.Text = MenuTextParts.WithSuffix(_targetSkin.DisplayName, _suffix);
}

/// <summary>Puts the most win keys that can wait into the text on its object, where it reads "[KEY]".</summary>
public sealed class KeyLimitLocalizationChanger : Component
{
    private const string KeyPlaceholder = "[KEY]";

    public Label _localizedText = null!;
    public TimedItemData? _winChestKeyItem;

    protected override void OnCreate() => _localizedText ??= Get<Label>()!;

    protected override void OnEnable()
    {
        if (_winChestKeyItem is null)
            return;
        _winChestKeyItem = _winChestKeyItem.FindOriginalData();
        var limit = _winChestKeyItem.TitleData?.SubMaximumCharge ?? 0;
        _localizedText.Text = _localizedText.Text.Replace(
            KeyPlaceholder,
            limit.ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal
        );
    }
}

internal static class MenuTextParts
{
    /// <summary>A name, then a space and the suffix's text when the suffix has a term.</summary>
    public static string WithSuffix(string name, LocalizedStringMarrow suffix) =>
        string.IsNullOrEmpty(suffix.mTerm) ? name : $"{name} {suffix}";
}
