using System.Globalization;

namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>
/// A dot that shows once a day until its button is pressed, kept in the device's preferences rather than the registry.
/// The day is counted from the last time the dot was looked at, so a player who comes back daily sees it once.
/// </summary>
public sealed class DailyRedDot : Component
{
    public const string DateTimeSuffix = "_date_time";
    public const string IsClickedSuffix = "_is_clicked";

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>The stem of the preference keys, one for each dot.</summary>
    public string playerPrefsKeyID = "";
    private Button? _setSeenButton;
    private SceneObject _redDotItem = null!;

    // Every one of them must allow the dot.
    private OnBoardCheckBase[] _onboardCheckArray = [];

    /// <summary>A dot on the top right corner of <paramref name="button"/>, which marks it clicked.</summary>
    public static DailyRedDot Build(string key, Button button, params OnBoardCheckBase[] checks) =>
        Ui.Build<DailyRedDot>(dot =>
        {
            var holder = Ui.Stack(Ui.Dot().AsObject(out dot._redDotItem)).Named("Daily dot").Fill();
            (dot.playerPrefsKeyID, dot._setSeenButton, dot._onboardCheckArray) = (key, button, checks);
            return holder;
        });

    private string DateKey => playerPrefsKeyID + DateTimeSuffix;
    private string ClickedKey => playerPrefsKeyID + IsClickedSuffix;

    public void UpdateRedDot()
    {
        if (Array.Exists(_onboardCheckArray, check => !check.Show))
        {
            _redDotItem.SetActive(false);
            return;
        }
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        if (
            Prefs.Plain.HasKey(DateKey)
            && DateTime.TryParse(
                Prefs.Plain.GetString(DateKey),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind,
                out var last
            )
        )
        {
            if (now - last >= Day)
            {
                Prefs.Plain.SetInt(ClickedKey, 0);
                _redDotItem.SetActive(true);
            }
            else
                _redDotItem.SetActive(!IsClicked());
        }
        Prefs.Plain.SetString(DateKey, now.ToString("O", CultureInfo.InvariantCulture));
    }

    public bool IsClicked()
    {
        if (!Prefs.Plain.HasKey(ClickedKey))
            Prefs.Plain.SetInt(ClickedKey, 0);
        return Prefs.Plain.GetInt(ClickedKey) > 0;
    }

    public void HandleOnClicked()
    {
        Prefs.Plain.SetInt(ClickedKey, 1);
        _redDotItem.SetActive(false);
        UpdateRedDot();
    }

    protected override void OnCreate() => _setSeenButton?.Clicked.Add(HandleOnClicked);

    protected override void OnEnable() => UpdateRedDot();

    protected override void OnDestroy() => _setSeenButton?.Clicked.Remove(HandleOnClicked);
}
