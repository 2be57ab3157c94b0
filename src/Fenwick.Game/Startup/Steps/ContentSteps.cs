namespace Fenwick.Game.Startup.Steps;

/// <summary>A step that brings content into a scene, and is passed over unless all its rules show.</summary>
public abstract class ContentInitializer : InitializerBase
{
    public OnBoardCheckBase[] _isContentAvaible = [];

    protected sealed override void StartInitialization()
    {
        if (_isContentAvaible.All(rule => rule.Show))
            BringIn();
        else
            PassOver();
    }

    protected abstract void BringIn();

    protected virtual void PassOver() => OnInializationCompleted();
}

/// <summary>Builds templates: those of every mode, then those of the selected one.</summary>
public sealed class InitializerInstantiateObjects : ContentInitializer
{
    public Func<object>?[] _objectsToInstantiate = [];
    public (GameModeIdConverting GameMode, Func<object>[] ObjectsToInstantiate)[] _gameModeObjectsKeyValuePair = [];

    protected override void BringIn()
    {
        foreach (var build in _objectsToInstantiate)
            build?.Invoke();
        foreach (var (mode, objects) in _gameModeObjectsKeyValuePair)
            if (mode == GameModeSettings.Instance.SelectedGameModeType)
                Array.ForEach(objects, build => build());
        OnInializationCompleted();
    }
}

/// <summary>Builds templates of the asset library, all asked for at once, and completes when the last of them is there.</summary>
public sealed class InitializerInstantiateAdressablesObjects : ContentInitializer
{
    public string[] _assetReferences = [];

    [RunTime]
    private int _remainingCount;

    protected override void BringIn()
    {
        _remainingCount = _assetReferences.Length;
        // An empty list has nothing to wait for, so it does not hold start-up until its time-out.
        if (_remainingCount == 0)
        {
            OnInializationCompleted();
            return;
        }
        foreach (var address in _assetReferences)
            AddressablesLoadSettings.Instance.InstantiateGameObject(address, _ => Made());
    }

    private void Made()
    {
        if (--_remainingCount == 0)
            OnInializationCompleted();
    }
}

/// <summary>Starts a copy of each of a match's settings assets.</summary>
public sealed class InitializerInGameSettings : ContentInitializer
{
    public InGameSettings?[] _inGameSettings = [];

    protected override void BringIn()
    {
        foreach (var asset in _inGameSettings)
            asset?.Copy().InitSettings();
        PassOver();
    }

    protected override void PassOver() => Routine.After(-1, OnInializationCompleted, owner: this);
}
