/*
 * Builds one key cap per cue, each with its own animator and VideoMode_InputAnimation component,
 * over one shared graph. The component sets the trigger; the graph plays the swell and falls back
 * to rest.
 */
namespace Fenwick.Game.DevTools.VideoMode;

public sealed partial class VideoMode_InputAnimation
{
    /// <summary>
    /// Length of the swell, which is half a sine wave: scale 1 at the start, 1.35 at 0.125 s and 1
    /// again at 0.25 s.
    /// </summary>
    private const float FlashSeconds = 0.25f;
    private static AnimatorGraph? _graph;

    /// <summary>The keys that a film shows being pressed, in a row.</summary>
    public static UiRect Cues() =>
        Ui.Row(Cue(FireKey, "Ctrl"), Cue(Key.R, "R"), Cue(Key.G, "G"), Cue(Key.Space, "Space"))
            .Gap(12)
            .At(Anchor.Bottom, 0, 140)
            .Named("Key cues");

    private static UiRect Cue(Key key, string label)
    {
        var cap = Ui.KeyCap(label);
        cap.Object.Add<VideoMode_InputAnimation>(cue =>
        {
            // OnCreate compares this with FireKey to decide whether the cap listens for shots.
            cue.Key = key;
            cue.Animator = cap.Object.Add<Animator>(animator => animator.Controller = Graph);
        });
        return cap.Rect;
    }

    /// <summary>A press swells the cap for a moment.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(VideoMode_InputAnimation)).Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip(RunTrigger, FlashSeconds).Scale(
                        "",
                        time => 1 + 0.35f * MathF.Sin(MathF.PI * time / FlashSeconds)
                    )
                )
                .Any(RunTrigger, 0, When.Trigger(RunTrigger))
                .Then(RunTrigger, "Rest")
        );
}
