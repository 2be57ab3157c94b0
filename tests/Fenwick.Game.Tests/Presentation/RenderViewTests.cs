/*
 * Exercises the views that show items: how an asset is looked up, loaded, dressed and pooled, and
 * how soldiers, sweeps of light, snapshots and preview stages use such views. Many tests get a
 * view from Fetch, which sends a request through GlobalRenderViewController and steps five frames
 * for the answer, and some hand it back with MoveToPool. Pools, settings and events are reached
 * through static members, so the order of requests, steps and releases inside a test is part of
 * what it checks. Where a test asks whether something is still held in memory, a separate helper
 * creates the objects and returns weak references.
 */
using System.Runtime.CompilerServices;
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Presentation;

public sealed class RenderViewTests : RosterTest
{
    /// <summary>
    /// The tests that depend on another quality set it in their own body, which runs after this
    /// constructor.
    /// </summary>
    public RenderViewTests() => GameConfig.CurrentQuality = Qualities.High;

    public override void Dispose()
    {
        // The device is static and the test of a thousand rounds sets it, so it is cleared here;
        // otherwise its GraphicsCard would stay in place for the tests that follow.
        Display.Device = null;
        base.Dispose();
    }

    [Fact]
    public void Every_item_loads_in_every_place_that_it_is_shown()
    {
        foreach (var weapon in Registry.AllWeaponData)
        {
            // Skin 0 stands for the weapon in each place. The type argument names the view class
            // that the place must hand out, and Fetch also accepts a class derived from it, so a
            // special holster or an animated view passes too.
            var plain = Registry.GetSkin(weapon.ID, 0);
            Loads<PlayerInGameInventoryWeaponView>(plain, RenderParentType.FirstPerson);
            Loads<PlayerInGameInventoryWeaponView>(plain, RenderParentType.ThirdPerson);
            Loads<PlayerInGameInventoryWeaponView>(plain, RenderParentType.ThirdPersonHigh);
            Loads<HolsterRenderViewMono>(plain, RenderParentType.Holster);
            Loads<UIRenderViewMono>(plain, RenderParentType.UI);
            if (weapon.ThrowableItem)
                Loads<PlayerInGameInventoryWeaponView>(plain, RenderParentType.Throwable);
        }
        foreach (var character in Registry.AllCharacterData)
        {
            Loads<PlayerCharacterArmRenderViewMono>(character, RenderParentType.FirstPerson);
            Loads<PlayerInGameCharacterItemRenderViewMono>(character, RenderParentType.ThirdPerson);
            Loads<PlayerCharacterUIRenderViewMono>(character, RenderParentType.UI);
        }
        Loads<PlayerGloveItemRenderViewMono>(Registry.AllGloveSkinData[0], RenderParentType.UI);
        // DistinctBy keeps the first attachment of each ID, so entries that share an ID are
        // fetched once. These items are only asked for in the default place, the UI.
        IEnumerable<RenderViewDataScriptableObject> others =
        [
            .. Registry.AllArmorData,
            .. Registry.AllHelmetData,
            .. Registry.AllBootData,
            .. Registry.AllCharacterData,
            .. Registry.AllAttachmentData.DistinctBy(part => part.ID),
        ];
        Assert.All(others, item => Assert.NotEmpty(Fetch(item).Renderers));
        foreach (var skin in Registry.AllSkinData.Concat<SkinData>(Registry.AllGloveSkinData))
        {
            // The pair compared below also holds the renderer's Enabled flag, so a view that has
            // the right material but was left dark after loading fails as well.
            var view = Fetch(skin, RenderParentType.ThirdPerson);
            Assert.All(
                view.Renderers,
                renderer =>
                    Assert.Equal(
                        (AssetLibrary.Get<Material>(skin.MaterialAddress), true),
                        (renderer.Material, renderer.Enabled)
                    )
            );
            view.MoveToPool();
        }
    }

    /// <summary>
    /// The data names only Low, High and VeryHigh for the red team. Medium and VeryLow therefore
    /// get "red/low" although neither is listed, and Ultra gets "red/high". A place that no entry
    /// lists, Holster, gives null.
    /// </summary>
    [Theory]
    [InlineData(Qualities.Medium, PlayerTeam.RedTeam, RenderParentType.UI, "red/low")]
    [InlineData(Qualities.Ultra, PlayerTeam.RedTeam, RenderParentType.UI, "red/high")]
    [InlineData(Qualities.VeryLow, PlayerTeam.RedTeam, RenderParentType.UI, "red/low")]
    [InlineData(Qualities.High, PlayerTeam.BlueTeam, RenderParentType.UI, "any")]
    [InlineData(Qualities.High, PlayerTeam.RedTeam, RenderParentType.FirstPerson, "hands")]
    [InlineData(Qualities.High, PlayerTeam.RedTeam, RenderParentType.Holster, null)]
    public void A_lookup_takes_the_first_place_then_the_team_or_the_first_holder_then_the_best_allowed_quality(
        Qualities current,
        PlayerTeam team,
        RenderParentType place,
        string? address
    )
    {
        GameConfig.CurrentQuality = current;
        // FirstPerson stands in both entries, so "hands" comes back only if the first matching
        // entry wins. In the second entry the holder for any team comes before the red one: blue,
        // which no holder names, falls back to "any", while red must still find its own holder
        // further on.
        var data = new RenderViewData(
            new([RenderParentType.FirstPerson], QualityHolderByTeam.Of("hands")),
            new(
                [RenderParentType.UI, RenderParentType.FirstPerson],
                QualityHolderByTeam.Of("any"),
                new(
                    [PlayerTeam.RedTeam],
                    null,
                    new AssetReferenceByQuality([Qualities.Low], "red/low"),
                    new AssetReferenceByQuality([Qualities.High, Qualities.VeryHigh], "red/high")
                )
            )
        );
        // The last argument is Ultra in every case, so the difference between "red/low" and
        // "red/high" comes from CurrentQuality alone.
        Assert.Equal(address, data.GetAssetReference(place, team, Qualities.Ultra));
    }

    [Fact]
    public void Assets_are_the_same_by_identity_unless_they_ask_to_be_compared_by_their_text()
    {
        RenderViewDataScriptableObject[] pair = [new() { CompareString = "crate" }, new() { CompareString = "crate" }];
        // Both texts are "crate", yet the two assets differ as long as UseCompareString is off.
        // Null is answered with false, not with an exception.
        Assert.Equal(
            (true, false, false),
            (pair[0].IsEquals(pair[0]), pair[0].IsEquals(pair[1]), pair[0].IsEquals(null))
        );
        // Only the asset that is asked has the flag set; its argument still has it off, and the
        // texts are compared all the same.
        pair[0].UseCompareString = true;
        Assert.True(pair[0].IsEquals(pair[1]));
        pair[1].CompareString = "barrel";
        Assert.False(pair[0].IsEquals(pair[1]));
    }

