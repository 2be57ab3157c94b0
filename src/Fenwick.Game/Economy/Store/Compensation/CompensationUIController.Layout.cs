/*
 * Builds the popup's whole tree in code and stores the parts that change later in the controller's
 * fields, through assignments and out arguments. The title, level, "already have", plus, skin name
 * and gold parts start hidden, and the other half of the class switches them on to suit the item's
 * status. An animator on the column plays one of two clips, chosen by the reward_change flag that
 * SetRewardChange sets.
 */
namespace Fenwick.Game.Economy.Store.Compensation;

public sealed partial class CompensationUIController
{
    private const float ModelWidth = 720,
        ModelHeight = 440;

    /// <summary>
    /// Both the length of the clips and the divisor in Jump, so the swing ends just as its clip
    /// does.
    /// </summary>
    private const float JumpSeconds = 0.4f;
    /// <summary>
    /// The extra size at the peak, as a share of the panel's own: 0.2 makes it 1.2 times as large.
    /// </summary>
    private const float JumpScale = 0.2f;

    /// <summary>The gold panel jumps once as it takes the item's place, and rests at its size otherwise.</summary>
    private static readonly AnimatorGraph RewardChangeGraph = new AnimatorGraph(nameof(CompensationUIController)).Layer(
        layer =>
            layer
                .State(new AnimationClip("Item", JumpSeconds).Scale(GoldPanel, _ => 1f))
                .State(new AnimationClip("RewardChange", JumpSeconds).Scale(GoldPanel, Jump))
                .Any("RewardChange", 0, When.True(h_rewardChange))
                .Any("Item", 0, When.False(h_rewardChange))
    );

    /// <summary>
    /// The clips find the panel by this name, and Build gives it to the panel with Named; the two
    /// must stay the same or the jump moves nothing.
    /// </summary>
    private const string GoldPanel = "Gold";

    /// <summary>
    /// Half a sine wave over the clip: scale 1 at 0 s, 1 + 0.2 × sin(π/2) = 1.2 at 0.2 s, and 1
    /// again at 0.4 s. The clamp holds later times at the end of the wave, so the panel rests at 1
    /// instead of swinging on.
    /// </summary>
    private static float Jump(float time) => 1 + JumpScale * MathF.Sin(MathF.PI * Num.Clamp01(time / JumpSeconds));

    /// <summary>Over the menu and its popups, at the level of the reward overlays.</summary>
    public static CompensationUIController Build() =>
        Ui.Build<CompensationUIController>(popup =>
            Ui.Screen(
                UIOverlayRewardShow.SortOrder,
                Ui.Backdrop(),
                Ui.Column(
                        Ui.Title("FW_Rewards/NewItem", TextSize.Title, Palette.Action)
                            .Centred()
                            .Outlined()
                            .Hidden()
                            .AsObject(out popup._newItemCollectedObject),
                        popup._rewardLevelInfoText = Ui.Title("", TextSize.Title, Palette.Good)
                            .Centred()
                            .Outlined()
                            .Hidden(),
                        Ui.Title("FW_Compensation/AlreadyHave", TextSize.Heading, Palette.Quiet)
                            .Centred()
                            .Hidden()
                            .AsObject(out popup._youAlreadyHaveTextObject),
                        (popup._itemObjectParent = UI3DRenderRawImage.Build()).Size(ModelWidth, ModelHeight),
                        Ui.Row(
                                Ui.Icon(Icons.Plus, 40, Palette.Action).Hidden().AsObject(out popup._plusIcon),
                                popup._itemName = Ui.Title("", TextSize.Title).AtMost(900)
                            )
                            .Gap(12)
                            .Align(Anchor.Centre),
                        popup._skinNameText = Ui.Heading("", TextSize.Heading, Palette.Quiet).Hidden(),
                        Ui.Panel(
                                Ui.Row(
                                        Ui.Icon(Icons.Gems, 72),
                                        popup._goldAmountText = Ui.Number("", TextSize.Title, Palette.Premium)
                                    )
                                    .Gap(16)
                                    .Align(Anchor.Centre),
                                popup._convertedText = Ui.Heading("", TextSize.Body).Centred()
                            )
                            .Width(620)
                            .Named(GoldPanel)
                            .Hidden()
                            .AsObject(out popup._goldPanel),
                        BackButton
                            .On(Ui.Button("FW_Rewards/Continue", popup._DestroySelf, ButtonStyle.Action))
                            .Width(360)
                    )
                    .Gap(20)
                    .Align(Anchor.Centre)
                    .With(column =>
                        popup._animator = column.Object.Add<Animator>(animator =>
                            animator.Controller = RewardChangeGraph
                        )
                    )
                    .Appears()
            )
        );
}
