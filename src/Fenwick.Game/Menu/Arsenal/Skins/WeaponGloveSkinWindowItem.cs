/*
 * Draws one glove skin's cell and handles its click. Initialize ties the cell to a skin and fills
 * its bonus row, and UpdateUI redraws what can change: lock, new badge, selection and equipped
 * mark. A click changes the local layer first and then calls the panel's UpdateSkinVisual, which
 * in turn runs UpdateUI on its cells. Selected means displayed in the panel, and equipped means
 * worn.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>One glove skin in the glove panel: a whole item, owned or not.</summary>
public sealed class WeaponGloveSkinWindowItem : Component
{
    private Button _button = null!;
    private Image _skinSprite = null!;
    private SceneObject _locked = null!;
    private Label _skinRarity = null!;
    private SceneObject _skinEquipped = null!;
    private SceneObject _frameSelected = null!;
    private SceneObject _new = null!;
    private Image _frameCorners = null!;
    /// <summary>
    /// Build makes a single row, so only the first non-zero stat is displayed.
    /// </summary>
    private StatsUIItem[] _statUIItemArray = [];
    private PlayerGloveSkinItem _playerWeaponSkinData = null!;
    private GloveSkinData _weaponSkinData = null!;

    public bool IsBought { get; private set; }
    public bool IsEquipped { get; private set; }
    public bool IsSelected { get; private set; }

    public const float Width = 290;
    public const float Height = 210;

    public static WeaponGloveSkinWindowItem Build() =>
        Ui.Build<WeaponGloveSkinWindowItem>(cell =>
            cell._button = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    cell._frameCorners = Ui.Box(Palette.Quiet, Shapes.ChipEdge).Fill(),
                    cell._frameSelected = Ui.Box(Palette.Text, Shapes.ChipFrame).Fill().Hidden().Object,
                    Ui.Column(
                            cell._skinSprite = Ui.Picture(null, 210, 96),
                            cell._skinRarity = Ui.Heading("", TextSize.Small),
                            Ui.Column(cell._statUIItemArray = Ui.Repeat(1, _ => StatsUIItem.Build().Hidden()))
                        )
                        .Gap(6)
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
                .Named("Glove skin")
                .Clickable()
        );

    /// <summary>
    /// Must run before UpdateUI or a click, since both read _weaponSkinData.
    /// </summary>
    public void Initialize(GloveSkinData skin)
    {
        (_weaponSkinData, _playerWeaponSkinData) = (skin, skin.PlayerItem);
        // As on a weapon skin's cell, the row names the bonus that the skin gives.
        var stats = _playerWeaponSkinData.CatalogSkin?.StatsArray.Where(stat => stat.Value != 0).ToArray() ?? [];
        // Zero stats are already filtered out: values 0, 5 and 3 leave 5 and 3, and the one row
        // shows 5. With none left, the row is hidden.
        foreach (var (index, row) in _statUIItemArray.Index())
        {
            row.Object.SetActive(index < stats.Length);
            if (index < stats.Length)
                row.Init(stats[index]);
        }
        UpdateUI(null);
    }

    /// <summary>
    /// Takes the skin displayed in the panel, or null when there is none yet, and recomputes the
    /// three flags that OnClick relies on.
    /// </summary>
    public void UpdateUI(PlayerGloveSkinItem? shown)
    {
        // Fetched again on each redraw, because the player's item can differ from the one seen at
        // Initialize.
        _playerWeaponSkinData = _weaponSkinData.PlayerItem;
        IsBought = _weaponSkinData.IsBought;
        _locked.SetActive(!IsBought);
        _new.SetActive(
            RedDotSettings.Instance.Contains(
                RedDotMainCategory.GloveSkin,
                _weaponSkinData.RedDotUniqueId,
                ignoreIsSeen: false
            )
        );
        _skinSprite.LoadSpriteInto(_weaponSkinData.AdressableSkinSprite);
        var rarity = _weaponSkinData.RaritySettings;
        _frameCorners.Color = rarity.Color;
        _skinRarity.Text = rarity.LocalizedName.ToString().ToUpper(Utility.LanguageCulture);
        rarity.UpdateTextMeshProText(_skinRarity, true);
        // The null test matters when this cell has no catalog skin: null would equal null, and the
        // cell would look selected with nothing displayed.
        IsSelected = shown?.CatalogSkin == _playerWeaponSkinData.CatalogSkin && shown is not null;
        _frameSelected.SetActive(IsSelected);
        IsEquipped =
            PlayfabLocalLayer.Instance.GetCurrentGloveSkinId(_weaponSkinData.GloveData.ID) == _weaponSkinData.ID;
        _skinEquipped.SetActive(IsEquipped);
    }

    /// <summary>
    /// The first click displays the skin and, if owned, equips it. A click on the selected cell
    /// goes back to skin 0. An unowned skin is only previewed, and what is worn stays.
    /// </summary>
    public void OnClick()
    {
        var panel = WindowSettings.Instance.GetWindow<ArsenalWindow>().GetKindPanel<GloveSkinWindowPanel>();
        if (panel is null)
            return;
        var (layer, gloveId) = (PlayfabLocalLayer.Instance, _weaponSkinData.GloveData.ID);
        // Marked as seen before the panel redraws the cells, so that the redraw reads the new
        // state for the badge.
        if (RedDotSettings.Instance.Contains(RedDotMainCategory.GloveSkin, _weaponSkinData.RedDotUniqueId, false))
            RedDotSettings.Instance.SetSeen(RedDotMainCategory.GloveSkin, _weaponSkinData.RedDotUniqueId);
        if (IsSelected)
        {
            // Equipped before the redraw, because UpdateSkinVisual reads the worn id for its
            // comparison and its equipped mark.
            layer.EquipGloveSkin(gloveId, 0);
            panel.UpdateSkinVisual(InventorySettings.Instance.GetGloveSkin(gloveId, 0).PlayerItem);
            return;
        }
        if (IsBought)
            layer.EquipGloveSkin(gloveId, _weaponSkinData.ID);
        // Runs for owned and unowned skins alike. The panel then picks the equipped mark or an
        // offer.
        panel.UpdateSkinVisual(_weaponSkinData.PlayerItem);
    }

    /// <summary>
    /// Attached once at creation and tied to the cell's lifetime, so closing and reopening the
    /// panel adds no second handler.
    /// </summary>
    protected override void OnCreate() => _button.Clicked.Add(OnClick).AddTo(this);
}
