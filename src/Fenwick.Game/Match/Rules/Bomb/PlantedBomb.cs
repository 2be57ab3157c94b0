/*
 * Builds and drives the planted bomb. Build puts together model, trigger sphere, lamp and bot
 * objective, and a bomb must come from it, since Blink uses the lamp without a null check. Once
 * created, the component takes the remaining seconds from the planted state's ticks, and the
 * endless Blink routine reads them anew for each pause, so the beeps speed up without a restart.
 */
namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The bomb on its site: it beeps and blinks ever faster, draws the bots, and can be defused from close by.</summary>
public sealed class PlantedBomb : Component
{
    /// <summary>
    /// BlinkSeconds has to stay below the shortest interval, as Blink subtracts it to get the dark
    /// pause: 0.25 - 0.12 leaves 0.13 seconds.
    /// </summary>
    private const float DefuseReach = 1.5f,
        ModelScale = 2,
        BlinkSeconds = 0.12f,
        LastSeconds = 5;
    private Light _lamp = null!;
    /// <summary>
    /// Until the first tick arrives, the end counts as far off, so the lamp blinks at the slow pace
    /// of 2 seconds.
    /// </summary>
    private float _remaining = float.MaxValue;

    public static PlantedBomb Build(Vector3 position) =>
        Template.Of<PlantedBomb>(bomb =>
        {
            bomb.Transform.Position = position;
            var model = AssetLibrary.Instantiate("weapon/bomb").Transform;
            model.SetParent(bomb.Transform, keepWorldPose: false);
            (model.LocalPosition, model.LocalScale) = (Vector3.Up * 0.12f, new(ModelScale));
            TriggerMono.AddTo(
                bomb.Object.Child("Reach", Vector3.Up * 0.5f).Add<SphereCollider>(reach => reach.Radius = DefuseReach),
                TriggerTypes.C4
            );
            bomb._lamp = bomb
                .Object.Child("Lamp", Vector3.Up * 0.6f)
                .Add<Light>(lamp => (lamp.Color, lamp.Range, lamp.Intensity) = (Palette.Bad, 4, 2));
            bomb.Object.Add<AIObjective>(point => point.ObjectiveTypeArray = [ObjectiveTypes.DefuseBomb]);
        });

    /// <summary>Seconds from one blink to the next.</summary>
    public static float BlinkInterval(float remaining, float fuse) =>
        remaining <= LastSeconds ? 0.25f
        : remaining <= fuse / 4 ? 0.6f
        : remaining <= fuse / 2 ? 1.2f
        : 2;

    protected override void OnCreate()
    {
        ScriptableEventSettings
            .Instance.EventOnTimeTickInPlantedState.Register(tick => _remaining = tick.Duration, this, null)
            .AddTo(this);
        EventManager.Subscribe<EventBombDefuseStart>(_ => Play("bomb/defusing")).AddTo(this);
        // With a fuse of 40 the interval is 2 seconds, from 20 left 1.2, from 10 left 0.6 and from
        // 5 left 0.25.
        Routine.Start(Blink(RunningMatch.Mode.GetState<GameModeBombPlantedState>()!.Duration), owner: this);
    }

    private void Play(string sound) => SoundSettings.Instance?.PlaySound(AudioComponent.Of(sound), Transform.Position);

    private IEnumerable<Wait> Blink(float fuse)
    {
        while (true)
        {
            Play("bomb/beep");
            _lamp.Enabled = true;
            yield return Wait.Seconds(BlinkSeconds);
            _lamp.Enabled = false;
            yield return Wait.Seconds(BlinkInterval(_remaining, fuse) - BlinkSeconds);
        }
    }
}
