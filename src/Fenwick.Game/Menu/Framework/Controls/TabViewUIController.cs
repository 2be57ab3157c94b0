namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>A bar of tabs that switch pages.</summary>
public sealed class TabViewUIController : Component
{
    private TabViewUIItem[] _tabs = [];

    public bool ChangeOnAwake { get; set; } = true;

    /// <summary>When set, the tab is remembered under this key until the player is next at home.</summary>
    public string? PlayerPrefsKey { get; set; }
    public Subject<int> OnSelectedTabChange { get; } = new();

    public static TabViewUIController Build(params TabViewUIItem[] tabs) =>
        Ui.Build<TabViewUIController>(bar =>
            Ui.Row(Ui.Each(bar._tabs = tabs, tab => tab.Grow()))
                .Gap(0)
                .Back(Palette.Raised.WithAlpha(0.55f), Shapes.Solid)
        );

    public void ChangeActivityForTargetIndex(int index)
    {
        if (index < 0 || index >= _tabs.Length)
            index = 0;
        // The chosen tab goes last, since tabs may share a page.
        foreach (var other in _tabs.Where(tab => tab != _tabs[index]))
            other.ChangeActivity(false);
        _tabs[index].ChangeActivity(true);
        OnSelectedTabChange.OnNext(index);
        if (PlayerPrefsKey is not null)
            Prefs.Plain.SetInt(PlayerPrefsKey, index);
    }

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventMainMenuWindowChange>(ForgetAtHome).AddTo(this);
        foreach (var (index, tab) in _tabs.Index())
            tab.Initialize(index, ChangeActivityForTargetIndex);
        if (!ChangeOnAwake)
            return;
        ChangeActivityForTargetIndex(
            PlayerPrefsKey is not null && Prefs.Plain.HasKey(PlayerPrefsKey)
                ? Prefs.Plain.GetInt(PlayerPrefsKey)
                : Array.FindIndex(_tabs, tab => tab.Object.ActiveSelf)
        );
    }

    private void ForgetAtHome(EventMainMenuWindowChange change)
    {
        if (
            PlayerPrefsKey is not null
            && change is { WindowBase: MainMenuWindow, WindowState: WindowStates.Openning or WindowStates.Opened }
        )
            Prefs.Plain.DeleteKey(PlayerPrefsKey);
    }
}
