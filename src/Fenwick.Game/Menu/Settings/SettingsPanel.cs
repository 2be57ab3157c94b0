namespace Fenwick.Game.Menu.Settings;

/// <summary>The tabs of the settings, in the menu and in a match. Every change takes effect and is saved at once.</summary>
public sealed class SettingsPanel : Component
{
    public const float Width = 1280;

    /// <summary>The tabs from left to right.</summary>
    private static readonly Tabs[] Order = [Tabs.UserAccount, Tabs.Controls, Tabs.Media, Tabs.Audio, Tabs.Language];

    private TabViewUIController _tabs = null!;
    private RevertSettingsButton _revert = null!;
    private Button _debugOpenButton = null!;
    private Component[] _pages = [];

    public enum Tabs
    {
        Controls = 0,
        Media = 1,
        Language = 2,
        UserAccount = 3,
        Audio = 4,
    }

    /// <summary>Fills the column that it is put in, which needs a height.</summary>
    /// <param name="inMenu">Only the menu's settings hold the account's sign-in.</param>
    public static SettingsPanel Build(bool inMenu) =>
        Ui.Build<SettingsPanel>(panel =>
        {
            List<(string Title, Sprite Icon, Component Page)> pages =
            [
                ("FW_Settings/Account", Icons.Player, SettingsAccountUI.Build(withLink: inMenu)),
                ("FW_Settings/Controls", Icons.Mouse, SettingsControlUI.Build()),
                ("FW_Settings/Video", Icons.Display, SettingsVideoUI.Build()),
                ("FW_Settings/Audio", Icons.Sound, SettingsAudioUI.Build()),
                ("FW_Settings/Language", Icons.Globe, SettingsLanguageUI.Build()),
            ];
            if (DebugSettings.Instance is { DebugCanvasPro: true })
                pages.Add(("FW_Settings/Development", Icons.Wrench, SettingsDevelopmentUI.Build()));

            // A page that comes up swells in, so that a change of tab is seen even where two pages look alike.
            foreach (var tab in pages)
                tab.Page.Object.Add<ChestPanelView>();
            panel._tabs = TabViewUIController.Build([
                .. pages.Select(tab => TabViewUIItem.Build(tab.Title, tab.Icon, tab.Page.Hidden())),
            ]);
            panel._tabs._changeOnAwake = false;
            panel._pages = [.. pages.Select(tab => tab.Page)];
            return Ui.Column(
                    panel._tabs,
                    Ui.Each(pages, tab => tab.Page),
                    Ui.Row(
                        Ui.Text("FW_Settings/SavedHint", TextSize.Small, Palette.Quiet).Grow(),
                        // For a developer who watches the frame rate, a way to the overlay's match states.
                        panel._debugOpenButton = Ui.Button("States", style: ButtonStyle.Quiet)
                            .Hidden(DebugSettings.Instance is not { ShowFPSPanel: true }),
                        panel._revert = RevertSettingsButton.Build()
                    )
                )
                .Grow();
        });

    /// <summary>The settings over a match, covering their parent. Escape and the close button call back.</summary>
    public static UiRect BuildDialog(Action onClose) =>
        Template.Build(() =>
            Ui.Modal(
                Ui.Dialog("FW_Settings/Title", onClose, Build(inMenu: false))
                    .Size(Width, 980)
                    .With(dialog => BackButton.On(dialog.CloseButton))
            )
        );

    public void ChangeMenuInstant(Tabs tab) => _tabs.ChangeActivityForTargetIndex(Array.IndexOf(Order, tab));

    protected override void OnCreate()
    {
        _debugOpenButton.Clicked.Add(DebugSettings.OpenStatePanel).AddTo(this);
        // Restoring the defaults touches only the controls, the picture and the sound, so only their tabs offer it.
        _tabs
            .OnSelectedTabChange.Subscribe(index =>
                _revert.Object.SetActive(_pages[index] is SettingsControlUI or SettingsVideoUI or SettingsAudioUI)
            )
            .AddTo(this);
        ChangeMenuInstant(WindowSettings.IsReadyStatic ? Tabs.UserAccount : Tabs.Media);
    }
}
