/*
 * Checks, in a room that has loaded a real map, that the views for impact marks come from a pool
 * filled during loading and go back to it, and that the map's sound zones and outer fence behave.
 * The constructor enters the map, so a test starts with loading already done. Leaving follows one
 * order: stop the mode, leave the map, then call Exchange before looking. Counts include inactive
 * objects, because idle pooled views have to be counted too.
 */
using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Presentation;

public sealed class ImpactMarkTests : RoomTest
{
    private const int Hits = 6;

    public ImpactMarkTests()
    {
        // Set before the map is entered, because the views counted below are made during loading.
        GameConfig.CurrentQuality = Qualities.High;
        EnterKiln();
    }

    /// <summary>
    /// The total number of views must not change after six hits, so the pool must already hold at
    /// least six of that impact for that place. Counting those in use then proves that the marks
    /// really were shown.
    /// </summary>
    [Theory]
    [InlineData("impact/sandstone", RenderParentType.ThirdPerson)]
    [InlineData("impact/sandstone", RenderParentType.FirstPerson)]
    [InlineData("impact/flesh", RenderParentType.ThirdPerson)]
    public void A_fight_takes_its_marks_from_views_made_while_the_map_loaded(string impact, RenderParentType place)
    {
        var made = Stage.FindAll<ClassicVFXRenderViewMono>(includeInactive: true).Count;
        for (var hit = 0; hit < Hits; hit++)
            EffectCatalog.PlayOnce(EffectCatalog.Of(impact), new(hit, 1, 0), Quaternion.Identity, place);
        Exchange();

        var marks = Stage.FindAll<ClassicVFXRenderViewMono>(includeInactive: true);
        Assert.Equal(made, marks.Count);
        Assert.Equal(
            Hits,
            marks.Count(mark => mark is { Pooled: false, RenderViewData.Name: var name } && name == impact)
        );
    }

    [Fact]
    public void The_maps_sound_zones_wait_for_the_map_to_load_then_come_on()
    {
        var zones = Stage.FindAll<AmbientChanger>(includeInactive: true);
        Assert.NotEmpty(zones);
        var activator = Assert.Single(Stage.FindAll<GameObjectActivator>());
        // Ids are sorted on both sides because only the membership matters: the activator must
        // hold exactly the map's zones.
        Assert.Equal(
            zones.Select(zone => zone.Object.InstanceId).Order(),
            activator._gameObjectArray.Select(zone => zone.InstanceId).Order()
        );
        Assert.True(GameConfig.MapLoaded);
        Assert.All(zones, zone => Assert.True(zone.IsActiveAndEnabled));
    }

    [Fact]
    public void Marks_still_showing_when_the_map_is_cleared_away_go_back_to_their_pool()
    {
        for (var hit = 0; hit < Hits; hit++)
            EffectCatalog.PlayOnce(EffectCatalog.Of("impact/sandstone"), new(hit, 1, 0), Quaternion.Identity);
        Exchange();
        // Makes sure marks are still showing at this point; otherwise the last check could pass
        // without anything having been returned.
        Assert.Contains(Stage.FindAll<ClassicVFXRenderViewMono>(), mark => !mark.Pooled);

        RunningMatch.Mode.StopGameMode(sendEvent: false);
        FenwickNetworkManager.LeaveMap();
        Exchange();

        Assert.All(Stage.FindAll<ClassicVFXRenderViewMono>(includeInactive: true), mark => Assert.True(mark.Pooled));
    }

    /// <summary>
    /// Views for third person go when the menu comes up, while the one prepared for the UI stays,
    /// idle and counted by the pool.
    /// </summary>
    [Fact]
    public void The_menu_after_a_match_lets_go_of_the_matchs_idle_views_and_keeps_its_own()
    {
        var effects = GlobalRenderViewController<ClassicVFXRenderViewMono>.Instance;
        effects.Prepare(EffectCatalog.Of("impact/flesh"), RenderParentType.UI, RenderTypes.Effect, 1);
        EffectCatalog.PlayOnce(EffectCatalog.Of("impact/sandstone"), new(0, 1, 0), Quaternion.Identity);
        Exchange();
        Assert.Contains(
            Stage.FindAll<ClassicVFXRenderViewMono>(includeInactive: true),
            mark => mark.RenderParentType == RenderParentType.ThirdPerson
        );

        RunningMatch.Mode.StopGameMode(sendEvent: false);
        FenwickNetworkManager.LeaveMap();
        Exchange();
        // Raises by hand the signal that the main menu is ready, which has to come after the map
        // has been left.
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(default);
        Exchange();

        var kept = Stage.FindAll<ClassicVFXRenderViewMono>(includeInactive: true);
        Assert.Equal([RenderParentType.UI], kept.Select(view => view.RenderParentType));
        Assert.True(kept[0].Pooled);
        Assert.Equal(1, GlobalRenderViewMonoPool<ClassicVFXRenderViewMono>.Instance.Count);
    }

    /// <summary>
    /// A hit with no object profile has no surface to mark, which is how a shot crosses the fence
    /// without leaving an impact in mid-air.
    /// </summary>
    [Fact]
    public void A_shot_out_of_the_map_crosses_its_unseen_fence_without_striking_the_air()
    {
        var edge = GameModeSettings.Instance.SelectedMapSettings.MapMaxXPosition;
        var hits = new RaycastHit[64];
        // High over the roofs, where nothing but the fence stands in the way.
        var count = Physics.RaycastAll(new(0, 30, 0), Vector3.Right, hits, edge + 2, triggers: TriggerQuery.Ignore);
        // Only the first count entries of the buffer are filled. Hits from the map's edge outward
        // are taken as the fence, with a centimetre of tolerance for rounding.
        var fence = hits[..count].Where(hit => hit.Point.X >= edge - 0.01f).ToArray();
        Assert.NotEmpty(fence);
        Assert.All(fence, hit => Assert.Null(hit.GetObjectProfile()));
    }
}
