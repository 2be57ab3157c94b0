namespace Fenwick.Game.Tests.Startup;

public sealed class QualityApplierTests : GameTest
{
    [Theory]
    [InlineData(Qualities.VeryLow, "default", "none")]
    [InlineData(Qualities.Low, "low", "low")]
    [InlineData(Qualities.Medium, "default", "medium")]
    [InlineData(Qualities.Ultra, "default", "later")]
    public void Each_kind_of_applier_picks_its_entry_by_its_own_rule(Qualities level, string script, string camera)
    {
        var holder = new SceneObject("Holder");
        var own = holder.Add<Camera>();
        Component Named(string name) => new SceneObject(name).Add<Camera>();
        var (low, medium, fallback) = (Named("low"), Named("medium"), Named("default"));
        var scripts = holder.Add<ObjectQualityChangerScript>(applier =>
        {
            applier.Table = [(Qualities.Low, [(low, true)]), (Qualities.High, [(medium, true)])];
            applier._defaultType = [(fallback, true)];
        });
        var cameras = holder.Add<CameraQualityApplier>(applier =>
            applier.Table = [
                (Qualities.Low, (true, new LayerMask(1))),
                (Qualities.Medium, (true, new LayerMask(2))),
                (Qualities.Medium, (true, new LayerMask(4))),
            ]
        );
        own.Mask = new LayerMask(0);
        foreach (var made in new[] { low, medium, fallback })
            made.Enabled = false;

        scripts.ApplyChanges(level);
        cameras.ApplyChanges(level);

        Assert.Equal(script, new[] { low, medium, fallback }.Single(made => made.Enabled).Object.Name);
        Assert.Equal(
            camera,
            own.Mask.Bits switch
            {
                1 => "low",
                2 => "medium",
                4 => "later",
                _ => "none",
            }
        );
    }

    [Fact]
    public void An_object_applier_without_entries_applies_its_default_and_can_switch_its_own_object_off_first()
    {
        var rays = new SceneObject("Rays");
        var holder = new SceneObject("Emblem");
        holder.Add<GameObjectQualityApplier>(applier => applier._defaultType = [(rays, false)]);
        Assert.False(rays.ActiveSelf || holder.ActiveSelf);

        var kept = new SceneObject("Kept");
        kept.Add<GameObjectQualityApplier>(applier =>
            (applier.DisableGameObjectWhenQualityApplied, applier._defaultType) = (false, [(rays, true)])
        );
        Assert.True(rays.ActiveSelf && kept.ActiveSelf);
    }
}