    [Fact]
    public void A_view_records_what_it_applied_only_when_something_changed_and_is_told_whether_it_was_built_on_the_spot()
    {
        var view = Fetch(Registry.GetSkin(9, 0));
        var (skin, other) = (view.RenderViewData!, Registry.GetSkin(9, 2));
        // The team recorded by loading is kept for comparison. The two calls below pass the skin
        // that the view already wears, so neither red nor blue is recorded; blue is recorded only
        // once it comes together with a different skin.
        var team = view.LatestAppliedTeam;
        Assert.False(view.DirectInstantiated);
        view.ApplyRenderViewData(skin, PlayerTeam.RedTeam);
        view.ApplyRenderViewData(skin, PlayerTeam.BlueTeam);
        Assert.Equal((skin, team), (view.LatestAppliedRenderViewData, view.LatestAppliedTeam));
        view.ApplyRenderViewData(other, PlayerTeam.BlueTeam);
        Assert.Equal((other, PlayerTeam.BlueTeam), (view.LatestAppliedRenderViewData, view.LatestAppliedTeam));

        // Clearing moves the data from RenderViewData to ClearedMaterial. The second call finds
        // RenderViewData already null and must not store that over the saved skin, or the revert
        // would have nothing to put back on.
        view.OverrideAndClearMaterial(Material.Default);
        Assert.Equal((null, other), (view.RenderViewData, view.ClearedMaterial));
        view.OverrideAndClearMaterial(Material.Default);
        Assert.Same(other, view.ClearedMaterial);
        view.RevertOverrideAndClearMaterial();
        Step(3);
        Assert.Same(AssetLibrary.Get<Material>("skin/harrier/2"), view.Renderers[0].Material);

        // The skin's view above reports false for DirectInstantiated, and the effect's view
        // reports true, although both were asked for through the same Fetch.
        var made = Fetch<ClassicVFXRenderViewMono>(EffectCatalog.Of("explosion/small"), RenderParentType.ThirdPerson);
        Assert.True(made.DirectInstantiated);
    }

    [Fact]
    public void A_view_darkens_in_baked_shade_only_in_a_match_and_hears_of_scene_changes_only_while_enabled()
    {
        // The quality manager of the first scene listens from its first frame on.
        Step();
        // Counted before the view exists, so the checks are relative: one handler more while the
        // view is enabled, and the same number again once it is in the pool.
        var handlers = EventManager.GetHandlerCount<EventSceneChange>();
        var view = Fetch(Registry.GetSkin(9, 0));
        Assert.All(view.Renderers, renderer => Assert.Equal(LightProbeUsage.Off, renderer.LightProbeUsage));
        Assert.Equal(handlers + 1, EventManager.GetHandlerCount<EventSceneChange>());

        var match = new Scene(5, "Harbour", () => { });
        // The active scene is changed before the event goes out, so a handler that looks at the
        // stage while it handles the event already finds the match there.
        Stage.Active = match;
        EventManager.Send(EventSceneChange.Create(match));
        Assert.All(view.Renderers, renderer => Assert.Equal(LightProbeUsage.BlendProbes, renderer.LightProbeUsage));

        view.MoveToPool();
        Assert.Equal(handlers, EventManager.GetHandlerCount<EventSceneChange>());
        // The pooled view no longer listens, so it keeps BlendProbes through this event even
        // though no match is active. The next Fetch returns the same object, and only then is it
        // set to Off, which shows that taking a view out of the pool refreshes its lighting
        // without an event.
        Stage.Active = null;
        EventManager.Send(EventSceneChange.Create(match));
        Assert.All(view.Renderers, renderer => Assert.Equal(LightProbeUsage.BlendProbes, renderer.LightProbeUsage));
        Assert.Same(view, Fetch(Registry.GetSkin(9, 0)));
        Assert.All(view.Renderers, renderer => Assert.Equal(LightProbeUsage.Off, renderer.LightProbeUsage));
    }

    [Fact]
    public void A_gun_with_barrels_on_show_spins_them_in_the_middle_of_its_list_and_a_plain_gun_stays_plain()
    {
        // Both conditions are needed for the animated view: weapon 9 does not get it in the UI,
        // and weapon 15 does not get it in the ThirdPerson place.
        Assert.IsNotType<AnimatedUIRenderViewMono>(Fetch(Registry.GetWeapon(9)!));
        Assert.IsNotType<AnimatedUIRenderViewMono>(Fetch(Registry.GetWeapon(15)!, RenderParentType.ThirdPerson));
        var minigun = Assert.IsType<AnimatedUIRenderViewMono>(Fetch(Registry.GetWeapon(15)!));
        var barrels = minigun.Get<Fenwick.Art.Weapons.WeaponModel>()!.Barrels!;
        minigun.UpdateSelectionInArsenal(0.2f);
        Step(20);
        Assert.Equal(Quaternion.Identity, barrels.LocalRotation);
        minigun.UpdateSelectionInArsenal(0.5f);
        Assert.True(minigun._audioComponentPlayerMono.Enabled);
        // The barrels get 20 frames to start, and the rotation is then compared across three more.
        // Comparing with the resting rotation alone would also pass for barrels that jumped once
        // and stopped.
        Step(20);
        var turned = barrels.LocalRotation;
        Step(3);
        Assert.NotEqual(turned, barrels.LocalRotation);
        minigun.UpdateSelectionInArsenal(0.8f);
        Assert.False(minigun._audioComponentPlayerMono.Enabled);
    }

