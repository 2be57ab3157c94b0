using System.Runtime.CompilerServices;
using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class SunShareTests
{
    /// <summary>A weapon pooled in a match and kept for the next one outlives the match's map, which is many megabytes.</summary>
    [Fact]
    public void A_model_keeps_nothing_of_the_map_that_it_was_last_lit_by()
    {
        var shares = new SunShares();
        var model = new SceneObject("Pooled weapon", active: false).Add<MeshRenderer>();
        var map = LightOnce(shares, model);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(map.IsAlive);
        GC.KeepAlive(model);
        model.Object.DestroyNow();
    }

    /// <summary>Answers what the map that lit the model was, held weakly; the map's answer is in the sun.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LightOnce(SunShares shares, Component model)
    {
        var map = new byte[1 << 20];
        var scenery = new Scenery { SunAt = _ => map.Length > 0 ? 1 : 0 };
        Assert.Equal(1, shares.Of(model, new Vector3(3, 0, 4), scenery));
        return new(map);
    }
}
