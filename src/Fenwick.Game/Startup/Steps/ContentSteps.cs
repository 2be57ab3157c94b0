namespace Fenwick.Game.Startup.Steps;

/// <summary>A step that brings content into a scene, and is passed over unless all its rules show.</summary>
public abstract class ContentInitializer : InitializerBase
{
    public OnBoardCheckBase[] IsContentAvaible { get; init; } = [];

    protected sealed override void StartInitialization()
    {
        if (IsContentAvaible.All(rule => rule.Show))
            BringIn();
        else
            OnInializationCompleted();
    }

    protected abstract void BringIn();
}

/// <summary>Builds templates: those of every mode, then those of the selected one.</summary>
public sealed class InitializerInstantiateObjects : ContentInitializer
{
    public Func<object>[] ObjectsToInstantiate { get; init; } = [];
    public (
        GameModeIdConverting GameMode,
        Func<object>[] ObjectsToInstantiate
    )[] GameModeObjectsKeyValuePair { get; init; } = [];

    protected override void BringIn()
    {
        var ofThisMode = GameModeObjectsKeyValuePair
            .Where(entry => entry.GameMode == RunningMatch.Mode?.Id)
            .SelectMany(entry => entry.ObjectsToInstantiate);
        foreach (var build in ObjectsToInstantiate.Concat(ofThisMode))
            build();
        OnInializationCompleted();
    }
}

/// <summary>Builds templates of the asset library, one each frame.</summary>
public sealed class InitializerInstantiateAdressablesObjects : ContentInitializer
{
    public string[] AssetReferences { get; init; } = [];

    protected override void BringIn() => Run(Steps());

    private IEnumerable<Wait> Steps()
    {
        foreach (var address in AssetReferences)
        {
            yield return Wait.Frame;
            AssetLibrary.Instantiate(address);
        }
        OnInializationCompleted();
    }
}

/// <summary>Starts a copy of each of a match's settings assets.</summary>
public sealed class InitializerInGameSettings : ContentInitializer
{
    public InGameSettings[] InGameSettings { get; init; } = [];

    protected override void BringIn()
    {
        foreach (var asset in InGameSettings)
            asset.Copy().InitSettings();
        Routine.After(-1, OnInializationCompleted, owner: this);
    }
}
