/*
 * Shows the local player's rank and previews the next two weapons of the list held by
 * GameModeDecideWeaponsListState. InitCanvas fetches that state and hooks three events: a spawn
 * shows the panel and fills it from the player's level, the player's own death hides it, and a
 * weapon upgrade refreshes pictures and rank one frame later. Both the spawn and the upgrade path
 * end in ShowNext and ShowRank, which read levels as zero-based indexes into the list.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The local player's rung in an arms race, and the two weapons that come next.</summary>
public sealed class GunProgressBarCanvas : InGameCanvasBase
{
    /// <summary>
    /// Holds the pictures and the weapon name but not the rank text, so hiding it leaves the rank
    /// in place.
    /// </summary>
    private SceneObject _weaponViewParent = null!;
    private Image _weaponImage1 = null!,
        _weaponImage2 = null!;
    private Label _name = null!,
        _gunProgressText = null!;
    private readonly Color _highAlpha = Color.White,
        _lowAlpha = Color.White.WithAlpha(0.4f),
        _zeroAlpha = Color.White.WithAlpha(0);
    /// <summary>
    /// Null until InitCanvas has run. While it is null, Weapons reads as empty and spawns are
    /// ignored.
    /// </summary>
    private GameModeDecideWeaponsListState? _decideState;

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

    /// <summary>
    /// An empty array stands in for a missing state, so the length checks below turn away every
    /// index without a null test.
    /// </summary>
    private WeaponData[] Weapons => _decideState?.Weapons ?? [];

    public override void InitCanvas()
    {
        base.InitCanvas();
        Handle<EventArmsRaceWeaponUpgrade>(OnPlayerWeaponUpgrade);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventPlayerSpawn>(OnPlayerSpawned);
        _decideState = RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>();
        _weaponViewParent.SetActive(false);
        // The rank, like the weapons to come, is for the living.
        ShowWhileAlive();
    }

    public void OnPlayerSpawned(EventPlayerSpawn spawn)
    {
        // The level must be below the state's maximum: with a maximum of 10, level 9 passes and
        // level 10 returns, leaving panel and rank text as they were.
        if (
            !IsLocal(spawn.PlayerSpawnData.PlayerID)
            || _decideState is not { } ladder
            || LocalPlayer!.PlayerWeaponLevel > ladder.MaxPlayerWeaponLevel - 1
        )
            return;
        _weaponViewParent.SetActive(true);
        // Nothing else tells a player what comes next before his first kill, nor after his death.
        ShowNext(LocalPlayer.PlayerWeaponLevel, Weapons.Length);
        ShowRank(LocalPlayer.PlayerWeaponLevel, Weapons.Length);
    }

    public void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (IsLocal(kill.PlayerKillData.VictimID))
            _weaponViewParent.SetActive(false);
    }

    public void OnPlayerWeaponUpgrade(EventArmsRaceWeaponUpgrade upgrade) =>
        Routine.Start(UpgradeNextFrame(upgrade.weaponUpgrade), owner: Object);

    private IEnumerable<Wait> UpgradeNextFrame(WeaponUpgradeData upgrade)
    {
        // The level is read from LocalPlayer after this wait, so what is drawn is the level as it
        // stands a frame after the event.
        yield return Wait.Frame;
        UpdateWeaponImages(upgrade);
        UpdateWeaponRankText(upgrade);
    }

    public void UpdateWeaponRankText(WeaponUpgradeData upgrade)
    {
        if (LocalPlayer is { } player)
            ShowRank(player.PlayerWeaponLevel, upgrade.MaxLevel);
    }

    public void UpdateWeaponImages(WeaponUpgradeData upgrade)
    {
        // The list pattern demands at least three weapons, because the branch below reads indexes
        // 1 and 2 directly.
        if (LocalPlayer is not { } player || Weapons is not [_, _, _, ..] weapons)
            return;
        // This tests the picture's own object, not _weaponViewParent, which the death handler
        // switches. The pair drawn here is the one that follows level 0.
        if (!_weaponImage1.Object.ActiveSelf)
        {
            Show(_weaponImage1, weapons[1], _highAlpha);
            (_name.Text, _name.Color) = (NameLine(SkinOf(weapons[1])), Color.White);
            Show(_weaponImage2, weapons[2], _lowAlpha);
            _weaponViewParent.SetActive(true);
            return;
        }
        // The pictures change only when the local player took part in the upgrade, as killer or
        // victim, and stands at the start of a level. Progress inside a level leaves them alone.
        if ((player != upgrade.KillerPlayer && player != upgrade.VictimPlayer) || player.PlayerWeaponSubLevel != 0)
            return;
        // On the last index there is nothing left to preview: with 10 weapons, level 9 hides the
        // panel.
        if (player.PlayerWeaponLevel >= weapons.Length - 1)
        {
            _weaponViewParent.SetActive(false);
            return;
        }
        ShowNext(player.PlayerWeaponLevel, upgrade.MaxLevel);
    }

    /// <summary>The weapon after the player's level, bright and named, and the one after that, dim.</summary>
    private void ShowNext(int level, int maxLevel)
    {
        // Both the level limit and the array length are checked, since maxLevel may come from the
        // event and need not match the list. With 10 for both, level 7 shows weapons 8 and 9,
        // level 8 shows only weapon 9, and level 9 shows neither. A picture with no weapon is made
        // transparent, not inactive, so the ActiveSelf test in UpdateWeaponImages is unaffected.
        var weapons = Weapons;
        if (level < maxLevel - 1 && level + 1 < weapons.Length)
        {
            Show(_weaponImage1, weapons[level + 1], _highAlpha);
            // The final weapon takes its name from the state's own last weapon instead of the
            // mode's skin lookup, and is written in red. The state cannot be null here, because a
            // null state gives an empty list.
            var isFinal = level + 1 == _decideState!.MaxPlayerWeaponLevel;
            (_name.Text, _name.Color) = isFinal
                ? (NameLine(_decideState.UnserializedLastWeapon), Color.Red)
                : (NameLine(SkinOf(weapons[level + 1])), Color.White);
        }
        else
            _weaponImage1.Color = _zeroAlpha;
        if (level >= maxLevel - 2 || level + 2 >= weapons.Length)
            _weaponImage2.Color = _zeroAlpha;
        else
            Show(_weaponImage2, weapons[level + 2], _lowAlpha);
    }

    /// <summary>
    /// Levels count from zero and ranks from one, so level 0 of 10 reads as 1 / 10.
    /// </summary>
    private void ShowRank(int level, int maxLevel) =>
        _gunProgressText.Text = $"{Utility.Translate("FW_General/Rank")}: {level + 1} / {maxLevel}";

    private static void Show(Image image, WeaponData weapon, Color color)
    {
        image.LoadSpriteInto(weapon.AdressableIcon);
        image.Color = color;
    }

    /// <summary>
    /// The skin comes from the running mode's override for this weapon ID, not from the weapon data
    /// itself.
    /// </summary>
    private static WeaponSkinData SkinOf(WeaponData weapon) =>
        RunningMatch.Mode.GamemodeDataInventory.GetWeaponOverridePackage(weapon.ID).WeaponSkin;
}
