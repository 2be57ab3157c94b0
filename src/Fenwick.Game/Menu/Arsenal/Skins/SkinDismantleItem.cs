/*
 * Draws one tile of the dismantle list. Build lays out the icon, rarity, spare count and token
 * worth over a background, with a hidden large label on top. Init fills the normal face from a
 * skin, while InitSurplus swaps that face for the large label with a bare count. The fixed size is
 * also the cell size of the handler's grid.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>One skin whose spare fragments are turned into tokens: its weapon, rarity, count and worth.</summary>
public sealed class SkinDismantleItem : Component
{
    private Image _loggerIcon = null!;
    private Label _rarityText = null!;
    private Label _countText = null!;
    private Label _currencyText = null!;
    private SceneObject _countParent = null!;
    private SceneObject _rarityParent = null!;
    private SceneObject _currencyParent = null!;
    private SceneObject _renderParent = null!;
    private Label _moreText = null!;
    private Color _surplusColor = Palette.Raised;

    /// <summary>
    /// Null until Init runs, and InitSurplus does not set it.
    /// </summary>
    public PlayerWeaponSkinItem? Data { get; private set; }

    /// <summary>
    /// The handler reads both sizes for its grid cells and row height, so a change here also
    /// resizes the list.
    /// </summary>
    public const float Width = 220;
    public const float Height = 200;

    public static SkinDismantleItem Build() =>
        Ui.Build<SkinDismantleItem>(tile =>
            Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill().AsObject(out tile._renderParent),
                    Ui.Column(
                            tile._loggerIcon = Ui.Picture(null, 180, 80),
                            Ui.Row(tile._rarityText = Ui.Heading("", TextSize.Small)).AsObject(out tile._rarityParent),
                            Ui.Row(
                                    Ui.Caption("FW_Arsenal/Dismantle/Spare"),
                                    tile._countText = Ui.Number("", TextSize.Small)
                                )
                                .Gap(6)
                                .AsObject(out tile._countParent),
                            Ui.Row(
                                    Ui.Icon(Icons.Token, 26),
                                    tile._currencyText = Ui.Number("", TextSize.Body, Palette.Action)
                                )
                                .Gap(6)
                                .AsObject(out tile._currencyParent)
                        )
                        .Gap(4)
                        .Align(Anchor.Centre)
                        .Fill(),
                    tile._moreText = Ui.Title("", TextSize.Title).Centred().Fill().Hidden()
                )
                .Size(Width, Height)
        );

    /// <summary>
    /// Copies the values as they are now. The tile does not follow later changes, so a new count
    /// needs another Init.
    /// </summary>
    public void Init(PlayerWeaponSkinItem skin)
    {
        Data = skin;
        var catalog = skin.CatalogSkin;
        Object.Name = catalog.CatalogDisplayName;
        var rarity = catalog.WeaponSkinData.RaritySettings;
        // The picture is the weapon's icon, not the skin's, tinted with the rarity colour.
        _loggerIcon.LoadSpriteInto(catalog.WeaponSkinData.WeaponData.AdressableIcon);
        _loggerIcon.Color = rarity.Color;
        _rarityText.Text = rarity.LocalizedName.ToString().ToUpper(Utility.LanguageCulture);
        rarity.UpdateTextMeshProText(_rarityText, true);
        _countText.Text = $"{skin.CurrentFragmentCount}";
        // Worth of the whole stack: 3 spares at 5 tokens show 15. It is the same product that the
        // handler adds to its total.
        _currencyText.Text = $"{SkinDismantleHandler.RewardOf(skin) * skin.CurrentFragmentCount}";
    }

    /// <summary>
    /// Hides the normal face and shows only the count: 7 gives "+7". Init does not bring the hidden
    /// parts back.
    /// </summary>
    public void InitSurplus(int count)
    {
        _countParent.SetActive(false);
        _rarityParent.SetActive(false);
        _currencyParent.SetActive(false);
        _loggerIcon.Object.SetActive(false);
        _moreText.Object.SetActive(true);
        _moreText.Text = $"+{count}";
        if (_renderParent.Get<Image>() is { } image)
            image.Color = _surplusColor;
    }
}
