namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>Serves its steps only while its arsenal card shows one soldier; the cards are filled after they wake.</summary>
public sealed class ArsenalCharacterCardTutorialItemMono : TutorialItemMono
{
    public CharacterData? _characterData;
    public AbstractArsenalCard<PlayerCharacterItem>? _card;

    private bool ShowsIt => _card?.Item is { } item && _characterData is { } soldier && item.ID == soldier.ID;

    public override void ControlTutorialSteps()
    {
        if (ShowsIt)
            base.ControlTutorialSteps();
        else
            ChangeTutorialStepActivation(null);
    }

    protected override void OnCreate() { }

    // A list hands its cards other items as it opens.
    protected override void OnEnable() => ControlTutorialStepsNextFrame();
}
