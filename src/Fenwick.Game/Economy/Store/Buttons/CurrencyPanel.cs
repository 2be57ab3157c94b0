namespace Fenwick.Game.Economy.Store.Buttons;

/// <summary>One currency's price button of a <see cref="BuyButtonPanel"/>, with what is shown and hidden beside it.</summary>
public sealed class CurrencyPanel(
    CurrencyTypes currencyType,
    SceneObject panel,
    Label priceText,
    Button button,
    SceneObject[] intereactableObjects
)
{
    public readonly CurrencyTypes CurrencyType = currencyType;
    public readonly SceneObject Panel = panel;
    public readonly Label PriceText = priceText;
    public readonly Button Button = button;
    public readonly SceneObject[] IntereactableObjects = intereactableObjects;
}
