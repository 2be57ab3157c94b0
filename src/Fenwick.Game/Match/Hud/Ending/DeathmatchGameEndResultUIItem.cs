namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>One player in the ranking at the end of a free-for-all.</summary>
public class DeathmatchGameEndResultUIItem : PopulatedObjectBase<PlayerStats>
{
    private Label _playerNameText = null!;
    private Image _localPlayerMark = null!;

    private Image _flagImage = null!;

    protected Label ScoreText { get; private set; } = null!;

    public static DeathmatchGameEndResultUIItem Build(int place) =>
        Ui.Build<DeathmatchGameEndResultUIItem>(row => row.Layout(place, Ui.Icon(Icons.Skull, 24, Palette.Quiet)));

    public override void Init(PlayerStats details)
    {
        base.Init(details);
        SetData();
    }

    protected virtual void SetData()
    {
        _playerNameText.Text = Details.Name.AsPlayerName();
        if (
            Details.PlayfabData is { IsSubscriber: true }
            && !_playerNameText.Text.StartsWith("<SUBS>", StringComparison.OrdinalIgnoreCase)
        )
            _playerNameText.ConvertToSubscriberTagForAnimation(_playerNameText.Text, true);
        ScoreText.Text = $"{Details.KillCount}";
        _localPlayerMark.Hidden(!Details.IsLocal);
        _flagImage.Sprite = FlagSettings.Instance.GetCountryFlag(Details.PlayfabData?.CustomFlagCode);
        _flagImage.Hidden(false);
    }

    protected UiRect Layout(int place, Node beforeScore) =>
        Ui.Tile(
                _localPlayerMark = Ui.Box(Palette.Action.WithAlpha(0.3f), Shapes.Chip).Fill(),
                Ui.Number(
                        $"{place}",
                        color: place switch
                        {
                            1 => Palette.Gold,
                            2 => Palette.Silver,
                            3 => Palette.Bronze,
                            _ => Palette.Quiet,
                        }
                    )
                    .Centred()
                    .Width(48),
                _flagImage = Ui.Picture(null, 36, 24).Hidden(),
                _playerNameText = Ui.Name().Width(0).Grow(),
                beforeScore,
                ScoreText = Ui.Number().RightAligned().Width(60)
            )
            .Pad(20, 0)
            .Height(60)
            .Hidden();
}
