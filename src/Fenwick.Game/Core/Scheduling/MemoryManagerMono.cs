using System.Runtime;

namespace Fenwick.Game.Core.Scheduling;

/// <summary>Asks for garbage collections at moments when a pause costs nothing: in menus, and while the local player is dead.</summary>
public sealed class MemoryManagerMono : Component
{
    private static readonly float INITIAL_DELAY = 8;
    private const float INCREMENTAL_COLLECT_TIME = 3;

    /// <summary>
    /// What a life in a match may allocate, the embedded server's threads included, before the collector runs regardless.
    /// A fight makes a few hundred KB a second, so this outlasts most lives; a collection that ends it early costs no more
    /// than it would have without it.
    /// </summary>
    private const long LifeAllowance = 24L << 20;

    /// <summary>
    /// How long a death waits for its collection. The frame of a death already builds the death screen and turns the
    /// camera on the body; a collection there, which moves all that the life has left alive, doubled it. The shortest
    /// wait to respawn is several times this.
    /// </summary>
    private const float DeathSettleSeconds = 0.5f;

    /// <summary>How long a hold waits for a whole collection in the background before it begins regardless, waiting in the frame.</summary>
    private const float LongestWholeCollectionSeconds = 10;

    private static bool _needsToUnloadUnusedAssets;
    private static bool _inGame;
    private static bool _isMemoryCoroutineStarted;
    private static MemoryManagerMono? _instance;

    static MemoryManagerMono() =>
        Runtime.Resetting += () =>
        {
            LetCollectorGo();
            _needsToUnloadUnusedAssets = _inGame = _isMemoryCoroutineStarted = false;
            _compactedInMenu = _meshesLetGoInMenu = 0;
            _instance = null;
        };

    /// <summary>Asks for a thorough collection at the next quiet moment. Ignored during a match.</summary>
    public static void UnloadUnusedAssets() => _needsToUnloadUnusedAssets |= !_inGame;

    /// <summary>
    /// Call while the screen is still covered. What a map has just built would otherwise be moved, twice, during the fight.
    /// The whole collection at the end is also the thorough one that loading asked for, which so stays out of the first life.
    /// </summary>
    public static void SettleAfterLoading()
    {
        LetCollectorGo();
        GC.Collect(1);
        _needsToUnloadUnusedAssets = false;
        // Building a map leaves the large-object heap full of holes, and the regions that its garbage filled would be
        // handed back to the system only a little at a time, well into the fight. This collection compacts every
        // generation and hands back at once all that it frees.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // What the load freed and the code that only it ran go before the compiles below add the compiler's own pages:
        // handed back after them, the two came together, and that moment was the most that the whole match held.
        HandBackLeftovers();
        Runtime.Settle();
        // The shaders that the map and the match's effects need are compiled here, on a heap that holds only what the
        // match keeps, and the compiler's pages go at once: met in the first frames of play, they came on top of
        // everything that the fight holds.
        Display.CompileShaders?.Invoke();
        HandBackLeftovers();
        HoldCollectorOff();
    }

    /// <summary>
    /// Call as a map's load begins, with the screen covered and the menus gone: the code that the way there ran, the
    /// loading screen's compiles and the C heap's freed blocks are handed back before the load adds its own, where they
    /// stayed counted through the whole load, on top of its making of the map.
    /// </summary>
    public static void SettleBeforeLoading()
    {
        HandBackLeftovers();
        Runtime.Settle();
    }

    /// <summary>
    /// Call between the steps of a load that each take much and let it go again: the making of a map, which leaves tens
    /// of megabytes of plan, light and navigation behind, and each photograph of one, whose first drawing has the driver
    /// take as much again for its meshes and programs. Handed back in between, the two never add up.
    /// </summary>
    public static void SettleBetweenLoadingSteps()
    {
        var held = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
        LetCollectorGo();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        HandBackLeftovers();
        if (held)
            HoldCollectorOff();
    }

    /// <summary>
    /// How long home stands, back over closed windows, before the menu settles: past the frames in which it moves in,
    /// and before what it paints and builds ahead as it rests.
    /// </summary>
    public const float MenuSettleSeconds = 0.5f;

