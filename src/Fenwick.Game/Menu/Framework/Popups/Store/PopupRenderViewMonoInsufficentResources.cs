/*
 * Fills a popup with packs of upgrade cards for a player who holds too few of one kind. Build lays
 * out an empty dialog with three holders, and Init does the rest: it copies the store's resource
 * templates under the centre holder, lets PackChoice pick by size, seats the picks through Place
 * and destroys the other copies. The offer fields carry the picks from one Init to the next, which
 * removes them before making new ones.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Store;

/// <summary>Offers a player who lacks upgrade cards of a kind the packs that would cover what he needs.</summary>
public sealed class PopupRenderViewMonoInsufficentResources : PopupRenderViewMono
{
    private Label _title = null!;
    private UiRect _leftItemParent = null!;
    private UiRect _centerItemParent = null!;
    private UiRect _rightItemParent = null!;

    private PriceAndWeaponPoint _priceAndWeaponPoint;

    public TripleOfferResourcesUIItem? _centerOffer;
    public TripleOfferResourcesUIItem? _leftOffer;
    public TripleOfferResourcesUIItem? _rightOffer;

    public static PopupRenderViewMonoInsufficentResources Build() =>
        Ui.Build<PopupRenderViewMonoInsufficentResources>(view =>
        {
            // The title starts empty because its words depend on the card kind, which only Init
            // knows.
            var dialog = Ui.Dialog(
                    "",
                    null,
                    Ui.Paragraph("FW_Insufficient/CardsText"),
                    Ui.Space(8),
                    PopupRenderViewMonoInsufficentCurrency.PackRow(
                        out view._leftItemParent,
                        out view._centerItemParent,
                        out view._rightItemParent
                    )
                )
                .Width(1060);
            (view._title, view._closeButton) = (dialog.Title, dialog.CloseButton.Hidden(false));
            return Ui.Modal(dialog);
        });

    public override void Init(PopupData data)
    {
        base.Init(data);
        if (data.ItemData is not PriceAndWeaponPoint price)
            return;
        _priceAndWeaponPoint = price;
        var cardType = _priceAndWeaponPoint.weaponCardType;
        // Looked up before anything is destroyed, so an unknown card kind leaves the popup as it
        // was.
        if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(cardType) is not { } point)
            return;
        foreach (var old in (TripleOfferResourcesUIItem?[])[_leftOffer, _centerOffer, _rightOffer])
            if (old.Exists())
                old.Object.Destroy();
        (_leftOffer, _centerOffer, _rightOffer) = (null, null, null);

        // A kind the player has no record of counts as zero cards.
        var owned = PlayfabLocalLayer.Instance.PlayerWeaponPoints.GetValueOrDefault(cardType);
        // Each pack says its own size; only those offered stay.
        var packs = StoreSettings
            .Instance.StorePanelInWindowsResources.Select(template =>
                (Template: template, Pack: Template.Under(_centerItemParent.Transform, template))
            )
            .ToList();
        // The packs are not filtered by kind; the chosen ones learn it from the point that Place
        // passes on.
        if (PackChoice.Choose(packs, pack => pack.Pack.ProductAmount, owned, _priceAndWeaponPoint.Value) is { } choice)
        {
            _centerOffer = Place(choice.Centre.Pack, _centerItemParent, center: true, fake: false, point);
            if (!choice.IsSingle)
            {
                _leftOffer = Place(choice.Left.Pack, _leftItemParent, center: false, fake: false, point);
                // The centre copy is already seated, so the right side needs a second one from the
                // same template.
                var copy = Template.Under(_rightItemParent.Transform, choice.Centre.Template);
                _rightOffer = Place(copy, _rightItemParent, center: false, fake: true, point);
            }
        }
        // This must follow the placing, since a copy is spared only if an offer field holds it.
        foreach (var (_, pack) in packs)
            if (pack != _leftOffer && pack != _centerOffer)
                pack.Object.Destroy();
        _title.Text = $"{Utility.Translate("FW_General/Insufficent").ToUpperInvariant()} {point.LocalizedString}";
    }

    private static TripleOfferResourcesUIItem Place(
        TripleOfferResourcesUIItem pack,
        UiRect parent,
        bool center,
        bool fake,
        ItemUpgradePoint point
    )
    {
        pack.Init(center, parent.Transform, fake, point);
        return pack;
    }
}
