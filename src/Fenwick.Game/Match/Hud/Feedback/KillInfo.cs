namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>One line of the kill feed: who, with what, and whom.</summary>
public sealed class KillInfo : Element
{
    private const int BombId = 21;
    private const float LifeSpan = 5,
        FadeOutTime = 0.5f,
        LineHeight = 37;

    // The line is laid out from the right: margin, victim, head-shot mark, weapon, killer, margin.
    private const float Margin = 10,
        DEFAULT_HEADSHOT_ICON_WIDTH = 30,
        DEFAULT_WEAPON_ICON_WIDTH = 80;

    private Image _backgroundImage = null!;
    private UiRect _weaponPlate = null!;
    private float _lifeSpan;

    public Label KillerText { get; private set; } = null!;
    public Label VictimText { get; private set; } = null!;
    public Image WeaponIcon { get; private set; } = null!;
    public Image HeadshotIcon { get; private set; } = null!;
    public bool IsAvailable => !Object.ActiveSelf;

    public static KillInfo Build() =>
        Ui.Build<KillInfo>(line =>
            Ui.Row(
                    line._backgroundImage = Ui.Box(Palette.HudGlass, Shapes.Rounded).Fill(),
                    line.KillerText = NameLabel(),
                    // The feed's guns are drawn pale, so they sit in a dark well that keeps them apart from the names.
                    line._weaponPlate = Ui.Stack(line.WeaponIcon = Ui.Picture(Icons.Rifle, 72, 31))
                        .Size(DEFAULT_WEAPON_ICON_WIDTH, 31)
                        .Back(Palette.Well, Shapes.Rounded),
                    line.HeadshotIcon = Ui.Icon(Icons.Headshot, 26, Palette.Action).Width(DEFAULT_HEADSHOT_ICON_WIDTH),
                    line.VictimText = NameLabel()
                )
                .Gap(0)
                .Pad(Margin, 0)
                .Height(LineHeight)
                .Hidden()
        );

    public void Kill(PlayerKilldData kill, PlayerStats killer, PlayerStats victim)
    {
        var look = VFXSettings.Instance;
        var byBomb = kill.WeaponId == BombId;
        var byArmour = kill.Weapon is null && kill.AbilityType == AbilityTypes.PvPArmorAbility;
        (KillerText.Text, KillerText.Color, VictimText.Text, VictimText.Color) = (
            killer.Name.AsPlayerName(),
            ColorOf(killer, kill.KillerTeam),
            victim.Name.AsPlayerName(),
            ColorOf(victim, kill.VictimTeam)
        );
        KillerText.Object.SetActive(killer != victim && !byBomb);
        HeadshotIcon.Object.SetActive(kill.IsHeadShot && !byBomb);
        WeaponIcon.Object.SetActive(kill.Weapon is not null || byArmour);
        _weaponPlate.Hidden(!WeaponIcon.Object.ActiveSelf);
        WeaponIcon.Color = byArmour ? Palette.Silver : Color.White;
        if (kill.Weapon is { } weapon)
            WeaponIcon.LoadSpriteInto(weapon.WeaponData.AdressableIcon);
        else
            WeaponIcon.Sprite = look.ArmorAbilityKill;
        (_backgroundImage.Color, _lifeSpan, this.Group.Alpha) = (
            killer.IsLocal ? look.LocalKillerBackground : look.RemoteKillerBackground,
            LifeSpan,
            1
        );
        Object.SetActive(true);

        Color ColorOf(PlayerStats player, PlayerTeam team) =>
            (
                RunningMatch.Mode?.IsTeamGame == true
                    ? team
                        == (
                            RunningMatch.LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam
                                ? PlayerTeam.BlueTeam
                                : PlayerTeam.RedTeam
                        )
                    : player.IsLocal
            )
                ? look.BlueTeamColor
                : look.RedTeamColor;
    }

    protected override void OnUpdate()
    {
        _lifeSpan -= Clock.Delta;
        this.Group.Alpha = Num.Clamp01(1 + _lifeSpan / FadeOutTime);
        Object.SetActive(this.Group.Alpha > 0);
    }

    private static Label NameLabel() =>
        Ui.Text(size: TextSize.Small).Bold().Outlined().AtMost(260).With(label => label.MayTruncate = true);
}
