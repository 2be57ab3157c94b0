namespace Fenwick.Game.Social.Lobby;

/// <summary>One mode in the leader's choice: its name and picture, its lock, and whether it is the shown one.</summary>
public sealed class ModeButton : PopulatedObjectBase<GameModeData>
{
    private Label _name = null!,
        _lockLevelText = null!;
    private Image _modeImage = null!;
    private Image _selectedPanel = null!;

    public static ModeButton Build() =>
        Ui.Build<ModeButton>(button =>
            Ui.Button(
                    ButtonStyle.Plain,
                    null,
                    button._selectedPanel = Ui.Box(Palette.Action).Size(8, 56),
                    button._modeImage = Ui.Icon(null, 48),
                    Ui.Column(
                            button._name = Ui.Heading("", TextSize.Body),
                            button._lockLevelText = Ui.Caption("", Palette.Bad)
                        )
                        .Gap(2)
                        .Grow()
                )
                .Height(88)
        );

    public override void Init(GameModeData mode)
    {
        base.Init(mode);
        InitializeAllValues();
        Object.Name = "Mode " + mode.Id;
    }

    public void InitializeAllValues()
    {
        var mode = Details;
        _name.Text = mode.LocalizedName.ToString();
        // A private room offers the locked modes too, and says what each one waits for. A button that shows an
        // unlocked mode now clears the lock that it may have shown for another.
        _lockLevelText.Text = mode.IsLocked ? mode.LockLocalization.ToUpperInvariant() : "";
        // Without a lock the name stands alone, in the middle of the button.
        _lockLevelText.Object.SetActive(_lockLevelText.Text.Length > 0);
        _modeImage.Sprite = mode.NormalGameModeIcon;
        ChangeIsSelected(mode.Id == PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.GameMode);
    }

    public void ChangeIsSelected(bool selected) => _selectedPanel.Object.SetActive(selected);

    public bool IsSelected => _selectedPanel.Object.ActiveSelf;

    /// <summary>Shown again, the button reads its mode anew: the party may have moved on while it was away.</summary>
    protected override void OnEnable()
    {
        if (Details is not null)
            InitializeAllValues();
    }

    public override void OnClick()
    {
        GameModeSettings.Instance.SelectedGameModeButton = this;
        GameModeSettings.Instance.ChangeSelectedGameMode(Details);
        if (GameModePanel.Instance is { } panel)
        {
            panel.GameMode = Details.Id;
            panel.UpdateDescription(Details.GetModeDescription(), Details);
        }
    }
}