    /// <summary>
    /// Call once home has come back over windows that have closed, or after a match, and stands with nothing over it: the
    /// code that only they ran is handed back now, on a spare core, where the platform's own look at it came only every
    /// half a minute, so that what the menu holds no longer depends on when it is read.
    /// <para>
    /// Once the collector's heap has grown by <see cref="GrowthBeforeCompactingMenu"/> since home last compacted it, it
    /// is also collected whole and compacted, large objects too. The menu collects its young generation, and the whole
    /// heap only in the background, which leaves what closed windows let go of in the old generation, and the gaps
    /// among what stays, committed: after a match or a round of the windows, some tens of megabytes. It holds home up
    /// for a few tens of milliseconds, once in several returns.
    /// </para>
    /// </summary>
    public static void SettleMenu()
    {
        Runtime.Settle();
        // The meshes that closed windows' models alone used are counted with the heap's growth: only a whole
        // collection finds them, and their arrays are large.
        _meshesLetGoInMenu += Fenwick.Art.ItemArt.LetGoOfMenuMeshes();
        var heap = GC.GetGCMemoryInfo();
        // The gaps that the menu's collections left among what stays are committed all the same, though the heap may
        // not have grown: what closed windows let go of between what they kept.
        if (
            heap.TotalCommittedBytes + _meshesLetGoInMenu - _compactedInMenu <= GrowthBeforeCompactingMenu
            && ClosableHoles(heap) <= HolesBeforeCompactingMenu
        )
            return;
        _meshesLetGoInMenu = 0;
        LetCollectorGo();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _compactedInMenu = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    /// <summary>How much the collector's heap may grow, since home last compacted it, before home's settling does so again.</summary>
    internal const long GrowthBeforeCompactingMenu = 16L << 20;

    /// <summary>How much of the collector's heap may lie in gaps between what it holds before home's settling compacts it.</summary>
    internal const long HolesBeforeCompactingMenu = 8L << 20;

    /// <summary>
    /// The gaps that a compaction closes. The heap of pinned buffers, which sockets and their pools fill, is never moved:
    /// counted with the rest, its gaps alone kept the whole above the bound, and home compacted at every return.
    /// </summary>
    private static long ClosableHoles(GCMemoryInfo heap)
    {
        const int Pinned = 4;
        var generations = heap.GenerationInfo;
        return heap.FragmentedBytes - (generations.Length > Pinned ? generations[Pinned].FragmentationAfterBytes : 0);
    }

    /// <summary>What the collector's heap held just after home last compacted it.</summary>
    private static long _compactedInMenu;

    /// <summary>The bytes of the meshes that home's settling has let go of since it last compacted the heap.</summary>
    private static long _meshesLetGoInMenu;

    /// <summary>
    /// What the platform keeps of a load after it ends: the driver the pictures and meshes of what the collector found
    /// unused, the C heap the blocks freed in it, the driver's buffers and the pictures drawn for the map, and the
    /// driver's compiler the pages of its compiles, each until it is next looked at, some seconds into the fight.
    /// </summary>
    private static void HandBackLeftovers()
    {
        Display.FreeUnused?.Invoke();
        Platforms.TrimNativeHeap?.Invoke();
        Platforms.ReleaseCompilerCode?.Invoke();
    }

    protected override void OnCreate() => _instance = this;

    /// <summary>
    /// A full restart brings a new component, whose routine must start again; the routine ends with the one that owns it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
            (_instance, _isMemoryCoroutineStarted) = (null, false);
    }

    /// <summary>Starts the collections, once; later calls find them running.</summary>
    public void StartMemoryCoroutine()
    {
        if (_isMemoryCoroutineStarted)
            return;
        _isMemoryCoroutineStarted = true;
        StartRoutine(Cycle());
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
        // Loading makes far more than a life's allowance, and menus collect on their own cycle.
        LetCollectorGo();
        StartMemoryCoroutine();
        _inGame = inGame;
    }

    private static bool IsQuietMoment() =>
        !_inGame
        || (_needsToUnloadUnusedAssets && !IsLoadingMatch)
        || (FenwickNetworkManager.Instance is { LocalPlayerReady: true } && RunningMatch.LocalPlayer.IsDead);

