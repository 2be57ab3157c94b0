namespace Fenwick.Game.Presentation.Audio;

/// <summary>The kinds of button, each with a note of its own.</summary>
public enum ButtonData
{
    StandartDefault = 0,
    Leaderboard = 1,
    Friends = 2,
    Inventory = 3,
    Store = 4,
    Gold = 5,
    Gem = 6,
    BackButton = 7,
    Mission = 8,
    Battle = 9,
    TabButtons = 10,
    DeactiveButton = 11,
    ArsenalTabButtons = 12,
    ArsenalWeaponTopTabbutton = 13,
    ArsenalArmorTopBarButton = 14,
    ClaimButton = 15,
    BuyButton = 16,
    DailyLoginStreak = 17,
    DailyLoginDay = 18,
    DailyLoginBreakStreak = 19,
    DailySpinButton = 20,
    PremiumButton = 21,
    BattlePassMilestoneBuyDiamond = 22,
    BattlePassButton = 23,
}

/// <summary>Sounds the note of a button's kind when the button on its object is clicked.</summary>
public sealed class ButtonAudioPlayer : Component
{
    public const string BUTTON_PARAMETER_ID = "BUTTONDATA";

    public bool _addListenerOnAwake = true;
    private Button? _button;
    public ButtonData UISoundTypes;

    public void Play() => SoundSettings.Instance?.PlayUISound(SoundSettings.Instance.ButtonSounds, UISoundTypes);

    protected override void OnCreate()
    {
        if (!_addListenerOnAwake)
            return;
        _button = Get<Button>();
        if (_button is null)
            return;
        // The note takes the place of the theme's click.
        _button.Sound = "";
        _button.Clicked.Add(Play);
    }
}
