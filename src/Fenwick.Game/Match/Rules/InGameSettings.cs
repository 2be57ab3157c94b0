namespace Fenwick.Game.Match.Rules;

/// <summary>Settings of which a copy lives for the length of one match.</summary>
public abstract class InGameSettings : Asset
{
    protected readonly CompositeDisposable _compositeDisposable = [];

    public virtual void InitSettings() => MapInitializer.Instance?.RegisterInGameSettings(this);

    public virtual void DestroySettings()
    {
        MapInitializer.Instance?.UnregisterInGameSettings(this);
        _compositeDisposable.Dispose();
        Discard();
    }
}