    /// <summary>
    /// The loading screen still covers a match that is being made. The thorough collection that the way there asked for
    /// waits for the end of the load, which makes one regardless: taken here, it held the collector off in the middle of
    /// the load, and the room that the hold keeps for a life came on top of the most that the load holds.
    /// </summary>
    private static bool IsLoadingMatch => _inGame && RoomLoadingCanvas.IsLoaded;

    /// <summary>The collection is in a match only because the player is dead, and nobody asked for it sooner.</summary>
    private static bool IsDeathCollection() => _inGame && !_needsToUnloadUnusedAssets;

    private static IEnumerable<Wait> Cycle()
    {
        yield return Wait.Seconds(INITIAL_DELAY);
        while (true)
        {
            yield return Wait.Seconds(INCREMENTAL_COLLECT_TIME);
            // A respawn can fall between the look and the collection; then the moment has passed.
            do
            {
                while (!AddressablesLoadSettings.IsUnloadingFree || !IsQuietMoment())
                    yield return Wait.Frame;
                yield return IsDeathCollection() ? Wait.Seconds(DeathSettleSeconds) : Wait.Frame;
            } while (!AddressablesLoadSettings.IsUnloadingFree || !IsQuietMoment());

            // The whole heap is only ever collected in the background.
            var whole = WholeCollectionWatch.Start();
            LetCollectorGo();
            GC.Collect(
                _needsToUnloadUnusedAssets || (!_inGame && LargeObjectsHaveGrown()) ? GC.MaxGeneration : 0,
                GCCollectionMode.Forced,
                blocking: false
            );
            _needsToUnloadUnusedAssets = false;
            // Begun while the whole heap is still being looked through, the hold would wait for the end of it in this
            // frame, tens of milliseconds at a death: it begins in the frame after instead. A respawn in between
            // plays without it for that long.
            var givenUp = Clock.PreciseUnscaledTime + LongestWholeCollectionSeconds;
            while (whole.IsRunning && Clock.PreciseUnscaledTime < givenUp)
                yield return Wait.Frame;
            if (_inGame && !IsLoadingMatch)
                HoldCollectorOff();
        }
    }

    /// <summary>
    /// What the large objects may grow by in the menu, since the last collection of the whole heap, before its step takes
    /// the whole heap too: only such a collection finds the large objects that nothing holds any more, such as the
    /// pixels of pictures that a closed window read, and a menu that collects only its young generation kept every one
    /// of them until the collector ran for reasons of its own.
    /// </summary>
    internal const long LargeGrowthBeforeWholeStep = 8L << 20;

    /// <summary>Whether the large objects have grown by <see cref="LargeGrowthBeforeWholeStep"/> since the whole heap was last collected.</summary>
    internal static bool LargeObjectsHaveGrown()
    {
        var (blocking, background) = (GC.GetGCMemoryInfo(GCKind.FullBlocking), GC.GetGCMemoryInfo(GCKind.Background));
        var whole = blocking.Index > background.Index ? blocking : background;
        // As the last collection of any kind found them: a young one leaves them as they are.
        return LargeObjects(GC.GetGCMemoryInfo(GCKind.Any)) - (whole.Index == 0 ? 0 : LargeObjects(whole))
            > LargeGrowthBeforeWholeStep;
    }

    /// <summary>The large objects after a collection, without the gaps that it left between them.</summary>
    private static long LargeObjects(GCMemoryInfo collection)
    {
        const int Large = 3;
        if (collection.GenerationInfo.Length <= Large)
            return 0;
        var large = collection.GenerationInfo[Large];
        return large.SizeAfterBytes - large.FragmentationAfterBytes;
    }

    /// <summary>
    /// Until the next quiet moment the collector runs only if the life outgrows its allowance. Without this, the young
    /// generation that a life fills, bots' arrivals included, is collected in the middle of the fight.
    /// Call just after a collection, which leaves the room for the allowance, so starting costs no pause.
    /// </summary>
    private static void HoldCollectorOff()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            GC.TryStartNoGCRegion(LifeAllowance, disallowFullBlockingGC: true);
    }

    /// <summary>A life that outgrew its allowance has already been collected, and the hold has ended with it.</summary>
    private static void LetCollectorGo()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
    }
}
