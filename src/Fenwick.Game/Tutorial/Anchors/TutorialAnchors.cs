namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>The places of the menu that the tutorials point at.</summary>
public static class TutorialAnchors
{
    /// <summary>The soldier every new player has, whose card the soldiers' tutorial rings.</summary>
    public const byte StarterSoldier = 65;

    /// <summary>The arsenal's entry on home: ringed with its words, and pressing it ends the step.</summary>
    public static void ArsenalEntry(Button entry)
    {
        // The arsenal that the tutorial leads to is the day's: the menu need not open on it again today.
        entry.Clicked.Add(() =>
        {
            if (TutorialSettings.Instance.CurrentTutorialStep?.TutorialIndex == TutorialSettings.ArsenalIndex)
                MainMenuFlowSettings.Instance.LastDateTimeWeaponsWindowOpened = Clock.Now;
        });
        Pressed(entry.Object, TutorialSettings.ArsenalIndex, TutorialSettings.EntryStep);
    }

    /// <summary>A weapon's card in the arsenal, which is ringed and pressed while it shows the new player's rifle.</summary>
    public static void RifleCard(ArsenalCard_Weapon card) =>
        card.Object.Add<ArsenalWeaponCardTutorialItemMono>(anchor =>
        {
            anchor._card = card;
            anchor._weaponData = InventorySettings.Instance.GetWeapon(TutorialSettings.StarterRifle);
            Serving(anchor, TutorialSettings.ArsenalIndex, TutorialSettings.RifleStep, pressed: true);
        });

    /// <summary>An attachment in the row under a weapon: the second one shown is ringed, and pressing it ends the step.</summary>
    public static AttachmentUIItem AttachmentCell(AttachmentUIItem cell)
    {
        cell.Object.Add<ArsenalWeaponAttachmentTutorialItemMono>(anchor =>
            Serving(anchor, TutorialSettings.ArsenalIndex, TutorialSettings.AttachmentStep, pressed: true)
        );
        return cell;
    }

    /// <summary>A list of the arsenal's cards stays where it is while a tutorial points into it.</summary>
    public static void HeldStill(ScrollView list) =>
        list.Object.Add<TutorialItemDisableScrollMono>(still => still._targetScroll = list);

    /// <summary>The soldier's power on the arsenal's soldiers, and the start of their tutorial.</summary>
    public static void SoldierPower(UiRect power) =>
        power.Object.Add<TutorialItemMono>(anchor =>
            Serving(anchor, TutorialSettings.SoldierIndex, TutorialSettings.PowerStep, pressed: false)
        );

    public static void SoldiersStart(WindowBase arsenal, AbstractWindowPanelBase soldiers) =>
        soldiers.Object.Add<AbilityTutorialStartDetector>(detector =>
        {
            (detector._arsenalWindow, detector._characterWindowPanel) = (arsenal, soldiers);
            detector._tutorial = Tutorial(TutorialSettings.SoldierIndex);
            // Home's taps are not heard here, and the soldier's card waits for one.
            soldiers.Object.Add<MenuScreenTapDetector>();
        });

    /// <summary>The switch from the soldiers' showcase to their cards.</summary>
    public static void SoldierCards(Button cardsView) =>
        Pressed(cardsView.Object, TutorialSettings.SoldierIndex, TutorialSettings.SoldierCardsStep);

    /// <summary>A soldier's card in the arsenal, which is ringed while it shows the new player's soldier.</summary>
    public static void SoldierCard(ArsenalCard_Character card) =>
        card.Object.Add<ArsenalCharacterCardTutorialItemMono>(anchor =>
        {
            anchor._card = card;
            anchor._characterData = InventorySettings.Instance.GetCharacter(StarterSoldier);
            Serving(anchor, TutorialSettings.SoldierIndex, TutorialSettings.SoldierCardStep, pressed: false);
        });

    /// <summary>The party's window starts the party's tutorial for its leader.</summary>
    public static void PartyStart(SceneObject window) =>
        window.Add<LobbyTutorialStartDetector>(detector => detector._tutorial = Tutorial(TutorialSettings.PartyIndex));

    /// <summary>The button that copies the party's code, which friends join by.</summary>
    public static void PartyCode(Button copy) =>
        copy.Object.Add<TutorialItemMono>(anchor =>
            Serving(anchor, TutorialSettings.PartyIndex, TutorialSettings.PartyCodeStep, pressed: false)
        );

    /// <summary>The choice between a public match and a private room.</summary>
    public static void PartyKind(Button kind) =>
        Pressed(kind.Object, TutorialSettings.PartyIndex, TutorialSettings.PartyKindStep);

    /// <summary>The league's window starts the league's tutorial while the first reward of its road waits.</summary>
    public static void LeagueStart(SceneObject window) =>
        window.Add<TutorialStartDetector>(detector => detector._tutorial = Tutorial(TutorialSettings.LeagueIndex));

    /// <summary>A step of the league's road: the first one is ringed, until its reward is collected.</summary>
    public static MilestoneLeagueUIItem LeagueReward(MilestoneLeagueUIItem cell)
    {
        cell.Object.Add<MilestoneLeagueUITutorialItemMono>(anchor =>
        {
            (anchor._milestoneUIItem, anchor._targetMilestoneItemIndex) = (cell, 0);
            Serving(anchor, TutorialSettings.LeagueIndex, TutorialSettings.LeagueRewardStep, pressed: false);
        });
        return cell;
    }

    private static TutorialDataScriptableObject? Tutorial(int index) =>
        TutorialSettings.IsLoaded ? TutorialSettings.Instance._allTutorialArray.ElementAtOrDefault(index) : null;

    private static void Pressed(SceneObject button, int tutorial, int step) =>
        button.Add<TutorialItemMono>(anchor => Serving(anchor, tutorial, step, pressed: true));

    /// <summary>Rings what the anchor stands on for one step; with <paramref name="pressed"/>, pressing it ends the step.</summary>
    private static void Serving(TutorialItemMono anchor, int tutorial, int step, bool pressed)
    {
        anchor._avaibleStepArray = [TutorialSettings.Step(tutorial, step)];
        anchor._tutorialActionArray = pressed
            ?
            [
                new TutorialActionHighlightRectScriptableObject(),
                new TutorialActionCompleteStepOnClickScriptableObject(),
            ]
            : [new TutorialActionHighlightRectScriptableObject()];
    }
}
