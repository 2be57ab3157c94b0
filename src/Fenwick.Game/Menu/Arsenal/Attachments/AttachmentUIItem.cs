/*
 * Presents one attachment as a clickable cell, or a plus sign when there is none. Build lays out
 * both faces and picks the larger or smaller size, Initialize fills the cell from a player's
 * attachment, and a click hands that attachment to the stored callback. Refresh repeats the
 * filling with a newer item, while the highlight is set separately by the owner through
 * ChangeActivation.
 */
namespace Fenwick.Game.Menu.Arsenal.Attachments;

/// <summary>One attachment of a weapon, or an empty slot: its picture, name, rarity and what it changes.</summary>
public sealed class AttachmentUIItem : Component
{
    private Button _button = null!;
    private Label _title = null!;
    private Image _iconImage = null!;
    private UIRarityBackground _uiRarityBackground = null!;
    private SceneObject _activeObject = null!;
    private SceneObject _deactiveObject = null!;
    private SceneObject _requirementsNotMet = null!;
    private SceneObject _empty = null!;
    private SceneObject _notEmpty = null!;
    private StatsUIItem[] _statsUIItemArray = [];
    /// <summary>
    /// Kept so that Refresh can fill the cell again without the owner passing the callback a second
    /// time. It may be null, in which case clicks have no effect.
    /// </summary>
    private Action<PlayerAttachmentItem>? _onClick;
    private AttachmentData? _attachmentData;

    /// <summary>
    /// Copied from the attachment's data by Initialize; the attachment window compares it with the
    /// chosen slot to decide whether the cell is visible.
    /// </summary>
    public AttachmentSlotTypes AttachmentSlotType { get; private set; }
    public PlayerAttachmentItem? AttachmentItem { get; private set; }

    /// <param name="withStats">The attachment window's cells list what the attachment changes; the item window's are small.</param>
    public static AttachmentUIItem Build(bool withStats) =>
        Ui.Build<AttachmentUIItem>(cell =>
            cell._button = Ui.Stack(
                    cell._uiRarityBackground = UIRarityBackground.Build().Fill(),
                    cell._activeObject = Ui.Box(Palette.Text, Shapes.ChipFrame).Fill().Hidden().Object,
                    cell._deactiveObject = Ui.Stack().Fill().Object,
                    cell._empty = Ui.Icon(Icons.Plus, 40, Palette.Faint).At(Anchor.Centre).Hidden().Object,
                    cell._notEmpty = Ui.Column(
                            cell._iconImage = Ui.Picture(null, withStats ? 180 : 110, withStats ? 64 : 48),
                            cell._title = Ui.Heading("", TextSize.Small)
                                .Centred()
                                .With(title => (title.ShrinkLimit, title.Wraps) = (0.7f, true)),
                            Ui.Column(cell._statsUIItemArray = Ui.Repeat(0, _ => StatsUIItem.Build().Hidden())).Gap(2)
                        )
                        .Gap(4)
                        .Pad(12, 10)
                        .Fill()
                        .Object,
                    cell._requirementsNotMet = Ui.Icon(Icons.Lock, 28, Palette.Text)
                        .At(Anchor.TopRight, 8, 8)
                        .Hidden()
                        .Object
                )
                .Size(withStats ? 220 : 150, withStats ? 170 : 136)
                .Named("Attachment")
                .Clickable()
        );

    public void Initialize(PlayerAttachmentItem? attachmentItem, Action<PlayerAttachmentItem>? onClick)
    {
        // The plus sign and the content exclude each other, so both are switched before the early
        // return for an empty cell.
        _empty.SetActive(attachmentItem is null);
        _notEmpty.SetActive(attachmentItem is not null);
        if (attachmentItem is null)
            return;
        var catalog = attachmentItem.CatalogItemData;
        _attachmentData = catalog.AttachmentData;
        (AttachmentSlotType, AttachmentItem, _onClick) = (_attachmentData.SlotType, attachmentItem, onClick);
        _title.Text = Utility.Translate("FW_Arsenal/Attachment/" + _attachmentData.NameKey);
        // The lock needs both conditions: an attachment at level 1 shows none even if its
        // requirements are unmet, and one at level 0 loses it once they are all completed.
        _requirementsNotMet.SetActive(!attachmentItem.AllRequirementsCompleted && attachmentItem.Level == 0);
        _iconImage.LoadSpriteInto(_attachmentData.AdressablesSpecialItemFullRender);
        _uiRarityBackground.Init(attachmentItem.RaritySettings);
        foreach (var (index, row) in _statsUIItemArray.Index())
        {
            var stat = catalog.StatsArray.Where(stat => stat.Value != 0).ElementAtOrDefault(index);
            row.Object.SetActive(stat is not null);
            if (stat is not null)
                row.Init(stat, null, 0, 0);
        }
    }

    /// <summary>
    /// Used after a purchase, when a new item object at level 1 replaces the one at level 0 that
    /// the cell was built with.
    /// </summary>
    public void Refresh(PlayerAttachmentItem attachmentItem) => Initialize(attachmentItem, _onClick);

    /// <summary>
    /// The highlight means that the attachment is on the model, fitted or previewed, and the owner
    /// works that out from the active attachment ids; a click does not set it here.
    /// </summary>
    public void ChangeActivation(bool isActive)
    {
        _activeObject.SetActive(isActive);
        _deactiveObject.SetActive(!isActive);
    }

    protected override void OnCreate() =>
        _button
            .Clicked.Add(() =>
            {
                // The item is read at click time, so after Refresh the callback receives the new
                // one. The check keeps a cell that was never given an attachment from calling
                // back.
                if (AttachmentItem is not null)
                    _onClick?.Invoke(AttachmentItem);
            })
            .AddTo(this);
}
