namespace Fenwick.Game.Match.Hud.Ending;

public sealed partial class VictoryPoseParent
{
    /// <summary>The podium of a map: its candidate places, the stage it makes, and the button that leaves it.</summary>
    public static VictoryPoseParent Build(Transform parent, Transform[] places, Func<VictoryPoseManager> stage) =>
        Template.Of<VictoryPoseParent>(
            pose =>
            {
                (pose._parents, pose._victoryPosePrefab) = (places, stage);
                // The soldiers have the stage to themselves for a moment, and a shot fired as the match ended cannot
                // skip it.
                pose._screen = Ui.Screen(
                        HudOrder.End + 2,
                        pose._continueButton = Ui.Button("FW_InGame/Continue", style: ButtonStyle.Action)
                            .Width(250)
                            .At(Anchor.BottomRight, Ui.Margin, 28)
                            .With(button => button.Object.Add<ObjectDeactivationMono>())
                            // Leaving the podium is answered by a chord and a whoosh together.
                            .With(button =>
                                button.Object.Add(
                                    new AudioHandler
                                    {
                                        _audioComponentGroup =
                                        [
                                            new(AudioComponent.Of("ui/confirm")),
                                            new(AudioComponent.Of("ui/close")),
                                        ],
                                        _autoAttachToButton = true,
                                    }
                                )
                            )
                    )
                    .Hidden();
                pose._screen.Transform.SetParent(pose.Transform, keepWorldPose: false);
            },
            parent
        );
}
