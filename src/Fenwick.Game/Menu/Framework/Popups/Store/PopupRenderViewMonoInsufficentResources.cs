namespace Fenwick.Game.Menu.Framework.Popups.Store;

/// <summary>Offers a player who lacks upgrade cards of a kind the packs that would cover what he needs.</summary>
public sealed class PopupRenderViewMonoInsufficentResources : PopupRenderViewMono
{
    private static readonly int[] PackAmounts = [10, 50, 200];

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
        if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(cardType) is not { } point)
            return;
        var owned = PlayfabLocalLayer.Instance.PlayerWeaponPoints.GetValueOrDefault(cardType);
        if (PackChoice.Choose(PackAmounts, amount => amount, owned, _priceAndWeaponPoint.Value) is { } choice)
        {
            _centerOffer = Place(choice.Centre, _centerItemParent, center: true, fake: false, point);
            if (!choice.IsSingle)
            {
                _leftOffer = Place(choice.Left, _leftItemParent, center: false, fake: false, point);
                _rightOffer = Place(choice.Centre, _rightItemParent, center: false, fake: true, point);
            }
        }
        _title.Text = $"{Utility.Translate("FW_General/Insufficent").ToUpperInvariant()} {point.LocalizedString}";
    }

    private static TripleOfferResourcesUIItem Place(
        int amount,
        UiRect parent,
        bool center,
        bool fake,
        ItemUpgradePoint point
    )
    {
        var pack = Template.Under(parent.Transform, () => TripleOfferResourcesUIItem.Build(amount));
        pack.Init(center, parent.Transform, fake, point);
        return pack;
    }
}
