namespace Fenwick.Game.Match.Rules;

/// <summary>Settings of which a copy lives for the length of one match.</summary>
public abstract class InGameSettings : Asset
{
    protected CompositeDisposable Subscriptions { get; } = [];

    public virtual void InitSettings() => MapInitializer.Instance?.RegisterInGameSettings(this);

    public virtual void DestroySettings()
    {
        MapInitializer.Instance?.UnregisterInGameSettings(this);
        Subscriptions.Dispose();
        Discard();
    }
}
