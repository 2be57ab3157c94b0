namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>The places of the menu that the new player's tutorials point at.</summary>
public static class TutorialAnchors
{
    /// <summary>The arsenal's entry on home: ringed with its words, and pressing it ends the step.</summary>
    public static void ArsenalEntry(Button entry)
    {
        // The arsenal that the tutorial leads to is the day's: the menu need not open on it again today.
        entry.Clicked.Add(() =>
        {
            if (TutorialSettings.Instance.CurrentTutorialStep?.TutorialIndex == TutorialSettings.ArsenalIndex)
                MainMenuFlowSettings.Instance.LastDateTimeWeaponsWindowOpened = Clock.Now;
        });
        entry.Object.Add<TutorialItemMono>(anchor =>
        {
            anchor._avaibleStepArray = [TutorialSettings.Step(TutorialSettings.ArsenalIndex, 0)];
            anchor._tutorialActionArray =
            [
                new TutorialActionHighlightRectScriptableObject(),
                new TutorialActionCompleteStepOnClickScriptableObject(),
            ];
        });
    }

    /// <summary>The soldier's power on the arsenal's soldiers, and the start of their tutorial.</summary>
    public static void SoldierPower(UiRect power) =>
        power.Object.Add<TutorialItemMono>(anchor =>
        {
            anchor._avaibleStepArray = [TutorialSettings.Step(TutorialSettings.SoldierIndex, 0)];
            anchor._tutorialActionArray = [new TutorialActionHighlightRectScriptableObject()];
        });

    public static void SoldiersStart(WindowBase arsenal, AbstractWindowPanelBase soldiers) =>
        soldiers.Object.Add<AbilityTutorialStartDetector>(detector =>
        {
            (detector._arsenalWindow, detector._characterWindowPanel) = (arsenal, soldiers);
            detector._tutorial = TutorialSettings.IsLoaded
                ? TutorialSettings.Instance.AllTutorialArray.ElementAtOrDefault(TutorialSettings.SoldierIndex)
                : null;
        });
}
