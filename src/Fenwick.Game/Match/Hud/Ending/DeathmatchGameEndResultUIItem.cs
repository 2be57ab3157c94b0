/*
 * Draws one row of the final ranking: place, flag, name and score, with a highlight for the local
 * player. Layout creates the parts with the place fixed and the row hidden; Init later hands over
 * a player and calls SetData to fill them. Subclasses reuse Layout with another node before the
 * score and extend SetData.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>One player in the ranking at the end of a free-for-all.</summary>
public class DeathmatchGameEndResultUIItem : PopulatedObjectBase<PlayerStats>
{
    private Label _playerNameText = null!;
    private Image[] _localPlayerOnlyImageArray = [];

    private Image _flagImage = null!;

    /// <summary>
    /// Open to subclasses, which may put another figure here after the base has written the kills.
    /// </summary>
    private protected Label _scoreText = null!;

    public static DeathmatchGameEndResultUIItem Build(int place) =>
        Ui.Build<DeathmatchGameEndResultUIItem>(row => row.Layout(place, Ui.Icon(Icons.Skull, 24, Palette.Quiet)));

    public override void Init(PlayerStats details)
    {
        // SetData takes no argument and reads Details, so the base must receive the player first.
        base.Init(details);
        SetData();
    }

    protected virtual void SetData()
    {
        // Set before the subscriber check, which reads the label back: a name that already begins
        // with the tag, in upper or lower case, is not converted a second time.
        _playerNameText.Text = Details.Name.AsPlayerName();
        if (
            Details.PlayfabData is { IsSubscriber: true }
            && !_playerNameText.Text.StartsWith("<SUBS>", StringComparison.OrdinalIgnoreCase)
        )
            _playerNameText.ConvertToSubscriberTagForAnimation(_playerNameText.Text, true);
        _scoreText.Text = $"{Details.KillCount}";
        // Hidden is set either way, so a row that is filled again for another player loses the
        // highlight.
        foreach (var image in _localPlayerOnlyImageArray)
            image.Hidden(!Details.IsLocal);
        // The picture is built empty and hidden, and shows only after a sprite has been assigned.
        // A player without PlayfabData asks for the flag of a null code.
        _flagImage.Sprite = FlagSettings.Instance.GetCountryFlag(Details.PlayfabData?.CustomFlagCode);
        _flagImage.Hidden(false);
    }

    /// <summary>
    /// The highlight goes in first, behind the rest, and is kept in an array so that SetData can
    /// loop over it. Places 1 to 3 get a medal colour, and from 4 on the number is quiet.
    /// </summary>
    protected UiRect Layout(int place, Node beforeScore) =>
        Ui.Tile(
                (_localPlayerOnlyImageArray = [Ui.Box(Palette.Action.WithAlpha(0.3f), Shapes.Chip)])[0].Fill(),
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
                _scoreText = Ui.Number().RightAligned().Width(60)
            )
            .Pad(20, 0)
            .Height(60)
            .Hidden();
}
