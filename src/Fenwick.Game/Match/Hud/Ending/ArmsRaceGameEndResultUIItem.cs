/*
 * Extends the free-for-all row with a picture of the weapon reached and its number. Init in the
 * base class calls SetData, which lets the base fill the row first and then replaces the kills
 * with the weapon level.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>A row of the arms race's ranking, with the weapon that the player reached.</summary>
public sealed class ArmsRaceGameEndResultUIItem : DeathmatchGameEndResultUIItem
{
    private Image _weaponImage = null!;
    private Label _levelText = null!;

    /// <summary>
    /// Without the weapons state this is an empty list, which SetData has to cope with.
    /// </summary>
    private static IReadOnlyList<WeaponData> Weapons =>
        RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>()?.Weapons ?? [];

    public static new ArmsRaceGameEndResultUIItem Build(int place) =>
        Ui.Build<ArmsRaceGameEndResultUIItem>(row =>
            row.Layout(
                place,
                Ui.Row(row._levelText = Ui.Caption(), row._weaponImage = Ui.Picture(Icons.Rifle, 112, 56))
            )
        );

    protected override void SetData()
    {
        base.SetData();
        // Takes the place of the kill count that the base has just written, so it must follow the
        // base call.
        _scoreText.Text = $"{Details.PlayerWeaponLevel}";
        // The level serves as an index and stops at the last weapon: with 20 weapons, level 20
        // becomes index 19 and reads 20. An empty list gives -1, which reads 0 and loads no
        // picture.
        var reached = Math.Min(Details.PlayerWeaponLevel, Weapons.Count - 1);
        _levelText.Text = $"{reached + 1}";
        if (reached >= 0)
            _weaponImage.LoadSpriteInto(Weapons[reached].AdressableIcon);
    }
}
