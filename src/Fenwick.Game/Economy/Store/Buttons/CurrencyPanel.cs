namespace Fenwick.Game.Economy.Store.Buttons;

/// <summary>One currency's price button of a <see cref="BuyButtonPanel"/>, with what is shown and hidden beside it.</summary>
public sealed record CurrencyPanel(
    CurrencyTypes CurrencyType,
    SceneObject Panel,
    Label PriceText,
    Button Button,
    SceneObject[] IntereactableObjects
);
