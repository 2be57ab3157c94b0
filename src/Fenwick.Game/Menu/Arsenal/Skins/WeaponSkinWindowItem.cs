/*
 * Shows one skin as a tappable cell and turns a tap into equipping or previewing it. Build makes
 * the widgets, Initialize binds the skin and must come before any tap or refresh, and UpdateUI
 * redraws the marks whenever the window asks. A tap changes the worn skin in PlayfabLocalLayer and
 * hands the skin to show to the window, whose UpdateSkinVisual then calls UpdateUI on its cells,
 * this one included.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>One skin of a weapon in the skin window: its picture, rarity, fragments and marks.</summary>
public sealed class WeaponSkinWindowItem : Component
{
    private Button _button = null!;
    private Image _skinSprite = null!;
    private SceneObject _locked = null!;
    private Label _remainingText = null!;
    private Label _skinRarity = null!;
    private SceneObject _skinEquipped = null!;
    private SceneObject _frameSelected = null!;
    private SceneObject _new = null!;
    private Image _frameCorners = null!;
    private StatsUIItem[] _statUIItemArray = [];
    private PlayerWeaponSkinItem _playerWeaponSkinData = null!;
    private WeaponSkinData _weaponSkinData = null!;
    private WeaponSkinWindow _window = null!;

    /// <summary>
    /// These three are as fresh as the last UpdateUI. OnClick decides by IsSelected and IsBought,
    /// so a change of ownership or selection must be followed by a refresh.
    /// </summary>
    public bool IsBought { get; private set; }
    public bool IsEquipped { get; private set; }
    public bool IsSelected { get; private set; }
    public WeaponSkinData Skin => _weaponSkinData;

    public const float Width = 290;
    /// <summary>
    /// The window also sizes its scrolling row by this, with 16 added.
    /// </summary>
    public const float Height = 230;

    public static WeaponSkinWindowItem Build(WeaponSkinWindow window) =>
        Ui.Build<WeaponSkinWindowItem>(cell =>
        {
            cell._window = window;
            return cell._button = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    cell._frameCorners = Ui.Box(Palette.Quiet, Shapes.ChipEdge).Fill(),
                    cell._frameSelected = Ui.Box(Palette.Text, Shapes.ChipFrame).Fill().Hidden().Object,
                    Ui.Column(
                            cell._skinSprite = Ui.Picture(null, 210, 96),
                            cell._skinRarity = Ui.Heading("", TextSize.Small),
                            Ui.Row(
                                    Ui.Icon(Icons.Puzzle, 22, Palette.Quiet),
                                    cell._remainingText = Ui.Number("", TextSize.Small)
                                )
                                .Gap(6),
                            Ui.Column(cell._statUIItemArray = Ui.Repeat(1, _ => StatsUIItem.Build().Hidden()))
                        )
                        .Gap(4)
                        .Pad(12, 10)
                        .Fill(),
                    cell._locked = Ui.Icon(Icons.Lock, 30, Palette.Text).At(Anchor.TopRight, 10, 10).Hidden().Object,
                    cell._skinEquipped = Ui.Badge("FW_Arsenal/Equipped", Palette.Good)
                        .At(Anchor.TopLeft, 8, 8)
                        .Hidden()
                        .Object,
                    cell._new = Ui.Badge("FW_General/New").At(Anchor.TopRight, 8, 44).Hidden().Object
                )
                .Size(Width, Height)
                .Named("Skin")
                .Clickable();
        });

    /// <summary>
    /// Binds the cell to its skin. Stats of zero are dropped before the rows are filled, so the
    /// single row shows the first real bonus: values 0, 5 and 3 show the 5.
    /// </summary>
    public void Initialize(WeaponSkinData skin)
    {
        (_weaponSkinData, _playerWeaponSkinData) = (skin, skin.PlayerItem);
        var stats = _playerWeaponSkinData.CatalogSkin.StatsArray.Where(stat => stat.Value != 0).ToArray();
        foreach (var (index, row) in _statUIItemArray.Index())
        {
            row.Object.SetActive(index < stats.Length);
            if (index < stats.Length)
                row.Init(stats[index]);
        }
        // Nothing is marked as selected yet; the window names the shown skin once the whole row is
        // built.
        UpdateUI(null);
    }

    /// <summary>
    /// Redraws all that can change while the window is open. The skin shown in the details is
    /// passed in, and null leaves the cell unselected.
    /// </summary>
    public void UpdateUI(PlayerWeaponSkinItem? shown)
    {
        _playerWeaponSkinData = _weaponSkinData.PlayerItem;
        IsBought = _weaponSkinData.IsBought;
        _locked.SetActive(!IsBought);
        // Only the first category counts, and a skin without any fails the pattern and gets no
        // badge.
        _new.SetActive(
            _weaponSkinData.RedDotCategories is [var category, ..]
                && RedDotSettings.Instance.Contains(category, _weaponSkinData.RedDotUniqueId, ignoreIsSeen: false)
        );
        _skinSprite.LoadSpriteInto(_weaponSkinData.AdressablesSkinSprite);
        var rarity = _weaponSkinData.RaritySettings;
        (_frameCorners.Color, _skinRarity.Color) = (rarity.Color, rarity.Color);
        // Upper-cased by the game language's own rules; in Turkish, for example, i becomes İ.
        _skinRarity.Text = rarity.LocalizedName.ToString().ToUpper(Utility.LanguageCulture);
        // Compares the catalogue entries, not the player's items, to tell whether this cell is the
        // one on show.
        IsSelected = shown is not null && shown.CatalogSkin == _playerWeaponSkinData.CatalogSkin;
        _frameSelected.SetActive(IsSelected);
        IsEquipped =
            PlayfabLocalLayer.Instance.GetCurrentSkinID(_weaponSkinData.WeaponData.ID) == _weaponSkinData.Index;
        _skinEquipped.SetActive(IsEquipped);
        var held = _playerWeaponSkinData.CurrentFragmentCount;
        // The total is what is held plus what is missing: 12 held with 38 to go reads 12/50.
        _remainingText.Text = $"{held}/{held + _weaponSkinData.GetRemainingSkinFragmentCount()}";
    }

    /// <summary>
    /// Clears the skin's red dot, then acts on the state of the last refresh. The layer is changed
    /// before the window is told, because UpdateSkinVisual reads the worn skin from it.
    /// </summary>
    public void OnClick()
    {
        var layer = PlayfabLocalLayer.Instance;
        var weaponId = _weaponSkinData.WeaponData.ID;
        if (
            _weaponSkinData.RedDotCategories is [var category, ..]
            && RedDotSettings.Instance.Contains(category, _weaponSkinData.RedDotUniqueId, ignoreIsSeen: false)
        )
            RedDotSettings.Instance.SetSeen(category, _weaponSkinData.RedDotUniqueId);
        // A tap on the selected cell undoes the choice: skin 0 is equipped and shown instead.
        if (IsSelected)
        {
            layer.EquipSkin(weaponId, 0);
            _window.UpdateSkinVisual(InventorySettings.Instance.GetSkin(weaponId, 0).PlayerItem);
            return;
        }
        // A locked skin skips this and is only previewed, so the worn skin stays as it is.
        if (IsBought)
            layer.EquipSkin(weaponId, _weaponSkinData.Index);
        _window.UpdateSkinVisual(_weaponSkinData.PlayerItem);
    }

    protected override void OnCreate() => _button.Clicked.Add(OnClick).AddTo(this);
}
