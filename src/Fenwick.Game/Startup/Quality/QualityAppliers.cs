namespace Fenwick.Game.Startup.Quality;

/// <summary>Something in a scene that adapts to the graphics level.</summary>
public interface IQualityApplier
{
    void ApplyChanges(Qualities quality);
}

/// <summary>Applies the last entry of its table that the level reaches, or the first when it reaches none.</summary>
public abstract class QualityApplier<TValue> : Component, IQualityApplier
{
    /// <summary>Lowest level first.</summary>
    public (Qualities Quality, TValue Value)[] Table { get; set; } = [];

    public void ApplyChanges(Qualities quality)
    {
        if (Table.Length > 0)
            Apply(Table.LastOrDefault(entry => entry.Quality <= quality, Table[0]).Value);
    }

    protected abstract void Apply(TValue value);

    protected override void OnCreate() => Join();

    /// <summary>What stands in the loading scene wakes before the manager does.</summary>
    protected override void OnStart() => Join();

    protected override void OnDestroy() => QualityManager.Instance?.ObjectQualityChangerList.Remove(this);

    private void Join()
    {
        if (QualityManager.Instance?.ObjectQualityChangerList is { } appliers && !appliers.Contains(this))
            appliers.Add(this);
        ApplyChanges(GameConfig.CurrentQuality);
    }
}

/// <summary>Switches objects on and off by level.</summary>
public sealed class GameObjectQualityApplier : QualityApplier<(SceneObject Object, bool Activation)[]>
{
    protected override void Apply((SceneObject Object, bool Activation)[] value)
    {
        foreach (var (target, isOn) in value)
            if (target.Exists())
                target.SetActive(isOn);
    }
}

/// <summary>Switches components on and off by level.</summary>
public sealed class ObjectQualityChangerScript : QualityApplier<(Component Object, bool Activation)[]>
{
    protected override void Apply((Component Object, bool Activation)[] value)
    {
        foreach (var (target, isOn) in value)
            if (target.Exists())
                target.Enabled = isOn;
    }
}

/// <summary>Gives the renderer on its object a material by level.</summary>
public sealed class RendererQualityApplier : QualityApplier<Material>
{
    protected override void Apply(Material value) => Get<MeshRenderer>()?.Material = value;
}

/// <summary>Sets by level whether the camera on its object draws, and which layers.</summary>
public sealed class CameraQualityApplier : QualityApplier<(bool Enabled, LayerMask Mask)>
{
    protected override void Apply((bool Enabled, LayerMask Mask) value)
    {
        if (Get<Camera>() is { } camera)
            (camera.Enabled, camera.Mask) = value;
    }
}
