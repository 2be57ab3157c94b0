namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The local player's rung in an arms race, and the two weapons that come next.</summary>
public sealed class GunProgressBarCanvas : InGameCanvasBase
{
    private const float LowAlpha = 0.4f;
    private SceneObject _weaponViewParent = null!;
    private Image _weaponImage1 = null!,
        _weaponImage2 = null!;
    private Label _name = null!,
        _gunProgressText = null!;

    public static GunProgressBarCanvas Build() =>
        Ui.Build<GunProgressBarCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Column(
                        canvas._gunProgressText = Ui.Heading("", TextSize.Body, Palette.Gold),
                        Ui.Column(
                                Ui.Row(
                                        Ui.Icon(Icons.ChevronRight, 24, Palette.Quiet),
                                        canvas._weaponImage1 = Ui.Picture(Icons.Rifle, 144, 72),
                                        canvas._weaponImage2 = Ui.Picture(Icons.Rifle, 104, 52)
                                            .With(picture => picture.Alpha = LowAlpha)
                                    )
                                    .Gap(4),
                                canvas._name = Ui.Text("", TextSize.Small)
                            )
                            .Gap(0)
                            .AsObject(out canvas._weaponViewParent)
                    )
                    .Gap(0)
                    .Pad(16, 12)
                    .Back(Palette.HudGlass)
                    .At(Anchor.TopLeft, 32, 128)
            )
        );

    public static string NameLine(WeaponSkinData skin) => $"{skin.WeaponData.WeaponDisplayName}|{skin.DisplayName}";

    public override void InitCanvas()
    {
        base.InitCanvas();
        Handle<EventArmsRaceWeaponUpgrade>(OnPlayerWeaponUpgrade);
        Handle<EventPlayerSpawn>(OnPlayerSpawned);
        ShowWhileAlive();
    }

    public void OnPlayerWeaponUpgrade(EventArmsRaceWeaponUpgrade _) => Refresh();

    public void OnPlayerSpawned(EventPlayerSpawn _) => Refresh();

    private void Refresh()
    {
        if (LocalPlayer is not { } player || Ladder.Weapons is not [_, ..] weapons)
            return;
        UpdateWeaponRankText(player, weapons);
        UpdateWeaponImages(player, weapons);
    }

    private static GameModeDecideWeaponsListState Ladder =>
        RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>()!;

    private void UpdateWeaponRankText(PlayerStats player, WeaponData[] weapons) =>
        _gunProgressText.Text =
            $"{Utility.Translate("FW_General/Rank")}: {Math.Min(player.PlayerWeaponLevel + 1, weapons.Length)} / {weapons.Length}";

    /// <summary>On the final weapon no weapon comes next.</summary>
    private void UpdateWeaponImages(PlayerStats player, WeaponData[] weapons)
    {
        var (ladder, next) = (Ladder, player.PlayerWeaponLevel + 1);
        _weaponViewParent.SetActive(next < weapons.Length);
        if (next >= weapons.Length)
            return;

        var isFinal = next == ladder.MaxPlayerWeaponLevel;
        _weaponImage1.LoadSpriteInto(weapons[next].AdressableIcon);
        _name.Text = NameLine(
            isFinal
                ? ladder.UnserializedLastWeapon
                : RunningMatch.Mode.GamemodeDataInventory.GetWeaponOverridePackage(weapons[next].ID).WeaponSkin
        );
        _name.Color = isFinal ? Palette.Bad : Palette.Text;
        _weaponImage2.Hidden(isFinal);
        if (!isFinal)
            _weaponImage2.LoadSpriteInto(weapons[next + 1].AdressableIcon);
    }
}
