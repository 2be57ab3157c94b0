/*
 * Checks who holds manager, singleton and scene objects, and for how long. The tests drive objects
 * through Initialize and Destroy, DestroyNow or a scene load, then look at the static Instance,
 * the stage or a weak reference. Those that ask the garbage collector for proof build and destroy
 * their object in a separate method that is never inlined, so that only the weak reference comes
 * back. The nested Counter and Keeper are the smallest manager and singleton that show the
 * behaviour.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Game.Tests.Core;

public sealed class LifetimeTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manager_works_after_a_restart_and_not_in_between(bool assetIsInstance)
    {
        // The flag decides whether Instance is the asset itself (true) or another object made from
        // it (false).
        var asset = new Counter { TEVAN_I_WANNA_RUNTIME_UPDATE = assetIsInstance };
        // The second round shows that Destroy clears enough for Initialize to succeed again on the
        // same asset.
        for (var run = 0; run < 2; run++)
        {
            asset.Initialize();
            var instance = Counter.Instance;
            // When the asset is its own instance, the second round meets the same object, whose
            // count would still be 1 from the first.
            instance.Heard = 0;
            Assert.Equal(assetIsInstance, instance == asset);
            // A copy's subscriptions are its own, and the asset's set stays empty.
            Assert.Equal(assetIsInstance ? 1 : 0, asset.Compositedisposable.Count);
            var second = Assert.Throws<InvalidOperationException>(asset.Initialize);
            Assert.StartsWith($"Instance for {typeof(Counter).FullName} already assigned . ", second.Message);

            // One message goes out before Destroy and one after, so a count of exactly 1 proves
            // both that the handler was attached and that it was let go.
            EventManager.Send(EventMasterChange.Create());
            asset.Destroy();
            EventManager.Send(EventMasterChange.Create());

            Assert.Equal(1, instance.Heard);
            Assert.False(instance.Ticking.IsRunning);
            Assert.False(Counter.IsLoaded);
        }
    }

    [Fact]
    public void A_match_object_that_a_static_points_at_is_collected_once_destroyed_and_a_successor_keeps_the_place()
    {
        var first = PlaceAndDestroy();
        // The second collection takes what was still reachable from objects waiting for their
        // finalizers during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive);

        var older = new SceneObject("air strike").Add<AirStrikeStartPosition>();
        var newer = new SceneObject("air strike").Add<AirStrikeStartPosition>();
        // By now the newer object has taken the static place, so the older one's destruction must
        // not empty it.
        older.Object.DestroyNow();
        Assert.Same(newer, AirStrikeStartPosition.Instance);
    }

    /// <summary>Apart, so that no local of the test keeps the object alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlaceAndDestroy()
    {
        var placed = new SceneObject("air strike").Add<AirStrikeStartPosition>();
        Assert.Same(placed, AirStrikeStartPosition.Instance);
        placed.Object.DestroyNow();
        return new WeakReference(placed);
    }

    [Fact]
    public void The_first_singleton_stays_and_outlasts_a_scene_load()
    {
        Stage.Register("Room", () => new SceneObject("Keeper").Add<Keeper>());
        Stage.Load("Room");
        Step(3);
        var first = Keeper.Instance;

        // The factory runs again and makes a second Keeper, which has to give way to the one that
        // survived the load.
        Stage.Load("Room");
        Step(3);

        Assert.Same(first, Assert.Single(Stage.FindAll<Keeper>()));
        Assert.Same(first, Keeper.Instance);
    }

    [Fact]
    public void Clearing_a_match_removes_only_objects_of_the_kind_asked_for()
    {
        // Type is left unset here, and the call for Default below still takes the object, so unset
        // counts as Default.
        var prop = new SceneObject("Prop").Add<GameObjectDestroyRegistered>();
        var map = new SceneObject("Map").Add<GameObjectDestroyRegistered>(entry =>
            entry.Type = GameObjectDestroyRegistrationTypes.Map
        );

        GameObjectDestroyRegistered.DestroyAll(GameObjectDestroyRegistrationTypes.Default);
        // The object is switched off within the call itself, while its disappearance is checked
        // only after two frames.
        Assert.False(prop.Object.ActiveSelf);
        Step(2);

        Assert.False(prop.Exists());
        Assert.True(map.IsActiveAndEnabled);
    }

    private sealed class Counter : AbstractScriptableManager<Counter>
    {
        public int Heard { get; set; }
        public RoutineHandle Ticking { get; private set; }

        protected override void OnInitilaztionComplete()
        {
            Handle<EventMasterChange>(_ => Heard++);
            // A wait of 100 seconds cannot end during the test, so a routine that no longer runs
            // was stopped by Destroy.
            Ticking = Run([Wait.Seconds(100)]);
        }
    }

    [Theory]
    [InlineData(nameof(Keeper))]
    [InlineData(nameof(SpawnPointsHolder))]
    [InlineData(nameof(CharacterInstantiateSettings))]
    public void A_singleton_once_destroyed_is_held_by_nothing(string kind)
    {
        var kept = KeepAndDestroy(kind);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(kept.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference KeepAndDestroy(string kind)
    {
        var holder = new SceneObject(kind);
        // Keeper has no arm of its own and comes through the default one, so a new kind needs an
        // arm here as well as an InlineData line, or it would silently test Keeper again.
        Component kept = kind switch
        {
            nameof(SpawnPointsHolder) => holder.Add<SpawnPointsHolder>(),
            nameof(CharacterInstantiateSettings) => holder.Add<CharacterInstantiateSettings>(),
            _ => holder.Add<Keeper>(),
        };
        kept.Object.DestroyNow();
        return new WeakReference(kept);
    }

    private sealed class Keeper : SingletonMonoBehaviour<Keeper>
    {
        protected override void OnCreate() => InitSingleton(this, canPersistBetweenScenes: true);
    }

    [Fact]
    public void An_object_that_keeps_itself_outlasts_a_scene_load()
    {
        Stage.Register("Boot", () => new SceneObject("Kept").Add<EmptyMonoBehavior>());
        Stage.Register("Menu", () => new SceneObject("Menu"));
        Stage.Load("Boot");
        Step(3);
        var kept = Stage.FindAll<EmptyMonoBehavior>().Single();

        // The Menu scene makes no EmptyMonoBehavior, so the object checked below can only be the
        // one from Boot.
        Stage.Load("Menu");
        Step(3);
        Assert.True(kept.Exists());
        Assert.True(Stage.IsPersistent(kept.Object));
    }
}
