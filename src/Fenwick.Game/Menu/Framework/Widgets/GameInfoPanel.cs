namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Which build this is and whose account, for a player to quote when he asks for help.</summary>
public sealed class GameInfoPanel : Component
{
    private const string IdBeforeLogin = "Rookie";
    private const string Separator = " || ";
    private const float CopiedSeconds = 2;

    /// <summary>The panel that woke last; it may have gone since.</summary>
    public static GameInfoPanel? Instance;

    private Label _gameVersion = null!;
    private Label _playfabId = null!;
    private Label? _networkVersion;
    private SceneObject _copied = null!;

    public static GameInfoPanel Build() =>
        Ui.Build<GameInfoPanel>(panel =>
            Ui.Column(
                Ui.Setting("FW_Settings/Version", panel._gameVersion = Ui.Number("", TextSize.Body)),
                Ui.Setting("FW_Widgets/Network", panel._networkVersion = Ui.Number("", TextSize.Body)),
                Ui.Setting(
                    "FW_Settings/PlayerId",
                    panel._playfabId = Ui.Number("", TextSize.Body),
                    Copied().AsObject(out panel._copied),
                    Ui.IconButton(Icons.Copy, panel._CopyId, size: 48).Named("Copy id")
                )
            )
        );

    /// <summary>The mark that a copy shows for a moment.</summary>
    internal static Badge Copied() =>
        Ui.Badge("FW_Settings/Copied", Palette.Good).With(badge => badge.Object.Add<Entrance>()).Hidden();

    /// <summary>Shows the id of the account that has just signed in.</summary>
    public static void UpdatePlayfabText(string playfabId)
    {
        if (Instance is not { } panel || !panel.Exists())
            return;
        panel.FillTexts();
        panel._playfabId.Text = playfabId;
    }

    public void _CopyId() => Copy(_playfabId.Text);

    /// <summary>
    /// Copies the account id around a note for support. Never the device's secret: that is what signs in, and a
    /// player pastes this where others read it.
    /// </summary>
    public void _CopyIdAndCustomText(string text)
    {
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        Copy(id + Separator + text + "||" + id);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance = Instance == this ? null : Instance);
    }

    protected override void OnStart() => FillTexts();

    protected override void OnEnable() => _copied.SetActive(false);

    private void FillTexts()
    {
        _gameVersion.Text = GameConfig.AppVersion;
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        _playfabId.Text = id == IdBeforeLogin ? "-" : id;
        _networkVersion?.Text = $"{CloudScript.ExecutionSettings.SpecificRevision} {GameConfig.PhotonNetworkVersion}";
    }

    private void Copy(string text)
    {
        Input.Clipboard = text;
        Routine.StopOwnedBy(this);
        _copied.SetActive(true);
        Routine.After(CopiedSeconds, () => _copied.SetActive(false), owner: this);
    }
}
