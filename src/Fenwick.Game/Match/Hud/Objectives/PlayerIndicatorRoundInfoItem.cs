namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>One player in the bomb mode's top panel: alive or dead, and a team mate's health.</summary>
public sealed class PlayerIndicatorRoundInfoItem : PopulatedObjectBase<PlayerStats>
{
    private Image _teamBGImage = null!,
        _deathImage = null!,
        _healthImage = null!;
    private bool _ally;

    public static PlayerIndicatorRoundInfoItem Build() =>
        Ui.Build<PlayerIndicatorRoundInfoItem>(slot =>
            Ui.Stack(
                    Ui.Box(Palette.HudGlass, Shapes.Rounded).Fill(),
                    slot._teamBGImage = Ui.Icon(Icons.Player, 28).At(Anchor.Top, 0, 4),
                    slot._deathImage = Ui.Icon(Icons.Skull, 28).At(Anchor.Centre),
                    Ui.Bar(Palette.Text, height: 5)
                        .Width(32)
                        .At(Anchor.Bottom, 0, 4)
                        .With(bar => (slot._healthImage, bar.Track.Enabled) = (bar.Fill, false))
                )
                .Size(40, 46)
        );

    public override void Init(PlayerStats details) => Init(details, ally: !details.IsEnemyToLocalPlayer);

    /// <param name="ally">Whether he is shown on the local player's side, which the panel decides while sides change.</param>
    public void Init(PlayerStats details, bool ally)
    {
        base.Init(details);
        _ally = ally;
        var colors = VFXSettings.Instance;
        _teamBGImage.Color = _healthImage.Color = ally ? colors.BlueTeamColor : colors.RedTeamColor;
        _deathImage.Color = ally ? colors.BlueTeamDeathColor : colors.RedTeamDeathColor;
        Object.SetActive(true);
    }

    /// <summary>Read every frame, since healing sends no damage event.</summary>
    protected override void OnLateUpdate()
    {
        (_teamBGImage.Enabled, _deathImage.Enabled) = (!Details.IsDead, Details.IsDead);
        _healthImage.Enabled = !Details.IsDead && _ally;
        _healthImage.FillAmount = Num.Clamp01(Details.HealthAmount);
    }
}
