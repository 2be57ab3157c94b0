/*
 * Builds the headline that states how a match ended and leaves the figures around it to
 * subclasses. For picks the panel that suits the mode, and that panel's Build calls Frame, which
 * creates the scenery, the glow and three hidden titles and stores them in the fields. Frame must
 * therefore have run before ShowResult, which picks one title, has the subclass fill it through
 * FinalizeResult and only then reveals the headline. PlayMatchRewardAnimation comes last and
 * shrinks that same headline into a corner.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>States the outcome of a match. Each family of modes has a subclass that adds its own numbers.</summary>
public abstract class AbstractGameEndResultUIController : Component
{
    private const float EntranceSeconds = 0.35f,
        EntranceScale = 1.5f,
        CornerScale = 0.5f;

    private UiRect _headline = null!,
        _scenery = null!;
    private SceneObject _victoryObject = null!,
        _defeatObject = null!,
        _drawObject = null!;
    private Label _victoryText = null!,
        _defeatText = null!,
        _drawText = null!;
    private Image _glow = null!;

    /// <summary>
    /// The arms run from top to bottom, so the three named modes get their own panel whatever
    /// IsTeamGame says. Only the remaining modes are split by that flag into team panel and
    /// ranking.
    /// </summary>
    public static AbstractGameEndResultUIController For(GameModeData mode) =>
        mode.Id switch
        {
            GameModeIdConverting.Defuse =>
                TeamDeathmatchGameEndResultUIController.Build<RoundBaseGameEndResultUIController>(),
            GameModeIdConverting.ControlPoint =>
                TeamDeathmatchGameEndResultUIController.Build<ControlPointGameEndResultUIController>(),
            GameModeIdConverting.ArmsRace =>
                DeathmatchGameEndResultUIController.Build<ArmsRaceGameEndResultUIController>(
                    ArmsRaceGameEndResultUIItem.Build
                ),
            _ when mode.IsTeamGame =>
                TeamDeathmatchGameEndResultUIController.Build<TeamDeathmatchGameEndResultUIController>(),
            _ => DeathmatchGameEndResultUIController.Build<DeathmatchGameEndResultUIController>(
                DeathmatchGameEndResultUIItem.Build
            ),
        };

    public void ShowResult(MatchResult result)
    {
        // The label and its object travel as a pair: the label takes the text and gives the glow
        // its colour, and the object is what gets switched on.
        var (title, shown) = result switch
        {
            MatchResult.Draw => (_drawText, _drawObject),
            MatchResult.Victory => (_victoryText, _victoryObject),
            MatchResult.Defeat => (_defeatText, _defeatObject),
            _ => (null, null),
        };
        // A result other than the three leaves the headline hidden and FinalizeResult uncalled.
        if (title is null || shown is null)
            return;
        FinalizeResult(title, result);
        shown.SetActive(true);
        _glow.Color = title.Color.WithAlpha(0.28f);
        // The headline appears at one and a half times its size and settles to 1 in 0.35 seconds.
        _headline.Hidden(false).Transform.LocalScale = new(EntranceScale);
        Tween.Scale(_headline.Transform, 1, EntranceSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>Clears the view for the victory pose, keeping the headline in a corner.</summary>
    public void PlayMatchRewardAnimation()
    {
        // The entrance may still be running and would go on pulling the scale towards 1, against
        // the corner size of 0.5 set below.
        Tween.Kill(_headline.Transform);
        _scenery.Hidden();
        _headline.At(Anchor.TopLeft, Ui.Margin, 24).Faded(0).Transform.LocalScale = new(CornerScale);
        Tween.Fade(_headline.Object.Group, 1, EntranceSeconds);
    }

    /// <summary>
    /// Writes the title's text and the subclass's own figures. It runs while the title's object is
    /// still off, so nothing half filled is seen.
    /// </summary>
    protected abstract void FinalizeResult(Label title, MatchResult result);

    /// <param name="height">How far above the middle of the screen the headline stands.</param>
    protected UiRect Frame(float height, Node underTitle, Node details = default) =>
        Ui.Stack(
                _scenery = Ui.Stack(
                        Ui.Box(Palette.Ground.WithAlpha(0.7f)).Fill(),
                        _glow = Ui.Box(default, Shapes.Glow).Size(1500, 420).At(Anchor.Centre, 0, height),
                        details
                    )
                    .Fill()
                    .Appears(),
                _headline = Ui.Column(
                        Ui.Stack(
                            Title(VFXSettings.Instance.VictoryColor, out _victoryText, out _victoryObject),
                            Title(VFXSettings.Instance.DefeatColor, out _defeatText, out _defeatObject),
                            Title(VFXSettings.Instance.DrawColor, out _drawText, out _drawObject)
                        ),
                        underTitle
                    )
                    .Gap(8)
                    .Align(Anchor.Centre)
                    .At(Anchor.Centre, 0, height)
                    .Hidden()
            )
            .Fill();

    /// <summary>One of the three titles, of which the result shows one.</summary>
    private static Label Title(Color color, out Label text, out SceneObject shown) =>
        text = Ui.Title("", TextSize.Giant, color).Outlined().Hidden().AsObject(out shown);
}
