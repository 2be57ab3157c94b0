/*
 * Builds a card's object tree and the animation graphs that move it. Build stacks a back and a
 * front inside a face, and puts the face inside a root that stays still and takes the clicks. The
 * face's animator plays Graph, driven by the triggers and the selected flag that the rest of the
 * class sets, while a second animator on the front plays FrontGraph. A relay on the face ties a
 * frame of certain clips to an action, which is how the end of a movement is reported. Clips and
 * relay find their targets by name, so names in the tree and in the graph must agree.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

public sealed partial class CardGameViewItem
{
    public const float Width = 240;
    public const float Height = 330;
    /// <summary>
    /// Over this time the card grows from nothing and rises from 120 below its place. The rise
    /// slows towards the end: halfway, at 0.175 s, the cubic ease has reached 0.875, so only 120 *
    /// 0.125 = 15 is left to go. The clip also switches the front off, so a card left face up by
    /// the last level comes back face down.
    /// </summary>
    private const float InSeconds = 0.35f;
    /// <summary>
    /// The width follows the absolute cosine of the turn: 1 at the start, about 0.71 at 0.1 s, 0 at
    /// 0.2 s and 1 again at 0.4 s. The front is switched at that 0.2 s mark, when the card is too
    /// narrow for the change to be seen. Opening has it on from 0.2 s; reopening has it on until
    /// then and off after.
    /// </summary>
    private const float FlipSeconds = 0.4f;
    /// <summary>
    /// The fall gathers speed while the card shrinks to 0.7: halfway, at 0.15 s, it has dropped 200
    /// * 0.125 = 25 and stands at scale 0.85. The Gone state that follows scales it to nothing.
    /// </summary>
    private const float OutSeconds = 0.3f;
    /// <summary>
    /// The frame at which the relay reports the clip. It is set apart from the clip's length in
    /// seconds, so if a clip is made shorter its frame has to be checked too, or the clip may end
    /// before the frame is reached and the action would not be reported.
    /// </summary>
    private const int InFrame = 10;
    /// <summary>
    /// Serves both OpenSelected and Reopen, which are flips of the same length.
    /// </summary>
    private const int OpenFrame = 12;
    private const int OutFrame = 9;

    /// <summary>
    /// Shared by the cards and built on first use. The relay looks its clips up in this same graph,
    /// so it compares against the very clips that the animator plays.
    /// </summary>
    private static AnimatorGraph? _graph;

    public static CardGameViewItem Build() =>
        Ui.Build<CardGameViewItem>(card =>
        {
            // The clips of Graph switch this child on and off by its name, Front, so renaming it
            // would leave the cards unable to turn. Of the two faces inside, the reward starts
            // visible and death hidden; InitializeItemView later shows just one of them.
            var front = Ui.Stack(
                    card._cardBackground = Ui.Box(Palette.Info, Shapes.Cut).Fill(),
                    Ui.Box(Palette.Panel, Shapes.Cut).Fill(new(6, 6, 6, 6)).Named("Inlay"),
                    Ui.Column(
                            card._typeText = Ui.Caption().Centred(),
                            card._defaultIcon = Ui.Icon(Icons.Coins, 128),
                            card._amountText = Ui.Number("", TextSize.Title).Centred()
                        )
                        .Gap(12)
                        .Align(Anchor.Centre)
                        .Fill()
                        .AsObject(out card._rewardFace),
                    Ui.Column(
                            Ui.Icon(Icons.Skull, 140, Palette.Bad),
                            Ui.Heading("FW_CardGame/Death", color: Palette.Bad)
                        )
                        .Gap(12)
                        .Align(Anchor.Centre)
                        .Fill()
                        .Hidden()
                        .AsObject(out card._deathFace),
                    Ui.Row(
                            card._convertedRewardIcon = Ui.Icon(Icons.Gem, 32),
                            card._newAmountText = Ui.Number("", TextSize.Body)
                        )
                        .Gap(6)
                        .At(Anchor.Bottom, 0, 12)
                        .Hidden()
                        .AsObject(out card._rewardConvertedInfoText),
                    Ui.Caption("FW_CardGame/Owned")
                        .At(Anchor.Top, 0, 12)
                        .Hidden()
                        .AsObject(out card._contentAlreadyOwnedInfoText),
                    Ui.Box(Palette.Ground.WithAlpha(0.7f), Shapes.Cut).Fill().Hidden().AsObject(out card._deathLook)
                )
                .Fill()
                .Named("Front");
            // A separate animator lets the front swell, up to 1.1 at 0.2 s, without leaving the
            // state the face's own graph is in. FrontGraph is built anew each time it is read,
            // which here is once per card.
            card._frontAnimator = front.Object.Add<Animator>(animator => animator.Controller = FrontGraph);
            var back = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    Ui.Box(Palette.Action.WithAlpha(0.08f), Shapes.Stripes).Fill(),
                    Ui.Box(Palette.Action, Shapes.CutEdge).Fill(),
                    Ui.Icon(Icons.Cards, 120, Palette.Action)
                )
                .Fill()
                .Named("Back");
            // The front comes after the back so that it covers it when switched on; hiding the
            // front is all it takes to show the back.
            var face = Ui.Stack(back, front).Size(Width, Height).Named("Face");
            // The root has no animator, so the place on the table and its click area keep their
            // size while the face inside narrows, rises or drops. The selection frame hangs here
            // too, and so does not turn with the face. No click handler is given, because OnCreate
            // adds Select to the button.
            var root = Ui.Stack(
                    face,
                    Ui.Box(Palette.Action, Shapes.CutEdge)
                        .Size(Width + 16, Height + 16)
                        .Hidden()
                        .AsObject(out card._selectedFrame)
                )
                .Size(Width, Height)
                .Named("Card place")
                .Clickable(null)
                .As(out card._button);
            card._animator = face.Object.Add<Animator>(animator => animator.Controller = Graph);
            face.Object.Add<CardGameViewItemAnimator>(relay =>
            {
                relay._cardGameViewItem = card;
                // Open has no entry, so a card turned over without being selected reports nothing
                // when it has turned.
                relay._animatiaonSoundFrameArray =
                [
                    new()
                    {
                        _animationClipArray = [Graph.Clip("In")],
                        _frame = InFrame,
                        _actionType = CardGameActions.InCompleted,
                    },
                    new()
                    {
                        _animationClipArray = [Graph.Clip("OpenSelected")],
                        _frame = OpenFrame,
                        _actionType = CardGameActions.SelectionCompleted,
                    },
                    new()
                    {
                        _animationClipArray = [Graph.Clip("Reopen")],
                        _frame = OpenFrame,
                        _actionType = CardGameActions.ReopenCompleted,
                    },
                    new()
                    {
                        _animationClipArray = [Graph.Clip("Out")],
                        _frame = OutFrame,
                        _actionType = CardGameActions.OutEnd,
                    },
                ];
            });
            return root;
        });

    /// <summary>
    /// In from below, face down; a turn shows the face, and only the picked card's turn says that the pick is made; a
    /// second turn hides the face again; out it drops away.
    /// </summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(CardGameViewItem)).Layer(layer =>
            layer
                .State(new AnimationClip("Away", 1).Scale("", _ => 0))
                .State(
                    new AnimationClip("In", InSeconds)
                        .Scale("", time => Ease.OutBack.Evaluate(Num.Clamp01(time / InSeconds)))
                        .Position(
                            "",
                            time => new Vector3(
                                0,
                                -120 * (1 - Ease.OutCubic.Evaluate(Num.Clamp01(time / InSeconds))),
                                0
                            )
                        )
                        .Active("Front", _ => false)
                )
                .State(new AnimationClip("Down", 1).Active("Front", _ => false))
                .State(Flip("Open", toFront: true))
                .State(Flip("OpenSelected", toFront: true))
                .State(Flip("Reopen", toFront: false))
                .State(new AnimationClip("Front", 1).Active("Front", _ => true))
                .State(
                    new AnimationClip("Out", OutSeconds)
                        .Scale("", time => 1 - 0.3f * Num.Clamp01(time / OutSeconds))
                        .Position(
                            "",
                            time => new Vector3(0, -200 * Ease.InCubic.Evaluate(Num.Clamp01(time / OutSeconds)), 0)
                        )
                )
                .State(new AnimationClip("Gone", 1).Scale("", _ => 0))
                .Any("In", 0, When.Trigger(InTrigger))
                .Any("OpenSelected", 0, When.Trigger(OpenTrigger), When.True(Selected))
                .Any("Open", 0, When.Trigger(OpenTrigger), When.False(Selected))
                .Any("Reopen", 0, When.Trigger(ReopenTrigger))
                .Any("Out", 0, When.Trigger(OutTrigger))
                .Then("In", "Down")
                .Then("Open", "Front")
                .Then("OpenSelected", "Front")
                .Then("Reopen", "Down")
                .Then("Out", "Gone")
        );

    /// <summary>A turn about the card's upright: it narrows to an edge, and the other side widens out.</summary>
    private static AnimationClip Flip(string name, bool toFront) =>
        new AnimationClip(name, FlipSeconds)
            .Scale("", time => new Vector3(MathF.Abs(MathF.Cos(MathF.PI * Num.Clamp01(time / FlipSeconds))), 1, 1))
            .Active("Front", time => time >= FlipSeconds / 2 == toFront);

    /// <summary>The face swells when what it gives turns into gold.</summary>
    private static AnimatorGraph FrontGraph =>
        new AnimatorGraph("CardGameFront").Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip("Change", 0.4f).Scale("", time => 1 + 0.1f * MathF.Sin(MathF.PI * time / 0.4f))
                )
                .Any("Change", 0, When.Trigger(RewardChange))
                .Then("Change", "Rest")
        );
}
