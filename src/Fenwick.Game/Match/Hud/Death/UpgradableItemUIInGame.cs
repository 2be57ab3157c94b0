/*
 * Fills a card with an item's picture, name, rarity, power, stars and attachment pips. Build makes
 * the full card and BuildCompact a small one whose missing parts stay null, which Initialize
 * passes over. Show is the entry for an item that may be absent; it switches the card on or off
 * and leaves the filling to Initialize. A card can be filled again and again, and its pips are
 * kept and reused between weapons.
 */
namespace Fenwick.Game.Match.Hud.Death;

/// <summary>An item of somebody's loadout, on the killer's card or the podium.</summary>
public sealed class UpgradableItemUIInGame : Component
{
    /// <summary>
    /// Grows to the largest number of attachments shown so far and never shrinks; pips beyond the
    /// current weapon's number are hidden.
    /// </summary>
    private readonly List<AttachmentSlotUIItemInGame> _attachmentSlots = [];
    private readonly Func<AttachmentSlotUIItemInGame> _attachmentSlotUIInGamePrefab = AttachmentSlotUIItemInGame.Build;
    private RarityCard _rarityBackground = null!;
    private Label _nameText = null!;
    private Image _iconImage = null!;
    private Image? _powerIcon;
    private Label? _rarityText,
        _currentPowerText;
    private UiRect? _attachmentSlotItemsParent;
    private UpgradableItemStarUIMono? _upgradableItemStarUIMono;
    /// <summary>
    /// Only BuildCompact clears these, before the card is ever filled.
    /// </summary>
    private bool _showStars = true,
        _showPower = true;

    /// <summary>
    /// The picture is 24 narrower than the card, for the padding of 12 on either side: a card of
    /// 200 holds a picture of 176.
    /// </summary>
    public static UpgradableItemUIInGame Build(float width) =>
        Ui.Build<UpgradableItemUIInGame>(card =>
            card._rarityBackground = Ui.Card(
                    Palette.Quiet,
                    Ui.Row(
                            card._rarityText = Ui.Text("", TextSize.Small, Palette.Quiet).Grow(),
                            card._powerIcon = Ui.Icon(Icons.Power, 18, Palette.Gold),
                            card._currentPowerText = Ui.Number("", TextSize.Small)
                        )
                        .Gap(2),
                    Ui.Stack(
                            card._iconImage = Ui.Picture(Icons.Rifle, width - 24, 92),
                            card._attachmentSlotItemsParent = Ui.Row().Gap(4).At(Anchor.BottomLeft)
                        )
                        .Height(92),
                    card._nameText = Ui.Name("", TextSize.Small).Centred(),
                    Ui.Stack(card._upgradableItemStarUIMono = UpgradableItemStarUIMono.Build(prefix: null, size: 18))
                        .Height(26)
                )
                .Gap(2)
                .Pad(12, 10)
                .Width(width)
        );

    /// <summary>Only the picture and the name.</summary>
    public static UpgradableItemUIInGame BuildCompact() =>
        Ui.Build<UpgradableItemUIInGame>(card =>
        {
            (card._showStars, card._showPower) = (false, false);
            return card._rarityBackground = Ui.Card(
                    Palette.Quiet,
                    Ui.Stack(card._iconImage = Ui.Picture(Icons.Rifle, 120, 52)).Height(52),
                    card._nameText = Ui.Name("", TextSize.Small).Centred()
                )
                .Gap(0)
                .Pad(8, 6);
        });

    /// <summary>Hides the card when there is no such item.</summary>
    public void Show(IUpgradableItem? item)
    {
        // With no item the old contents stay on the hidden card, to be overwritten when the next
        // item is shown.
        Object.SetActive(item is not null);
        if (item is not null)
            Initialize(item);
    }

    /// <summary>
    /// Needs an item and does not switch the card on; call Show where the item may be null or the
    /// card may be hidden.
    /// </summary>
    public void Initialize(IUpgradableItem item)
    {
        // Only a weapon on a full card gets pips, since the compact card has no row to put them
        // in.
        if (item is PlayerWeaponItem weapon && _attachmentSlotItemsParent is { } parent)
        {
            // Sorted by slot type, so the same attachments give the same row in whatever order the
            // weapon lists them.
            var attachments = weapon.ActiveAttachments.OrderBy(attachment => attachment.SlotType).ToList();
            // After a weapon with one attachment, one with three adds two pips. Going back to one
            // adds none, and the loop below hides the second and third.
            while (_attachmentSlots.Count < attachments.Count)
                _attachmentSlots.Add(Template.Under(parent.Transform, _attachmentSlotUIInGamePrefab));
            foreach (var (index, slot) in _attachmentSlots.Index())
            {
                slot.Hidden(index >= attachments.Count);
                if (index < attachments.Count)
                    slot.Init(attachments[index]);
            }
        }
        _nameText.Text = item.DisplayName;
        // A weapon skin brings its own picture, which takes the place of the item's.
        _iconImage.LoadSpriteInto(
            item.RenderViewDataScriptableObject is WeaponSkinData skin ? skin.AdressableRender : item.AdressableRender
        );
        // The killer's card comes up a second after the death, by when its pictures are painted.
        _iconImage.Sprite?.Prepare();
        // A helmet is never upgraded and has no power to weigh against the rest of the loadout.
        var hasPower = _showPower && item is not PlayerHelmetItem;
        _powerIcon?.Hidden(!hasPower);
        _currentPowerText?.Hidden(!hasPower);
        if (hasPower)
            _currentPowerText?.Text = $"{item.GetCurrentPower()}";
        if (_showStars)
            _upgradableItemStarUIMono?.Initialize(item);
        // The card's rarity colour is set on both kinds of card, while the rarity's name is
        // written only on the full one.
        _rarityBackground.Rarity = item.RaritySettings.Color;
        _rarityText?.Text = $"{item.RaritySettings.ItemRarity}";
    }
}

/// <summary>A pip for one attachment of a weapon: filled if it had to be earned.</summary>
public sealed class AttachmentSlotUIItemInGame : Component
{
    private Image _backgroundImage = null!;

    public static AttachmentSlotUIItemInGame Build() =>
        Ui.Build<AttachmentSlotUIItemInGame>(slot => slot._backgroundImage = Ui.Icon(Shapes.Ring, 12));

    /// <summary>
    /// A level requirement of 0 gives the empty picture and any other, such as 5, the filled one.
    /// Both cases must set the sprite, because a reused pip still carries the picture of the
    /// attachment before.
    /// </summary>
    public void Init(PlayerAttachmentItem attachment) =>
        _backgroundImage.Sprite =
            attachment.CatalogItemData.WeaponLevelRequirement != 0
                ? VFXSettings.Instance.AttachmentSlotFilled
                : VFXSettings.Instance.AttachmentSlotEmpty;
}
