namespace Fenwick.Game.Startup.Quality;

/// <summary>Something in a scene that adapts to the graphics level.</summary>
public interface IQualityApplier
{
    void ApplyChanges(Qualities quality);
}

/// <summary>Adapts to the graphics level by a table of entries, lowest level first; each kind picks its entry by its own rule.</summary>
public abstract class QualityApplier<TValue> : Component, IQualityApplier
{
    public (Qualities Quality, TValue Value)[] Table = [];

    public virtual void ApplyChanges(Qualities quality)
    {
        if (Table.Length > 0)
            Apply(Table.LastOrDefault(entry => entry.Quality <= quality, Table[0]).Value);
    }

    protected abstract void Apply(TValue value);

    protected override void OnCreate() => Join();

    /// <summary>What stands in the loading scene wakes before the manager does.</summary>
    protected override void OnStart() => Join();

    protected override void OnDestroy() => QualityManager.Instance?.ObjectQualityChangerList.Remove(this);

    /// <summary>Applies every entry below the level in turn, then the first at it, where a walk through the table stops.</summary>
    protected void ApplyUpTo(Qualities quality)
    {
        foreach (var (level, value) in Table)
        {
            if (level > quality)
                continue;
            Apply(value);
            if (level == quality)
                return;
        }
    }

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
    /// <summary>Switches its own object off before the entry's objects are set, for an object that an entry brings back.</summary>
    public bool DisableGameObjectWhenQualityApplied = true;

    /// <summary>What applies when the table is empty.</summary>
    public (SceneObject Object, bool Activation)[] _defaultType = [];

    public override void ApplyChanges(Qualities quality)
    {
        if (Table.Length == 0)
            Apply(_defaultType);
        else
            base.ApplyChanges(quality);
    }

    protected override void Apply((SceneObject Object, bool Activation)[] value)
    {
        if (DisableGameObjectWhenQualityApplied)
            Object.SetActive(false);
        foreach (var (target, isOn) in value)
            if (target.Exists())
                target.SetActive(isOn);
    }
}

/// <summary>Switches components on and off by level.</summary>
public sealed class ObjectQualityChangerScript : QualityApplier<(Component Object, bool Activation)[]>
{
    /// <summary>What applies at a level that the table does not name.</summary>
    public (Component Object, bool Activation)[] _defaultType = [];

    public override void ApplyChanges(Qualities quality) =>
        Apply(Array.Find(Table, entry => entry.Quality == quality) is { Value: { } value } ? value : _defaultType);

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
    public override void ApplyChanges(Qualities quality) => ApplyUpTo(quality);

    protected override void Apply(Material value) => Get<MeshRenderer>()?.Material = value;
}

/// <summary>Sets by level whether the camera on its object draws, and which layers.</summary>
public sealed class CameraQualityApplier : QualityApplier<(bool Enabled, LayerMask Mask)>
{
    public override void ApplyChanges(Qualities quality) => ApplyUpTo(quality);

    protected override void Apply((bool Enabled, LayerMask Mask) value)
    {
        if (Get<Camera>() is { } camera)
            (camera.Enabled, camera.Mask) = value;
    }
}
