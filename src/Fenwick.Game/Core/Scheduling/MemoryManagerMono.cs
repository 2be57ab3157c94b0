using System.Runtime;

namespace Fenwick.Game.Core.Scheduling;

/// <summary>Asks for garbage collections at moments when a pause costs nothing: in menus, and while the local player is dead.</summary>
public sealed class MemoryManagerMono : Component
{
    private const float INITIAL_DELAY = 8;
    private const float INCREMENTAL_COLLECT_TIME = 3;

    private static bool _needsToUnloadUnusedAssets;
    private static bool _inGame;

    private RoutineHandle _cycle;

    static MemoryManagerMono() => Runtime.Resetting += () => _needsToUnloadUnusedAssets = _inGame = false;

    /// <summary>Asks for a thorough collection at the next quiet moment. Ignored during a match.</summary>
    public static void UnloadUnusedAssets() => _needsToUnloadUnusedAssets |= !_inGame;

    /// <summary>
    /// Call while the screen is still covered. What a map has just built would otherwise be moved, twice, during the fight.
    /// The whole collection at the end is also the thorough one that loading asked for, which so stays out of the first life.
    /// </summary>
    public static void SettleAfterLoading()
    {
        GC.Collect(1);
        _needsToUnloadUnusedAssets = false;
        // Building a map leaves the large-object heap full of holes, which would stay resident through the whole match.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    protected override void OnStart()
    {
        EventManager.Subscribe<EventSceneChange>(change => Enter(change.Scene.IsMapScene())).AddTo(this);
        WindowSettings
            .OnInitializedMainMenuAdditive.Subscribe(_ =>
            {
                Enter(inGame: false);
                UnloadUnusedAssets();
            })
            .AddTo(this);
    }

    private void Enter(bool inGame)
    {
        if (!_cycle.IsRunning)
            _cycle = StartRoutine(Cycle());
        _inGame = inGame;
    }

    private static bool IsQuietMoment() =>
        !_inGame
        || _needsToUnloadUnusedAssets
        || (FenwickNetworkManager.Instance is { LocalPlayerReady: true } && RunningMatch.LocalPlayer.IsDead);

    private static IEnumerable<Wait> Cycle()
    {
        yield return Wait.Seconds(INITIAL_DELAY);
        while (true)
        {
            yield return Wait.Seconds(INCREMENTAL_COLLECT_TIME);
            // A respawn can fall in the frame between the look and the collection; then the moment has passed.
            do
            {
                while (!AddressablesLoadSettings.IsUnloadingFree || !IsQuietMoment())
                    yield return Wait.Frame;
                yield return Wait.Frame;
            } while (!AddressablesLoadSettings.IsUnloadingFree || !IsQuietMoment());

            // The young generation takes well under a frame; the whole heap is only ever collected in the background.
            GC.Collect(_needsToUnloadUnusedAssets ? GC.MaxGeneration : 0, GCCollectionMode.Forced, blocking: false);
            _needsToUnloadUnusedAssets = false;
        }
    }
}
