/*
 * Builds the canvases of a match and hands them to one InitializerInGameCanvas, together with the
 * builders of the heal glows and a parent for them. HudOf is an iterator: each canvas is built
 * when the list reaches it, and the order of the yields is the order of initialisation. The mode
 * decides the score board, the round canvases that RoundHudOf supplies, the trial canvas, the
 * spawn timer and the end screen's results.
 */
namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    private void AddHud() =>
        Add<InitializerInGameCanvas>(hud =>
        {
            // The spread runs HudOf once and so builds the whole HUD here; reading it a second
            // time would build a second set. The healing array below holds functions instead, so
            // filling it makes no glow yet.
            hud._inGameCanvases = [.. HudOf(RunningMatch.Mode)];
            hud._healingCanvasPrefabs = [.. HealingCanvases];
            hud._healingCanvasParent = new SceneObject("Healing", hud.Transform).Transform;
        });

    /// <summary>The glows of each kind of heal, which the HUD's initializer makes as the match gets ready to spawn.</summary>
    public static IEnumerable<Func<HealingCanvas>> HealingCanvases =>
        [
            () => HealingCanvas.Build(DamageTypes.Heal, Palette.Good, Icons.Health),
            () => HealingCanvas.Build(DamageTypes.InstantHeal, Palette.Good, Icons.Health),
            () => HealingCanvas.Build(DamageTypes.HealAndArmorRestore, Palette.Info, Icons.Armour),
            () => HealingCanvas.Build(DamageTypes.HealAndArmorRestorePercentage, Palette.Info, Icons.Armour),
            AreaHealingCanvas.Build,
        ];

    /// <summary>The canvases of a mode, in the order in which they are initialised.</summary>
    public static IEnumerable<InGameCanvasBase> HudOf(GameModeData mode)
    {
        // Controls and aiming.
        yield return ControllerCanvas.Build();
        yield return CrossHairCanvas.Build();
        yield return FPSprintingCanvas.Build();
        yield return SniperCanvas.Build();
        yield return CustomHudCanvas.Build();
        yield return PingCheckerCanvas.Build();

        // Players.
        yield return PlayerInfoCanvas.Build();
        // The board follows the mode's IsTeamGameVisuals flag, not its id, so a mode changes board
        // through its data alone.
        yield return mode.IsTeamGameVisuals ? ScoreBoardCanvasTeamBased.Build() : ScoreBoardCanvasNonTeamBased.Build();
        yield return ChatCanvas.Build();
        yield return ChatFeedCanvas.Build();
        if (mode.Id == GameModeIdConverting.TrialMap)
            yield return TrialModeInGameCanvas.Build();

        // Feedback.
        yield return DamageCanvas.Build();
        yield return BloodCameraCanvas.Build();
        yield return HealthCanvas.Build();
        yield return ShieldCanvas.Build();
        yield return InGameDamagePopupUIController.Build();
        yield return DamageFeedCanvas.Build();
        yield return KillFeedCanvas.Build();
        yield return BadgeCanvas.Build();

        // The round and the mode.
        foreach (var canvas in RoundHudOf(mode))
            yield return canvas;
        // Added in every mode, so Defuse has this canvas as well as the DefuseBuyMenuCanvas that
        // RoundHudOf has just given it.
        yield return BuyMenuCanvas.Build();
        yield return GameInfoCanvas.Build();
        yield return PickupWeaponCanvas.Build();
        yield return PauseMenuCanvas.Build();

        // Death and the end.
        yield return KillcamCanvas.Build();
        // The tutorial map is the one mode that goes without a spawn timer.
        if (mode.Id != GameModeIdConverting.TutorialMap)
            yield return SpawnTimerCanvas.Build();
        // Last in the list, so it is initialised after the canvases above.
        yield return GameEndCanvas.Build(AbstractGameEndResultUIController.For(mode));
    }
}