    [Fact]
    public void A_holstered_medkit_sounds_only_while_its_owner_heals_himself_with_it()
    {
        var medkit = Registry.GetSkin(57, 0);
        var holster = Assert.IsType<HealingHolsterRenderViewMono>(
            Fetch<HolsterRenderViewMono>(medkit, RenderParentType.Holster)
        );
        Assert.Same(medkit, holster.HolsterTargetSkin);
        Assert.IsNotType<HealingHolsterRenderViewMono>(
            Fetch<HolsterRenderViewMono>(Registry.GetSkin(9, 0), RenderParentType.Holster)
        );
        // This gives the holster its owner. The events below are sent to everyone, so the holster
        // has to compare their player id with this one.
        holster.Initialize(Me.PlayerId);
        var sound = holster.Get<AudioComponentPlayerMono>()!;
        var (kit, rifle) = (Weapon(57), Weapon(9));
        // Each of these events misses one condition: the first is about player 2, the second was
        // not healed by the player himself, and the third asks for no effect. The kit is the right
        // one in all three, so a holster that checked only the weapon would sound.
        foreach (
            var heal in new[]
            {
                EventPlayerHeal.Create(2, 50, kit),
                EventPlayerHeal.Create(Me.PlayerId, 50, kit, isHealerSelf: false),
                EventPlayerHeal.Create(Me.PlayerId, 50, kit, showEffect: false),
            }
        )
            EventManager.Send(heal);
        Assert.False(sound.Enabled);

        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 50, kit));
        Assert.True(sound.Enabled);
        // An end counts only if both the player and the weapon match. The first of these names the
        // rifle and the second names player 2, so the sound must outlast both.
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, rifle, true));
        EventManager.Send(EventPlayerHealEnd.Create(2, kit, true));
        Assert.True(sound.Enabled);
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, kit, true));
        Assert.False(sound.Enabled);

        // The same event that started the sound above must do nothing now, which shows that a
        // disabled holster does not react to healing.
        holster.Enabled = false;
        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 50, kit));
        Assert.False(sound.Enabled);
    }

    [Fact]
    public void A_standing_model_wears_the_menu_material_in_the_menu_and_its_place_material_afresh_elsewhere()
    {
        var skin = Registry.GetSkin(9, 2);
        var model = new SceneObject("stand");
        var renderer = model.Add<MeshRenderer>();
        // The view is set up as if it already wore this skin, but for the UI place. The skin alone
        // is therefore no reason to skip the work: the place differs, and the renderer must still
        // receive the third-person material.
        var view = model.Add(
            new AutoMaterialRenderViewMono
            {
                _target = skin,
                _renderParentType = RenderParentType.ThirdPerson,
                _isInUI = true,
                Renderers = [renderer],
                LatestAppliedRenderViewData = skin,
                LatestAppliedMaterialRenderParentType = RenderParentType.UI,
            }
        );
        Step(3);
        Assert.Equal((RenderParentType.ThirdPerson, skin), (view.RenderParentType, view.LatestAppliedRenderViewData));
        Assert.Same(
            AssetLibrary.Get<Material>(skin.GetMaterial(RenderParentType.ThirdPerson, PlayerTeam.None)!),
            renderer.Material
        );

        // With _autoLoad off, having a _target is not enough: the view neither takes the skin as
        // its data nor records it as applied.
        var idle = model.Add(new AutoMaterialRenderViewMono { _target = skin, _autoLoad = false });
        Step(1);
        Assert.Equal((null, null), (idle.RenderViewData, idle.LatestAppliedRenderViewData));

        var authored = new SceneObject("authored");
        var bound = authored.Add<UIRenderViewMono>();
        // With _currentMaterialApplied set, the bound view counts the skin as already worn, so it
        // is recorded as applied and its material may not be released. The second object leaves
        // the flag out: it gets the same data, but nothing is recorded as applied and
        // CanReleaseMaterial stays true.
        authored.Add(
            new AutoRenderDataRenderViewMono
            {
                _renderViewMono = bound,
                _renderViewData = skin,
                _currentMaterialApplied = true,
            }
        );
        var plain = new SceneObject("plain").Add<UIRenderViewMono>();
        plain.Object.Add(new AutoRenderDataRenderViewMono { _renderViewMono = plain, _renderViewData = skin });
        Step(1);
        Assert.Equal(
            (skin, skin, false),
            (bound.RenderViewData, bound.LatestAppliedRenderViewData, bound.CanReleaseMaterial)
        );
        Assert.Equal(
            (skin, null, true),
            (plain.RenderViewData, plain.LatestAppliedRenderViewData, plain.CanReleaseMaterial)
        );
    }

    [Fact]
    public void The_hangars_bench_knows_its_rifle_wears_the_first_skin_dresses_its_pistol_and_puts_its_mist_away()
    {
        var bench = PaintBench.Build(Vector3.Zero, Quaternion.Identity);
        Step(3);
        var (rifle, pistol) = (Registry.GetSkin(9, 0), Registry.GetSkin(19, 1));
        // Single also fails when a second view on the bench carries the rifle's data, so this
        // checks the number of such views as well as their state.
        var bound = bench.GetAllInChildren<RenderViewMono>().Single(view => view.RenderViewData == rifle);
        Assert.Equal((rifle, false), (bound.LatestAppliedRenderViewData, bound.CanReleaseMaterial));
        var shown = Assert.Single(bench.GetAllInChildren<AutoMaterialRenderViewMono>());
        Assert.Equal(pistol, shown.LatestAppliedRenderViewData);
        // One matching renderer is enough here, so parts of the pistol may wear other materials.
        // The address is worked out from the place that the shown view reports, not from a fixed
        // one.
        Assert.Contains(
            shown.Renderers,
            renderer =>
                renderer.Material
                == AssetLibrary.Get<Material>(pistol.GetMaterial(shown.RenderParentType, PlayerTeam.None)!)
        );

        var can = bench.GetInChildren<SprayCane>()!;
        // RunCane switches the particle object on within the call, before any frame passes, and
        // the object has to switch itself off again by the end of the wait.
        can.RunCane();
        Assert.True(can.Particle!.ActiveSelf);
        Runtime.StepFor(2.6f);
        Assert.False(can.Particle.ActiveSelf);
    }

    [Fact]
    public void The_pool_answers_at_once_and_in_order_and_a_scene_change_empties_it()
    {
        var skin = Registry.GetSkin(9, 1);
        UIRenderViewMono[] views = [Fetch(skin), Fetch(skin)];
        // Each view is handed back twice, and the second time must change nothing. If the pool
        // took a view in twice, the third request below would be answered at once with a view that
        // is already in use.
        foreach (var view in views.Concat(views))
            view.MoveToPool();
        List<UIRenderViewMono> again = [];
        // No frame passes during these three requests. The pool holds two views, so two callbacks
        // run inside the call, in the order in which the views were given back; the third request
        // has to wait for a load and is missing from the list until the steps further down.
        for (var i = 0; i < 3; i++)
            Ask(skin, again.Add);
        Assert.Equal(views, again);

        Step(3);
        EventManager.Send(EventPreLoadSceneChange.Create());
        Step();
        // By now the third view has arrived too. None of the three is in the pool when the event
        // is sent, so a scene change destroys views that are handed out as well as emptying the
        // pool.
        Assert.Equal(3, again.Count(view => view.IsDestroyed));
        Assert.Equal(0, GlobalRenderViewMonoPool<UIRenderViewMono>.Instance.Count);
    }

    [Fact]
    public void Views_that_a_match_destroyed_or_gave_back_are_held_by_nothing_once_the_menu_is_back()
    {
        // The views are made in a helper because a local variable in this method could keep them
        // reachable and spoil the check on memory.
        var (gone, kept) = ShownInAMatchThatEnds();
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(Unit.Default);
        Step();
        // An object with a finalizer survives the collection that finds it and is freed by a later
        // one, so the finalizers are awaited between two collections.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal([false, false], gone.Select(view => view.IsAlive));
        Assert.Equal([kept], GlobalRenderViewController<UIRenderViewMono>.Instance.ViewList);
    }

    /// <summary>
    /// A view that the menu shows, and weak references to one that stood on a map that is cleared away and to one that
    /// a player held in the match and gave back.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference[] Gone, UIRenderViewMono Kept) ShownInAMatchThatEnds()
    {
        var kept = Fetch(Registry.GetSkin(9, 1));
        var map = new SceneObject("map");
        UIRenderViewMono? onMap = null;
        // The view is placed under the map, so destroying the map takes the view with it without
        // any call to MoveToPool. That is a different way to go than the one of the held view
        // below, and both must leave no reference behind.
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            Registry.GetSkin(9, 2),
            RenderParentType.UI,
            RenderTypes.NONE,
            map.Transform,
            view => onMap = view
        );
        Step(5);
        Assert.NotNull(onMap);
        var held = Fetch<PlayerInGameInventoryWeaponView>(Registry.GetSkin(9, 0), RenderParentType.ThirdPerson);
        // Pooling alone leaves the view reachable from its pool. The weak reference can die only
        // if the signal that the menu is back makes the pool let go of it.
        held.MoveToPool();
        map.DestroyNow();
        return ([new(onMap), new(held)], kept);
    }

    [Fact]
    public void A_view_in_the_pool_keeps_nothing_of_whoever_asked_for_it()
    {
        var (asker, view) = AskedAndPooled(Registry.GetSkin(9, 1));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(asker.IsAlive);
        // The view itself must have survived, since the point is that the pool keeps the view
        // while dropping the one who asked.
        Assert.True(view.Exists());
    }

    /// <summary>What asked for a view, and the view, handed back to the pool.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Asker, UIRenderViewMono View) AskedAndPooled(RenderViewDataScriptableObject data)
    {
        // The list stands for the asker: the delegate asker.Add has it as its target, so anything
        // that stores the callback after answering also keeps the list alive, and the weak
        // reference shows it.
        var asker = new List<UIRenderViewMono>();
        data.GetInstantiatedObject<UIRenderViewMono>(
            asker.Add,
            RenderParentType.UI,
            PlayerTeam.None,
            null,
            disableRender: true
        );
        Step(5);
        var view = Assert.Single(asker);
        view.MoveToPool();
        return (new WeakReference(asker), view);
    }

    [Fact]
    public void A_view_class_without_a_controller_stops_its_caller_and_the_first_form_says_so_on_the_console()
    {
        // The view class here is the base class RenderViewMono, for which no controller exists.
        // The form that takes a parent writes an error and then throws.
        Assert.Throws<NotImplementedException>(() =>
            GlobalRenderViewController<RenderViewMono>.GetRenderIntoParent(
                Registry.GetSkin(9, 0),
                RenderParentType.UI,
                RenderTypes.NONE,
                null,
                null
            )
        );
        Assert.Equal(
            ["You didnt implement mono GlobalRenderViewController for type of : RenderViewMono"],
            TakeErrors()
        );
        // The form that takes a position and a rotation throws without writing anything. The empty
        // result below relies on the earlier TakeErrors having removed the first message.
        Assert.Throws<NotImplementedException>(() =>
            GlobalRenderViewController<RenderViewMono>.GetRenderIntoParent(
                Registry.GetSkin(9, 0),
                RenderParentType.UI,
                RenderTypes.NONE,
                Vector3.Zero,
                Quaternion.Identity,
                null
            )
        );
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_failing_callback_is_asked_again_in_turn_and_stopping_the_class_tag_cancels_what_waits()
    {
        var skin = Registry.GetSkin(9, 1);
        // A view is put in the pool first, so the request below has one ready and the retry does
        // not depend on a load.
        Fetch(skin).MoveToPool();
        var calls = 0;
        Ask(
            skin,
            _ =>
            {
                // The first call throws and the second returns normally, so the expected count of
                // 2 means one retry and no further call after it succeeded. The error line carries
                // the item's name and the text of the exception.
                if (++calls == 1)
                    throw new InvalidOperationException("boom");
            }
        );
        Step(5);
        Assert.Equal(2, calls);
        Assert.Contains(
            TakeErrors(),
            line => line.Contains($"Adressables| :{skin.Name} boom", StringComparison.Ordinal)
        );

        Ask(skin, _ => calls++);
        // The tag is stopped before any frame has passed, while the request above is still
        // waiting. The count stays at 2, so a cancelled request is dropped without calling its
        // callback.
        Routine.Stop("UIRenderViewMono_COROUTINE");
        Step(5);
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(Qualities.High, 1)]
    [InlineData(Qualities.Medium, 0)]
    public void A_pool_handler_keeps_one_view_of_each_item_ready_but_not_on_a_low_end_machine(
        Qualities quality,
        int kept
    )
    {
        GameConfig.CurrentQuality = quality;
        var skin = Registry.GetSkin(19, 0);
        // The null entry must be passed over without stopping the handler from preparing the skin
        // beside it.
        var handler = new SceneObject("ready").Add<GlobalRenderViewPoolHandler<UIRenderViewMono>>(ready =>
            ready.TargetRendersToPool = [skin, null]
        );
        Step(5);
        var pool = GlobalRenderViewMonoPool<UIRenderViewMono>.Instance;
        Assert.Equal(kept, pool.Count);
        // The pools for the three teams exist, in this order, even in the case where no view was
        // made ready.
        Assert.Equal([PlayerTeam.None, PlayerTeam.BlueTeam, PlayerTeam.RedTeam], pool.PoolWithTeams.Keys);
        // On Medium the handler made nothing, so a view is pooled by hand. Switching the handler
        // off must take away only what it prepared: on High the count goes from 1 to 0, while on
        // Medium it stays at 1, which is what 1 - kept says.
        if (kept == 0)
            Fetch(skin).MoveToPool();
        handler.Object.SetActive(false);
        Step();
        Assert.Equal(1 - kept, pool.Count);
    }

    [Fact]
    public void A_missing_model_or_material_is_logged_once_and_blocks_nothing()
    {
        var answers = 0;
        var ghost = new RenderViewDataScriptableObject { ArtAddress = "no/model" };
        Ask(ghost, _ => answers++);
        Ask(ghost, _ => answers++);
        var renderer = Fetch(Registry.AllHelmetData[0]).Renderers[0];
        // The same missing address is asked for twice and is followed by one that exists, so a
        // failed load must neither be reported a second time nor hold up the request behind it.
        foreach (var address in new[] { "no/material", "no/material", "skin/harrier/2" })
            renderer.ApplyMaterialFromAssetReference(address, () => answers++);
        Step(8);

        // Five requests give one answer, from the material that exists. The two errors are one for
        // the missing model and one for the missing material, though each was asked for twice.
        Assert.Equal((1, 2), (answers, TakeErrors().Count));
        Assert.Same(AssetLibrary.Get<Material>("skin/harrier/2"), renderer.Material);
        // Failed loads must also end their part of the loading state; if one stayed counted as
        // running, this would remain false.
        Assert.True(AddressablesLoadSettings.IsUnloadingFree);
    }

    [Fact]
    public void A_skin_that_nobody_wears_any_more_is_let_go_between_scenes_and_put_on_anew_when_next_asked_for()
    {
        const string Skin = "skin/kestrel/4";
        var worn = WearAndDrop(Skin);
        // A frame and a release are repeated three times, so something that lets go of the skin
        // only a frame or a release later does not fail the test.
        for (var release = 0; release < 3; release++)
        {
            Step();
            AssetLibrary.ReleaseUnused();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(worn.IsAlive, "the skin is still held");

        var renderer = new SceneObject("crate").Add<MeshRenderer>();
        // The earlier material has been collected at this point, so the request cannot be served
        // from an old reference and has to load the skin again.
        renderer.ApplyMaterialFromAssetReference(Skin);
        Step(2);
        Assert.Same(AssetLibrary.Get<Material>(Skin), renderer.Material);
    }

    [Fact]
    public void A_material_request_dresses_its_target_or_its_whole_list_and_only_a_pushing_one_skips_the_queue()
    {
        const string First = "skin/kestrel/1",
            Second = "skin/kestrel/2";
        var (held, other) = (new SceneObject("held").Add<MeshRenderer>(), new SceneObject("other").Add<MeshRenderer>());
        // The target is switched off on purpose: the request must dress it and also switch its
        // object on.
        held.Object.SetActive(false);
        held.ApplyMaterialFromAssetReference(Second);
        Step(2);
        Assert.Equal((AssetLibrary.Get<Material>(Second), true), (held.Material, held.Object.ActiveSelf));
        Assert.Same(Material.Default, other.Material);

        // Without the array only held would change, as the check just above shows for other. With
        // arrayLogic the list decides who is dressed.
        held.ApplyMaterialFromAssetReference(First, arrayLogic: true, array: [held, other]);
        Step(2);
        Assert.All([held, other], renderer => Assert.Same(AssetLibrary.Get<Material>(First), renderer.Material));

        // A queued request waits for the one before it; a pushing one goes on at once, and the slower load then lands.
        foreach (var (pushing, slow) in new[] { (false, "skin/kestrel/0"), (true, "skin/mistral/1") })
        {
            held.ApplyMaterialFromAssetReference(slow);
            AddressablesLoadSettings.Instance.ApplyMaterialFromAssetReference(held, Second, ignoreBusyLogic: pushing);
            // In the first round held still wears First from the list request, because Second is
            // waiting behind the slow one. In the second round Second must be on before any frame
            // passes.
            Assert.Equal(pushing, held.Material == AssetLibrary.Get<Material>(Second));
            Step(3);
            Assert.Same(AssetLibrary.Get<Material>(pushing ? slow : Second), held.Material);
        }
    }

    [Fact]
    public void A_soldier_stays_dark_while_his_gear_comes_and_shows_again_for_his_sweep()
    {
        var character = Registry.GetCharacter(65)!;
        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(character);
        soldier.Initialize(Registry.GetSkin(9, 0), Registry.AllHelmetData[0], null, PlayerTeam.BlueTeam);
        // The sweep is asked for in the same frame as the outfit, before the gear has loaded. It
        // must not bring the soldier's renderers back early, and once everything is there it must
        // leave neither him nor his weapon or helmet dark.
        soldier.DOLayerAnimation(VFXSettings.Instance.DefaultLayerAnimationData, character);
        Assert.All(soldier.Renderers, renderer => Assert.False(renderer.Enabled));

        Step(12);
        Assert.All(
            [.. soldier.Renderers, .. soldier.CurrentWeapon!.Renderers, .. soldier.CurrentHelmet!.Renderers],
            renderer => Assert.True(renderer.Enabled)
        );
    }

    [Fact]
    public void A_soldier_given_back_to_the_pool_lets_go_of_the_renderers_of_the_weapon_that_he_held()
    {
        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(Registry.GetCharacter(65)!);
        soldier.Initialize(Registry.GetSkin(9, 0), null, null, PlayerTeam.BlueTeam);
        Step(12);
        // The array is taken while the weapon is still in his hands, since the weapon is needed
        // for comparison after he has been pooled.
        var weapon = soldier.CurrentWeapon!.Renderers;
        // Assert.Superset takes the expected smaller set first, so the soldier's effect renderers
        // must contain those of the weapon. Without this the empty intersection below would prove
        // nothing.
        Assert.Superset(weapon.ToHashSet(), soldier.UIEffectRendererArray.ToHashSet());

        soldier.MoveToPool();
        Assert.Empty(soldier.UIEffectRendererArray.Intersect(weapon));
    }

    [Fact]
    public void A_soldier_wears_only_his_last_outfit_with_the_shown_players_attachments()
    {
        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(Registry.GetCharacter(65)!);
        var (skin, ended) = (Registry.GetSkin(9, 3), false);
        // Both outfits are asked for without a frame between them, so the loads of the first are
        // still under way when the second arrives. None of its pieces may turn up on the soldier
        // later.
        soldier.Initialize(Registry.GetSkin(19, 0), Registry.AllHelmetData[0], null, PlayerTeam.BlueTeam);
        soldier.Initialize(skin, Registry.AllHelmetData[1], null, PlayerTeam.BlueTeam, shownItem: Weapon(9, 1, 7));
        soldier.PlayAnimation(ThirdPersonUIAnimationTypes.Enter, () => ended = true);
        Pass(3);

        Assert.True(ended);
        // This lists what really hangs on the soldier, not what he reports as current, so a
        // leftover pistol or helmet would appear as an extra entry. False sorts before true, which
        // puts the helmet ahead of the weapon.
        Assert.Equal(
            [Registry.AllHelmetData[1], skin],
            soldier
                .GetAllInChildren<RenderViewMono>()
                .Select(view => view.RenderViewData)
                .Where(data => data is HelmetData or WeaponSkinData)
                .OrderBy(data => data is WeaponSkinData)
        );
        Assert.Same(AssetLibrary.Get<Material>(skin.MaterialAddress), soldier.CurrentWeapon!.Renderers[0].Material);
        // The shown item was made with attachment 7, so that part has to be active on the weapon
        // in his hands.
        Assert.True(soldier.CurrentWeapon.Get<AttachmentHolder>()!.GetAttachment(7)!.GameObjectArray[0].ActiveSelf);
    }

    [Fact]
    public void A_soldier_hides_the_holstered_copy_of_the_weapon_in_his_hands_and_keeps_the_others_on_show()
    {
        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(Registry.GetCharacter(65)!);
        var (held, pistol) = (Registry.GetSkin(9, 0), Registry.GetSkin(19, 0));
        soldier.Initialize(held, null, null, PlayerTeam.BlueTeam, [held, pistol]);
        Step(12);

        // The holstered copy of the held weapon is still there but scaled to zero, while the
        // pistol keeps its full scale. The copy comes first because its sort key is false.
        Assert.Equal(
            [(held, Vector3.Zero), (pistol, Vector3.One)],
            soldier
                .GetAllInChildren<HolsterRenderViewMono>()
                .Select(holster => (holster.RenderViewData, holster.SwordModeTransform!.LocalScale))
                .OrderBy(shown => shown.RenderViewData != held)
        );
    }

    [Fact]
    public void A_soldier_carries_his_medkit_at_the_hip_apart_from_his_sidearm_and_it_can_sound()
    {
        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(Registry.GetCharacter(65)!);
        var (held, pistol, medkit) = (Registry.GetSkin(9, 0), Registry.GetSkin(19, 0), Registry.GetSkin(57, 0));
        // The rest of the test depends on this value in the registry, so it is checked first and a
        // change there fails here with a clear cause.
        Assert.Equal(HolsterTypes.BeltRight, medkit.WeaponData.HolsterType);
        soldier.Initialize(held, null, null, PlayerTeam.BlueTeam, [pistol, medkit]);
        Step(12);

        var holsters = soldier.GetAllInChildren<HolsterRenderViewMono>();
        var kit = Assert.IsType<HealingHolsterRenderViewMono>(
            Assert.Single(holsters, holster => holster.RenderViewData == medkit)
        );
        var side = Assert.Single(holsters, holster => holster.RenderViewData == pistol);
        // The two holsters must hang from different parents, or the medkit and the pistol would
        // share one place on his body.
        Assert.NotSame(kit.Transform.Parent, side.Transform.Parent);
        Assert.Equal(Vector3.One, kit.SwordModeTransform!.LocalScale);
    }

    [Fact]
    public void A_delayed_salute_idles_first_and_each_move_reports_its_own_end()
    {
        var soldier = Fetch<PlayerCharacterUIRenderViewMono>(Registry.GetCharacter(65)!);
        soldier.Initialize(Registry.GetSkin(9, 0), null, null, PlayerTeam.BlueTeam);
        var animator = soldier.Get<ThirdPersonUIAnimation>()!._masterAnimator;
        var ends = 0;
        // The same callback is expected twice, once for the idle that fills the delay and once for
        // the salute. Counted from here, the checks fall at 0.2 s (nothing yet), 1.2 s (the idle
        // has ended, no salute), 1.7 s (the salute is on), 3.4 s (still one end) and 3.8 s (the
        // second end).
        soldier.PlayAnimation(ThirdPersonUIAnimationTypes.Battlepas, () => ends++, delay: 1.5f);
        Pass(0.2f);
        Assert.Equal((0f, 0), (animator.GetFloat("battlepass"), ends));
        Pass(1);
        Assert.Equal((0f, 1), (animator.GetFloat("battlepass"), ends));
        Pass(0.5f);
        Assert.Equal(1f, animator.GetFloat("battlepass"));
        Pass(1.7f);
        Assert.Equal(1, ends);
        Pass(0.4f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_sweep_ends_with_the_skin_that_was_put_on_last()
    {
        var view = Fetch(Registry.GetSkin(9, 0));
        VFXSettings.Instance.DOLayerAnimation(view);
        Pass(0.3f);
        // The second sweep starts 0.3 s into the first, and the skin changes while both are
        // concerned with the same renderers. What is put back at the end must be the new skin, not
        // the material that was found when either sweep began.
        VFXSettings.Instance.DOLayerAnimation(view);
        view.ApplyRenderViewData(Registry.GetSkin(9, 2));
        Pass(0.5f);
        Assert.True(view.Renderers[0].Material.GetFloat(ShaderKeys.Glow) > 0);
        Pass(1);
        var skin = AssetLibrary.Get<Material>("skin/harrier/2");
        // The glow is read from the library's own material, which other views can share. A sweep
        // that wrote its glow there and left it would show up as a value other than 0.
        Assert.Equal((skin, 0f), (view.Renderers[0].Material, skin.GetFloat(ShaderKeys.Glow)));
    }

    [Fact]
    public void Of_two_snapshots_in_a_row_only_the_later_is_taken()
    {
        var booth = RenderingTextureInventoryController.Build();
        List<string> taken = [];
        // One view of each weapon is made and pooled beforehand, so the two snapshots below do not
        // differ by one having to load.
        foreach (var id in new[] { 9, 19 })
        {
            Fetch(Registry.GetSkin(id, 0)).MoveToPool();
        }
        // Both requests come in the same frame. Only the callback of the second, for weapon 19,
        // may run, and afterwards no view may be left standing in the booth.
        foreach (var id in new[] { 9, 19 })
            booth.ShowOneFrame(Weapon(id), RenderTypes.PickupWeaponCanvas, view => taken.Add(view.Name));
        Step(5);
        Assert.Equal(["wren"], taken);
        Assert.Null(booth.GetInChildren<UIRenderViewMono>());
    }

    [Fact]
    public void A_snapshot_draws_into_the_booth_texture_with_its_camera_on_for_one_frame_and_pools_the_view()
    {
        var booth = RenderingTextureInventoryController.Build();
        var camera = booth.GetInChildren<Camera>()!;
        UIRenderViewMono? shown = null;
        booth.ShowOneFrame(Weapon(9), RenderTypes.PickupWeaponCanvas, view => shown = view);
        // The camera is looked at after each of eight frames, and the sum must be 1: it is on for
        // one of them and off again at the end.
        var lit = 0;
        for (var i = 0; i < 8; i++)
        {
            Step();
            lit += camera.Enabled ? 1 : 0;
        }
        Assert.Equal((1, false, true), (lit, camera.Enabled, shown!.Pooled));
        Assert.Same(RenderingTextureInventoryController.Instance, booth);
        Assert.Equal(
            (256, booth.CurrentRenderTexture),
            (booth.CurrentCameraTexture!.Width, booth.CurrentCameraTexture)
        );
    }

    [Fact]
    public void Preview_stages_reuse_free_cells_and_give_their_models_back()
    {
        var models = Enumerable.Range(0, 4).Select(_ => Fetch(Registry.GetSkin(9, 0))).ToArray();
        var images = models.Select(_ => UI3DRenderRawImage.Build(UI3DRenderInventoryInspectData.Inspect)).ToArray();
        for (var i = 0; i < 3; i++)
            images[i].Initialize(models[i], "Weapon");
        // Destroying the image frees its cell and sends its model to the pool, which is why only
        // the second entry below is true. The fourth image then takes the freed cell in place of a
        // new one.
        images[1].Object.DestroyNow();
        images[3].Initialize(models[3], "Weapon");
        // Initializing again with the same model must not send it to the pool as if it were being
        // replaced, nor leave the image in another cell.
        images[3].Initialize(models[3], "Weapon");

        Assert.Equal([false, true, false, false], models.Select(model => model.Pooled));
        Assert.Equal(new Vector3(0, 1010, 0), images[3].RenderScene!.Transform.Position);
    }

    /// <summary>
    /// The numbers are x and y for each of three images in turn. With 400 by 600 the second stage
    /// sits at y 600, a third no longer fits in that column, and so it starts the next one at x
    /// 400, y 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, new[] { 0, 0, 0, 10, 0, 20 })]
    [InlineData(10, 400, new[] { 0, 0, 0, 400, 0, 800 })]
    [InlineData(400, 600, new[] { 0, 0, 0, 600, 400, 0 })]
    [InlineData(1000, 1000, new[] { 0, 0, 0, 0, 0, 0 })]
    public void Preview_stages_fill_a_column_of_the_grid_first_and_a_full_grid_puts_them_at_its_corner(
        int width,
        int height,
        int[] cells
    )
    {
        UI3DRenderManager.Instance.renderSceneSize = (width, height);
        var images = Enumerable
            .Range(0, 3)
            .Select(_ => UI3DRenderRawImage.Build(UI3DRenderInventoryInspectData.Inspect))
            .ToArray();
        foreach (var image in images)
            image.Initialize(Fetch(Registry.GetSkin(9, 0)), "Weapon");
        Assert.Equal(
            cells,
            images.SelectMany(image =>
                new[]
                {
                    (int)image.RenderScene!.Transform.LocalPosition.X,
                    (int)image.RenderScene.Transform.LocalPosition.Y,
                }
            )
        );
        // At 1000 by 1000 only the first stage finds room. The other two are also put at 0, 0, and
        // each writes the message once.
        Assert.Equal(
            width == 1000 ? 2 : 0,
            TakeErrors().Count(line => line == "Unable to find an available grid position!")
        );
    }

    [Fact]
    public void Each_kind_of_preview_is_built_from_its_own_stage_template_and_drawn_as_the_preset()
    {
        var manager = UI3DRenderManager.Instance;
        var built = new List<string>();
        // Wraps a stage template so that its use is noted before it runs. The list then tells
        // which template built a stage, which the type of the stage alone would not show.
        Func<Transform, UI3DRenderScene> Counted(string kind, Func<Transform, UI3DRenderScene> template) =>
            parent =>
            {
                built.Add(kind);
                return template(parent);
            };
        manager._ui3DRenderScene = Counted("classic", manager._ui3DRenderScene);
        manager._ui3DRenderWeaponInventoryInspectScene = Counted(
            "inspect",
            manager._ui3DRenderWeaponInventoryInspectScene
        );
        manager._ui3DRenderItemRevealScene = Counted("reveal", manager._ui3DRenderItemRevealScene);
        // The preset is set before any stage is built, since the textures checked at the end take
        // their values from it. AntiAliased is not set here and is still expected to be true.
        manager._preset = new(1, 1) { MostSamples = 1, Opaque = true };

        // This order differs from the one in which the templates were wrapped, so the recorded
        // list can match only if each kind of data picks its own template.
        AbstractUI3DRenderData[] kinds =
        [
            UI3DRenderItemRevealData.Reveal,
            UI3DRenderData.Classic,
            UI3DRenderInventoryInspectData.Inspect,
        ];
        var stages = kinds
            .Select(data =>
            {
                var image = UI3DRenderRawImage.Build(data);
                image.Initialize(Fetch(Registry.GetSkin(9, 0)), "Weapon");
                return image.RenderScene!;
            })
            .ToArray();

        Assert.Equal(["reveal", "classic", "inspect"], built);
        Assert.Equal(
            [typeof(UI3DRenderItemRevealScene), typeof(UI3DRenderScene), typeof(UI3DRenderWeaponInventoryInspectScene)],
            stages.Select(stage => stage.GetType())
        );
        Assert.All(
            stages,
            stage =>
                Assert.Equal(
                    (1, true, true),
                    (stage.Texture!.MostSamples, stage.Texture.Opaque, stage.Texture.AntiAliased)
                )
        );
    }

    [Fact]
    public void A_stage_light_comes_up_half_a_second_after_it_is_switched_on_and_goes_dark_with_it()
    {
        var light = new SceneObject("lamp").Add(new Light { Intensity = 2 });
        var fade = light.Object.Add(new LightImportanceIntensityAdjuster { _effectTime = 1 });
        // The light waits half a second and then rises for _effectTime, here one second, to its
        // own intensity of 2. At 0.45 s it is still 0, at 1 s it is halfway at about 1, and at 2 s
        // it is full. Switching the object off darkens it within the call.
        Pass(0.45f);
        Assert.Equal(0, light.Intensity);
        Pass(0.55f);
        Assert.InRange(light.Intensity, 0.9f, 1.1f);
        Pass(1);
        Assert.Equal(2, light.Intensity);
        fade.Object.SetActive(false);
        Assert.Equal(0, light.Intensity);
    }

    [Fact]
    public void The_inspect_stage_closes_in_on_a_slot_celebrates_an_upgrade_and_comes_to_rest()
    {
        var (model, image) = (
            Fetch(Registry.GetSkin(9, 0)),
            UI3DRenderRawImage.Build(UI3DRenderInventoryInspectData.Inspect)
        );
        image.Initialize(model, "Weapon");
        var stage = (UI3DRenderWeaponInventoryInspectScene)image.RenderScene!;
        // The resting position is read before the focus moves the model, so that the last check
        // can tell whether it came all the way back.
        var (holder, rest, upgraded) = (model.Get<AttachmentHolder>()!, model.Transform.Position, false);

        stage.FocusOnCurrentAttachment(holder, new(9, 7, 1), AttachmentSlotTypes.Barrel);
        Pass(0.5f);
        // Turning the stage while a slot is in focus must not carry the slot away from the focus
        // point, so the distance is measured after this turn.
        stage.Rotate(Vector3.Up, 300);
        // AttachmentFocusPoint is given relative to the stage, and the stage stands somewhere in a
        // grid, so the pivot's world position is converted first.
        var barrel = stage.Transform.InverseTransformPoint(holder.GetPivot(AttachmentSlotTypes.Barrel)!.Position);
        Assert.InRange(Vector3.Distance(UI3DRenderInventoryInspectData.Inspect.AttachmentFocusPoint, barrel), 0, 0.01f);

        // The upgrade starts in the same frame as the way back from the focus. The two movements
        // overlap, and their sum must still end at the resting position.
        stage.UnfocusAttachment();
        stage.UpgradeTierAnimation(Weapon(9, 11), () => upgraded = true);
        Pass(5);
        Assert.True(upgraded);
        Assert.InRange(Vector3.Distance(rest, model.Transform.Position), 0, 0.01f);
    }

    [Fact]
    public void The_reveal_stage_swaps_the_default_attachment_for_the_new_one()
    {
        var (model, image) = (Fetch(Registry.GetSkin(9, 0)), UI3DRenderRawImage.Build(UI3DRenderItemRevealData.Reveal));
        // RevealAnimation takes no arguments; the holder and the new attachment reach the stage
        // through these static members, so they have to be set before it is called.
        var holder = UIOverlayRewardAttachmentShow.LastAttachmentHolder = model.Get<AttachmentHolder>()!;
        UIOverlayRewardAttachmentShow.LastAttachmentData = Registry.GetAttachment(9, 7);
        var suppressor = holder.GetAttachment(7)!.GameObjectArray[0];
        image.Initialize(model, "Attachment");

        ((UI3DRenderItemRevealScene)image.RenderScene!).RevealAnimation();
        // At 0.4 s the new part is still hidden, and by 2.9 s it has to be on show.
        Pass(0.4f);
        Assert.False(suppressor.ActiveSelf);
        Pass(2.5f);
        Assert.True(suppressor.ActiveSelf);
    }

    /// <summary>
    /// The inspect placements follow the screen's width over its height: a range that holds it, the first entry below
    /// them all and the last above them all. A shape that falls between two ranges has no placement, and says so.
    /// </summary>
    [Theory]
    [InlineData(1000, 40)]
    [InlineData(1300, 40)]
    [InlineData(1700, 60)]
    [InlineData(2500, 60)]
    [InlineData(1550, 0)]
    public void The_inspect_placements_are_chosen_by_the_shape_of_the_screen(int width, int fieldOfView)
    {
        // The Armor placement is left without a field of view of its own, so the request for
        // "Helmet" shows that a missing class takes the entry's first placement, Weapon, and not
        // just any.
        UI3DRenderAttachmentInspectDataStruct Entry(float lower, float upper, float fov) =>
            new(new(lower, upper), default, [new("Weapon") { CameraFOV = fov }, new("Armor")]);
        var data = new UI3DRenderInventoryInspectData
        {
            UI3DRenderAttachmentInspectDataStructArray = [Entry(1.2f, 1.5f, 40), Entry(1.6f, 2, 60)],
        };
        // The screen size is shared, so it is saved and put back in the finally block, even when a
        // check fails.
        var size = Screen.Size;
        try
        {
            // The height is 1000, so the width gives the ratio directly: 1000 is 1.0, below both
            // ranges, and 1300 is 1.3, inside the first. 1700 is 1.7, inside the second, and 2500
            // is 2.5, above both. 1550 is 1.55, between 1.5 and 1.6, so both requests return null
            // and each writes an error.
            Screen.Resize(width, 1000);
            Assert.Equal(fieldOfView, data.GetUI3DRenderDataStruct("Weapon")?.CameraFOV ?? 0);
            // A class that the entry lacks takes its first placement.
            Assert.Equal(fieldOfView, data.GetUI3DRenderDataStruct("Helmet")?.CameraFOV ?? 0);
            Assert.Equal(
                fieldOfView == 0 ? 2 : 0,
                TakeErrors()
                    .Count(line =>
                        line == "UI 3D Render Attachment Inspect Data Array parameter's has screen ratio gap!"
                    )
            );
        }
        finally
        {
            Screen.Resize((int)size.X, (int)size.Y);
        }
    }

    /// <summary>
    /// A drag turns the model when its placement lets it; the wheel zooms by 0.4 a notch, and two fingers moving apart
    /// during a drag by 0.4 % a pixel, never beyond 0.5 and 1.6. Fingers without a drag zoom nothing.
    /// </summary>
    [Fact]
    public void A_drag_turns_the_model_and_the_wheel_or_a_pinch_during_it_zooms_within_bounds()
    {
        var (model, image) = (Fetch(Registry.GetSkin(9, 0)), UI3DRenderRawImage.Build());
        image.Initialize(model, "Weapon");
        Step();
        var rest = model.Transform.Rotation;
        image.OnBeginDrag(default);
        image.OnDrag(new(default, new(40, 0), default));
        Assert.NotEqual(rest, model.Transform.Rotation);

        // The zoom starts at 1, so one notch gives 1.4. Five more would give 3.4 and stop at 1.6,
        // and ten back would give -2.4 and stop at 0.5.
        image.OnWheel(1);
        Assert.Equal(1.4f, image.CurrentZoom, 3);
        image.OnWheel(5);
        Assert.Equal(1.6f, image.CurrentZoom, 3);
        image.OnWheel(-10);
        Assert.Equal(0.5f, image.CurrentZoom, 3);

        // The drag begun above is still on. The fingers part by 100 pixels, which adds 0.4 to 0.5;
        // the next pinch parts them by 700, which would add 2.8 and stops at 1.6.
        Pinch(100, 200);
        Assert.Equal(0.9f, image.CurrentZoom, 3);
        Pinch(200, 900);
        Assert.Equal(1.6f, image.CurrentZoom, 3);
        image.OnEndDrag(default);
        Pinch(900, 100);
        Assert.Equal(1.6f, image.CurrentZoom, 3);
        // The touches are shared input, so they are lifted before the second image is tried.
        Input.FeedTouches([]);

        var still = new UI3DRenderData
        {
            UI3DRenderDataStructArray = [new("Weapon") { RotationSystemData = new() { RotationActive = false } }],
        };
        var (fixedModel, fixedImage) = (Fetch(Registry.GetSkin(9, 1)), UI3DRenderRawImage.Build(still));
        fixedImage.Initialize(fixedModel, "Weapon");
        Step();
        var fixedRest = fixedModel.Transform.Rotation;
        fixedImage.OnBeginDrag(default);
        fixedImage.OnDrag(new(default, new(40, 0), default));
        Assert.Equal(fixedRest, fixedModel.Transform.Rotation);

        // The fingers stand at equal distances on both sides of x 500. A frame passes after the
        // first pair, so that the starting distance has been seen before the second pair changes
        // it.
        static void Pinch(float from, float to)
        {
            Input.FeedTouches([new(500 - from / 2, 300), new(500 + from / 2, 300)]);
            Step();
            Input.FeedTouches([new(500 - to / 2, 300), new(500 + to / 2, 300)]);
            Step();
        }
    }

    /// <summary>
    /// A new item's overlay presents it on the reveal stage, which spins it in; a focus moves the slot's attachments
    /// under the stage's pivot, and they go back into the weapon before it returns to its pool.
    /// </summary>
    [Fact]
    public void The_reward_overlay_reveals_on_its_stage_and_a_focus_gives_the_attachments_back()
    {
        var overlay = UIOverlayRewardItemShow.Build(UIOverlayRewardItemShow.Kind.Unlock);
        var image = overlay.GetInChildren<UI3DRenderRawImage>()!;
        var model = Fetch(Registry.GetSkin(9, 0));
        image.Initialize(model, "Weapon");
        var stage = Assert.IsType<UI3DRenderItemRevealScene>(image.RenderScene);
        Step(2);
        Assert.Equal("Spin", stage.GetInChildren<Animator>()!.StateName());

        var holder = model.Get<AttachmentHolder>()!;
        var barrel = holder.GetRelatedAttachments(AttachmentSlotTypes.Barrel)[0].GameObjectArray[0];
        // The parent is remembered before the focus, because the focus moves the barrel's object
        // out of the weapon and the test has to know where it belongs.
        var parent = barrel.Transform.Parent;
        stage.FocusOnCurrentAttachment(holder, new(9, 7, 1), AttachmentSlotTypes.Barrel, skipAnimation: true);
        Step(2);
        Assert.NotEqual(parent, barrel.Transform.Parent);
        // Closing the stage in the middle of a focus has to undo the move itself, as no
        // UnfocusAttachment comes before it.
        image.DestroyScene();
        Assert.Equal(parent, barrel.Transform.Parent);
        Assert.True(model.Pooled);
    }

    [Fact]
    public void A_thousand_rounds_of_views_effects_and_sounds_leave_everything_level()
    {
        var image = UI3DRenderRawImage.Build();
        var card = new GraphicsCard();
        Display.Device = card;
        // The first 200 rounds fill the pools, so their counts and not zero are the level to
        // compare with. Any count that grows with the rounds differs after 1000 more.
        var before = Churn(200);
        Assert.Equal(before, Churn(1000));
        Assert.Empty(card.Textures);

        (int, int, int, int, int, int, int, int) Churn(int rounds)
        {
            for (var i = 0; i < rounds; i++)
            {
                var view = Fetch(Registry.GetSkin(9, i % 4));
                image.Initialize(view, "Weapon");
                // Drawing registers the stage's texture with the card. Without it the card would
                // hold nothing, and the check that its set is empty would pass even if textures
                // were never released.
                card.Render(image.RenderScene!.Camera);
                VFXSettings.Instance.DOLayerAnimation(view);
                EffectCatalog.PlayOnce(EffectCatalog.Of("explosion/small"), Vector3.Zero, Quaternion.Identity);
                SoundSettings.Instance.PlaySound(SoundSettings.Instance.ButtonSounds);
                Pass(0.5f);
                image.DestroyScene();
            }
            // Sweeps, effects and sounds from the last rounds get four seconds to run out, so the
            // counts do not include something that is merely still playing.
            Pass(4);
            return (
                Stage.ObjectCount,
                Routine.Count,
                GlobalRenderViewController<UIRenderViewMono>.Instance.ViewList.Count,
                SoundSettings.Instance.SourceCount,
                Sounds.Playing.Count,
                VFXSettings.Instance.SweptRendererCount,
                UI3DRenderManager.Instance.SceneCount,
                EventManager.GetHandlerCount<EventSceneChange>()
            );
        }
    }

    /// <summary>
    /// The callback can run inside this call when the pool has a view ready, or frames later after
    /// a load, so callers that need the result must step or be prepared for both.
    /// </summary>
    private static void Ask<T>(
        RenderViewDataScriptableObject data,
        Action<T> then,
        RenderParentType place = RenderParentType.UI
    )
        where T : RenderViewMono =>
        GlobalRenderViewController<T>.GetRenderIntoParent(data, place, RenderTypes.NONE, null, then);

    private static void Ask(RenderViewDataScriptableObject data, Action<UIRenderViewMono> then) =>
        Ask<UIRenderViewMono>(data, then);

    private static UIRenderViewMono Fetch(
        RenderViewDataScriptableObject data,
        RenderParentType place = RenderParentType.UI
    ) => Fetch<UIRenderViewMono>(data, place);

    /// <summary>
    /// Five frames are the limit for the answer. If none has come by then, got is still null and
    /// the type check fails; with exactMatch off, a derived class is accepted.
    /// </summary>
    private static T Fetch<T>(RenderViewDataScriptableObject data, RenderParentType place = RenderParentType.UI)
        where T : RenderViewMono
    {
        T? got = null;
        Ask<T>(data, view => got = view, place);
        Step(5);
        return Assert.IsType<T>(got, exactMatch: false);
    }

    private static void Loads<T>(RenderViewDataScriptableObject data, RenderParentType place)
        where T : RenderViewMono
    {
        var view = Fetch<T>(data, place);
        Assert.NotEmpty(view.Renderers);
        // Handing the view back lets a loop over the whole registry go on without leaving its
        // views standing.
        view.MoveToPool();
    }

    /// <summary>Apart, so that no local of the test keeps the skin alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WearAndDrop(string skin)
    {
        var renderer = new SceneObject("crate").Add<MeshRenderer>();
        renderer.ApplyMaterialFromAssetReference(skin);
        Step(2);
        Assert.Same(AssetLibrary.Get<Material>(skin), renderer.Material);
        // Only a weak reference leaves this method, and the renderer is destroyed first, so
        // nothing made here is a reason for the material to stay in memory.
        var worn = new WeakReference(renderer.Material);
        renderer.Object.DestroyNow();
        return worn;
    }

    /// <summary>Holds a texture from its first drawing until it is released, as the real one does.</summary>
    private sealed class GraphicsCard : IDrawingDevice
    {
        public HashSet<RenderTexture> Textures { get; } = [];

        /// <summary>
        /// A set counts a texture once however often it is drawn to, so a single Release is enough
        /// to remove it. The camera must have a target.
        /// </summary>
        public void Render(Camera camera) => Textures.Add(camera.Target!);

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) => Textures.Remove(texture);
    }
}
