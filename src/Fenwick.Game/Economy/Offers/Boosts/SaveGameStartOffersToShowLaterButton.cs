namespace Fenwick.Game.Economy.Offers.Boosts;

/// <summary>A button that sets the offers still waiting from the start aside, to show when home next opens.</summary>
public sealed class SaveGameStartOffersToShowLaterButton : Component
{
    public Button? _targetButton;

    public void OnTargetButtonClick() => MainMenuFlowSettings.Instance?.SaveGameStartOffersToShowLater();

    protected override void OnCreate() => _targetButton?.Clicked.Add(OnTargetButtonClick);

    protected override void OnDestroy() => _targetButton?.Clicked.Remove(OnTargetButtonClick);
}
