namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>The places of the menu that the new player's tutorials point at.</summary>
public static class TutorialAnchors
{
    /// <summary>The arsenal's entry on home: ringed with its words, and pressing it ends the step.</summary>
    public static void ArsenalEntry(Button entry) =>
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
