/*
 * Switches pages by turning one tab on and the others off. OnCreate gives each tab its index and
 * ChangeActivityForTargetIndex as its click action, so clicks and the opening choice take one
 * path: tabs switch, listeners are told, then the index is stored if saving is on. Turning
 * _changeOnAwake off skips the opening choice.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>A bar of tabs that switch pages.</summary>
public sealed class TabViewUIController : Component
{
    private List<TabViewUIItem> _viewUIItemList = [];

    public bool _changeOnAwake = true;

    /// <summary>With this set, the tab is remembered under <see cref="_playerPrefsKey"/> until the player is next at home.</summary>
    public bool _saveToPlayerPrefs;
    public string _playerPrefsKey = "";
    public Subject<int> OnSelectedTabChange { get; } = new();

    public static TabViewUIController Build(params TabViewUIItem[] tabs) =>
        Ui.Build<TabViewUIController>(bar =>
            Ui.Row(Ui.Each(tabs, tab => tab.Grow()))
                .With(_ => bar._viewUIItemList = [.. tabs])
                .Gap(0)
                .Back(Palette.Raised.WithAlpha(0.55f), Shapes.Solid)
        );

    public void ChangeActivityForTargetIndex(int index)
    {
        if (index < 0 || index >= _viewUIItemList.Count)
            index = 0;
        foreach (var (place, tab) in _viewUIItemList.Index())
            tab.ChangeActivity(place == index);
        // The chosen tab goes last as well, since tabs may share a page.
        _viewUIItemList[index].ChangeActivity(true);
        OnSelectedTabChange.OnNext(index);
        if (_saveToPlayerPrefs)
            Prefs.Plain.SetInt(_playerPrefsKey, index);
    }

    protected override void OnCreate()
    {
        EventManager.Subscribe<EventMainMenuWindowChange>(ForgetAtHome).AddTo(this);
        foreach (var (index, tab) in _viewUIItemList.Index())
            tab.Initialize(index, ChangeActivityForTargetIndex);
        if (!_changeOnAwake)
            return;
        if (_saveToPlayerPrefs && Prefs.Plain.HasKey(_playerPrefsKey))
        {
            // A stored index past the last tab falls back to 0: 5 with three tabs opens the first,
            // and 0 is stored instead.
            ChangeActivityForTargetIndex(Prefs.Plain.GetInt(_playerPrefsKey));
            return;
        }
        ChangeActivityForTargetIndex(0);
        // Moves on to the first tab whose own object is active, passing over hidden ones; with
        // none, FindIndex gives -1, which becomes 0. Listeners hear 0 and then this index, even
        // when they are equal.
        ChangeActivityForTargetIndex(_viewUIItemList.FindIndex(tab => tab.Object.ActiveSelf));
    }

    /// <summary>
    /// Deletes the key whether or not this bar saves.
    /// </summary>
    private void ForgetAtHome(EventMainMenuWindowChange change)
    {
        if (
            _playerPrefsKey.Length > 0
            && change is { WindowBase: MainMenuWindow, WindowState: WindowStates.Openning or WindowStates.Opened }
        )
            Prefs.Plain.DeleteKey(_playerPrefsKey);
    }
}
