/*
 * Shows a newly gained attachment mounted on the model of its weapon and lists the stats it
 * alters. Init looks up the catalog entry, InitRender finds the attachment and requests the
 * weapon's model, and InitStats compares the weapon with and without the attachment.
 * OnInstantiatedCompleted receives the model later, fits the attachment and puts the model on the
 * stage. The static fields remember the latest attachment, the one before it and the latest
 * model's holder across overlays, until the runtime resets.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>Presents a new attachment on its weapon, with the stats that it changes.</summary>
public sealed partial class UIOverlayRewardAttachmentShow : UIOverlayRewardShow
{
    /// <summary>
    /// A static constructor runs once per type, so a single handler is registered however many
    /// overlays are built. Without the reset the static fields would keep data and a holder from
    /// the earlier run.
    /// </summary>
    static UIOverlayRewardAttachmentShow() =>
        Runtime.Resetting += () =>
            (LastAttachmentData, PreviousAttachmentData, LastAttachmentHolder) = (null, null, null);

    private StatsUIItem[] _statsUIItemArray = [];
    private WeaponData? _targetWeapon;
    private AttachmentData? _targetAttachment;
    private PlayfabItemContent _playfabItemContent = null!;
    private RenderViewDataScriptableObject? _renderData;

    /// <summary>The stage of the reveal turns to the slot of this attachment.</summary>
    public static AttachmentData? LastAttachmentData;
    /// <summary>
    /// Takes over the old LastAttachmentData when a model arrives: after A and then B have been
    /// shown, this is A and the last one is B. It is null after the first.
    /// </summary>
    public static AttachmentData? PreviousAttachmentData;
    public static AttachmentHolder? LastAttachmentHolder;

    /// <summary>
    /// The content is stored before the lookup that can end in Close, because OnDestroy sends it
    /// again. InitRender must come before InitStats, which works on the attachment that InitRender
    /// finds.
    /// </summary>
    public override void Init(PlayfabItemContent content, Action? onClosed)
    {
        base.Init(content, onClosed);
        _playfabItemContent = content;
        EventManager.Send(EventOverlayRewardShow.Create(true, true, content));
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.UIOverlayUnlockedSfx);
        _renderData = null;
        if (StoreSettings.Instance.GetCatalogItemById(content.ItemId) is not { } entry)
        {
            Log.Error($"Couldnt find catalog item for:{content.ItemId}");
            Close();
            return;
        }
        InitRender(entry);
        InitStats();
    }

    /// <summary>
    /// Returning early, for an entry of another class or an unknown attachment, leaves the target
    /// unset and requests no model; InitStats then does nothing either.
    /// </summary>
    public void InitRender(CatalogItem entry)
    {
        // Cleared first because the rarity is written only if the player has the weapon.
        _extraTag.Text = "";
        if (entry.ItemClass != Keys.ItemClass.Attachment)
        {
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(
                    $"Given catalog item is not attachment at attachment show ui: {entry.ItemId}"
                )
            );
            return;
        }
        if (InventorySettings.Instance.GetAttachment(entry.ItemId) is not { } attachment)
            return;
        (_targetAttachment, _targetWeapon) = (attachment, attachment.Weapon);
        // The weapon's skin 0 is the model shown, whichever skin the player may have chosen.
        _renderData = InventorySettings.Instance.GetSkin(attachment.Weapon.ID, 0);
        (_nameText.Text, _nameText.Color) = (attachment.DisplayName, Palette.Text);
        if (PlayfabLocalLayer.Instance.GetPlayerWeaponData(attachment.Weapon.ID) is { } owned)
        {
            _extraTag.Text = owned.RaritySettings.LocalizedName;
            ShowRarity(owned.RaritySettings);
        }
        RequestView<UIRenderViewMono>(_renderData, OnInstantiatedCompleted);
        // The model shows the attachment; the flat picture stands in only while there is none.
        _render?.Object.SetActive(false);
    }

    /// <summary>Only the stats that the attachment changes are shown, in their order.</summary>
    public void InitStats()
    {
        if (
            _targetAttachment is not { } attachment
            || PlayfabLocalLayer.Instance.GetPlayerWeaponData(attachment.Weapon.ID) is not { } owned
        )
            return;
        // A second item is built from the owned one to take the attachment, giving two stat arrays
        // to compare index by index.
        var fitted = new PlayerWeaponItem(owned);
        fitted.AddAttachment(attachment.PlayerItem);
        var (current, with) = (owned.StatsArrayWithAttachments, fitted.StatsArrayWithAttachments);
        foreach (var (index, row) in _statsUIItemArray.Index())
        {
            // A row needs a value on both sides. With six rows and arrays of four stats, rows 0 to
            // 3 are filled and rows 4 and 5 are hidden.
            row.Object.SetActive(index < current.Length && index < with.Length);
            if (row.Object.ActiveSelf)
                row.Init(current[index], with[index]);
        }
        // A separate pass, since IsDifferent is read after Init has given the row its two values.
        // Moving siblings changes the layout order but not the array being walked.
        foreach (var row in _statsUIItemArray)
            if (row.Object.ActiveSelf && !row.IsDifferent)
            {
                row.Transform.SetAsLastSibling();
                row.Object.SetActive(false);
            }
    }

    /// <summary>
    /// Runs when the requested model is ready, by which time the overlay may be inactive; the model
    /// then goes back to its pool unused.
    /// </summary>
    public void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        if (!Object.ActiveInHierarchy || _renderRawImage is null || _targetWeapon is null || _targetAttachment is null)
        {
            view.MoveToPool();
            return;
        }
        if (view.GetInChildren<AttachmentHolder>() is not { } holder)
        {
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(
                    $"Attachment {_targetAttachment.ID} does not exist at: {_targetWeapon.ID}"
                )
            );
            return;
        }
        (PreviousAttachmentData, LastAttachmentData, LastAttachmentHolder) = (
            LastAttachmentData,
            _targetAttachment,
            holder
        );
        // Fits the weapon's default attachments combined with the new one, not the set the player
        // has equipped.
        holder.ChangeActiveAttachments([.. _targetWeapon.GetDefaultAttachmentIdsWith(_targetAttachment)]);
        VFXSettings.Instance.DOLayerAnimation(view, VFXSettings.Instance.AttachmentUnlockLayerAnimationData);
        _renderRawImage.Initialize(view, Keys.ItemClass.Attachment, allowInput: true);
    }

    /// <summary>Bound to the reveal's animation event.</summary>
    public void _StartAttachmentRevealAnimation() =>
        (_renderRawImage?.RenderScene as UI3DRenderItemRevealScene)?.RevealAnimation();

    /// <summary>
    /// Sends the counterpart of the event from Init, with false in place of true and the same
    /// content.
    /// </summary>
    protected override void OnDestroy() =>
        EventManager.Send(EventOverlayRewardShow.Create(false, true, _playfabItemContent));
}
