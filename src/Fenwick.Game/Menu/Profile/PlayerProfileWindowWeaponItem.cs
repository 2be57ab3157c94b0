/*
 * Lays out one weapon card and refills it for whichever weapon it is given. Build creates the card
 * and keeps its labels, picture and background in fields, so it has to run before Init, which
 * writes to them. Kills and accuracy come from the caller, while the stars and attachments are
 * looked up by weapon id in PlayfabLocalLayer. Attachment cells are pooled: Init hides them,
 * reuses them in order and makes another only when they run out.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Profile;

/// <summary>One weapon of a career: its picture, its kills and how well it hit, with the attachments fitted to it.</summary>
public sealed class PlayerProfileWindowWeaponItem : Component
{
    private const float AttachmentHeight = 18;
    private const float AttachmentGap = 2;
    /// <summary>
    /// Picture, gap and attachment line add up to 36 + 2 + 18 = 56, the height Build gives the box
    /// that holds them.
    /// </summary>
    private const float PictureHeight = 36;

    private Label _weaponNameText = null!,
        _killText = null!,
        _accuracyText = null!;
    private Image _weaponImage = null!;
    private UIRarityBackground _rarityBackground = null!;
    private UpgradableItemStarUIMono _upgradableItemStarUIMono = null!;
    private UiRect _attachmentSlotParent = null!;
    private Func<AttachmentSlotUIItem> _attachmentSlotItemPrefab = () => AttachmentSlotUIItem.Build(AttachmentHeight);
    /// <summary>
    /// Grows to the largest number of attachments shown so far and never shrinks. The cell at index
    /// i holds the i-th fitted attachment, not a fixed slot type.
    /// </summary>
    private readonly List<AttachmentSlotUIItem> _instantiatedAttachmentSlotUIItems = [];
    private WeaponSkinData? _currentWeaponSkinData;

    public WeaponSkinData? WeaponSkinData => _currentWeaponSkinData;

    public static PlayerProfileWindowWeaponItem Build() =>
        Ui.Build<PlayerProfileWindowWeaponItem>(row =>
        {
            var card = Ui.Card(
                Palette.Rarity(0),
                Ui.Row(
                        // The fitted attachments stand small in a line of their own under the weapon's picture.
                        Ui.Stack(
                                row._weaponImage = Ui.Picture(null, 100, PictureHeight).At(Anchor.Top),
                                row._attachmentSlotParent = Ui.Row().Gap(4).Height(AttachmentHeight).At(Anchor.Bottom)
                            )
                            .Size(112, PictureHeight + AttachmentGap + AttachmentHeight),
                        Ui.Column(
                                row._weaponNameText = Ui.Heading("", TextSize.Body),
                                row._upgradableItemStarUIMono = UpgradableItemStarUIMono.Build(prefix: null, size: 18)
                            )
                            .Gap(0)
                            .Grow(),
                        Stat("FW_Profile/Kills", out row._killText, 64),
                        Stat("FW_Profile/Accuracy", out row._accuracyText, 100)
                    )
                    .Gap(12)
            );
            row._rarityBackground = UIRarityBackground.On(card);
            return card;
        });

    private static UiRect Stat(string caption, out Label value, float width) =>
        Ui.Column(Ui.Caption(caption), value = Ui.Number("", TextSize.Body)).Gap(0).Width(width);

    /// <summary>An accuracy that is no number shows as nothing hit.</summary>
    public static string AccuracyText(float accuracy) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00.0}%", float.IsNaN(accuracy) ? 0 : accuracy);

    /// <param name="weaponLevel">Not shown: the stars follow the player's own weapon.</param>
    public void Init(string weaponName, int weaponLevel, int killCount, float accuracy, int weaponId, int skinId)
    {
        _weaponNameText.Text = weaponName;
        _killText.Text = killCount.ToFormatStringWithK();
        // The percent sign stands outside the format's placeholder, so nothing is multiplied by
        // 100 and the value must already be a percentage: 7.5 shows as 07.5%.
        _accuracyText.Text = AccuracyText(accuracy);
        var inventory = InventorySettings.Instance;
        // An unknown weapon id stops here: name and numbers are written, but picture, stars, skin
        // and attachments stay as they were.
        if (inventory.GetWeapon(weaponId) is not { } weapon)
            return;
        _weaponImage.LoadSpriteInto(inventory.GetSkin(weaponId, skinId).AdressableRender);
        _rarityBackground.Init(weapon.RaritySettings);
        // Null means there is no weapon data for this id; the stars are then hidden and the loop
        // below skips every slot.
        var owned = PlayfabLocalLayer.Instance.GetPlayerWeaponData(weaponId);
        if (owned is not null)
            _upgradableItemStarUIMono.Initialize(owned);
        _upgradableItemStarUIMono.Object.SetActive(owned is not null);
        _currentWeaponSkinData = CatalogWeaponSkinData.GetCatalogSkinData(weaponId, (byte)skinId)?.WeaponSkinData;

        // Cells outlive a call, so without this a weapon with one attachment would still show the
        // second cell of the weapon before it.
        foreach (var cell in _instantiatedAttachmentSlotUIItems)
            cell.Object.SetActive(false);
        var position = 0;
        foreach (var slot in Enum.GetValues<AttachmentSlotTypes>())
        {
            if (owned?.GetAttachment(slot) is null)
                continue;
            // With two cells pooled and three attachments fitted, positions 0 and 1 reuse cells
            // and position 2 equals the count, so a third is made.
            if (position == _instantiatedAttachmentSlotUIItems.Count)
            {
                var made = _attachmentSlotItemPrefab();
                _attachmentSlotParent.Holding(made);
                _instantiatedAttachmentSlotUIItems.Add(made);
            }
            _instantiatedAttachmentSlotUIItems[position++].Init(owned, slot);
        }
    }
}
