/*
 * Lays the two jump buttons over the road and attaches the controller that drives them. On builds
 * both sides with one local function, adds them to the road, then puts the component on the road's
 * own object. Its fields are filled in the setup callback because its OnCreate already uses the
 * buttons, to listen for clicks and to hide them.
 */
namespace Fenwick.Game.Progression.Pass;

public sealed partial class BattlepassNavigationUIController
{
    private const float ButtonSize = 96;

    /// <summary>The two buttons, laid over the road's ends.</summary>
    public static BattlepassNavigationUIController On(UiRect road, MilestoneEventPassUIController track)
    {
        // The picture and the number panel share one spot on the button, and UpdateTarget shows
        // one and hides the other, so each is handed back separately.
        Node Side(bool left, out Button button, out Image image, out Label number, out SceneObject panel)
        {
            var numberPanel = Ui.Column(
                    Ui.Caption("FW_EventPass/LevelShort"),
                    number = Ui.Heading("", TextSize.Heading)
                )
                .Gap(0)
                .Align(Anchor.Centre);
            panel = numberPanel.Object;
            button = Ui.Button(
                    ButtonStyle.Info,
                    null,
                    Ui.Stack(
                            image = Ui.Picture(null, ButtonSize - 16, ButtonSize - 16),
                            numberPanel,
                            Ui.Icon(left ? Icons.ChevronLeft : Icons.ChevronRight, 28, Palette.Text)
                                .At(left ? Anchor.Left : Anchor.Right, -4, 0)
                        )
                        .Size(ButtonSize)
                )
                .Size(ButtonSize)
                .Named(left ? "Road left" : "Road right");
            return button.Rect.At(left ? Anchor.Left : Anchor.Right, 12, 0);
        }

        var leftSide = Side(true, out var leftButton, out var leftImage, out var leftNumber, out var leftPanel);
        var rightSide = Side(false, out var rightButton, out var rightImage, out var rightNumber, out var rightPanel);
        road.Holding(leftSide, rightSide);
        return road.Object.Add<BattlepassNavigationUIController>(navigation =>
        {
            // A click scrolls through this track's scroll view, so it has to be the track of the
            // same road the buttons lie on.
            navigation._milestoneUIController = track;
            (navigation._leftNavigationButton, navigation._leftNavigationImg) = (leftButton, leftImage);
            (navigation._leftNavigationText, navigation._leftNavigationTextPanelObj) = (leftNumber, leftPanel);
            (navigation._rightNavigationButton, navigation._rightNavigationImg) = (rightButton, rightImage);
            (navigation._rightNavigationText, navigation._rightNavigationTextPanelObj) = (rightNumber, rightPanel);
        });
    }
}
