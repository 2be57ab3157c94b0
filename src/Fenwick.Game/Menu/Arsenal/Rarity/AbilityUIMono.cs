namespace Fenwick.Game.Menu.Arsenal.Rarity;

/// <summary>One ability of an item: its name, what it does and its icon, and its preview where there is room for one.</summary>
public sealed class AbilityUIMono : Component
{
    private Label _titleText = null!;
    private Label _descriptionText = null!;
    private Image _abilityIcon = null!;
    private VideoManager? _videoManager;
    private AbilityVFXData? _currentFXData;
    private AbstractAbility? _currentAbility;

    /// <param name="videoWidth">The width of the preview below; none without one.</param>
    public static AbilityUIMono Build(float videoWidth = 0) =>
        Ui.Build<AbilityUIMono>(view =>
            Ui.Column(
                    Ui.Row(
                            view._abilityIcon = Ui.Icon(null, 64, Palette.Action),
                            Ui.Column(
                                    view._titleText = Ui.Heading("", TextSize.Body, Palette.Action),
                                    view._descriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet)
                                )
                                .Gap(4)
                                .Grow()
                        )
                        .Gap(16),
                    videoWidth > 0 ? view._videoManager = VideoManager.Build(videoWidth) : null
                )
                .Gap(16)
        );

    public void Initialize(AbstractAbility ability, int itemId, bool isActive)
    {
        var data = ability.VFXData;
        if (ability == _currentAbility && data == _currentFXData)
            return;
        (_currentAbility, _currentFXData) = (ability, data);
        _titleText.Text = ability.DisplayName;
        _descriptionText.Text = ability.Description;
        if (data is not null)
            _abilityIcon.Sprite = data.AdressableIcon;
        if (_videoManager is null)
            return;
        _videoManager.Object.SetActive(true);
        // The item's catalog entry may carry its own clips; the ability's own is the fallback.
        if (data?.GetVideoURL(itemId, isActive) is { Length: > 0 } address)
            _videoManager.PlayVideo(address);
    }
}
