namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Counts down the protection that a player has after spawning.</summary>
public sealed class ShieldCanvas : InGameCanvasBase
{
    private Image _shieldLoadingImage = null!;

    public static ShieldCanvas Build() =>
        Ui.Build<ShieldCanvas>(canvas =>
            Ui.Screen(
                    HudOrder.Readouts,
                    Ui.Stack(
                            Ui.Icon(Shapes.Disc, 80, Palette.HudGlass).At(Anchor.Centre),
                            canvas._shieldLoadingImage = Ui.Ring(Palette.OwnTeam, 80).At(Anchor.Centre),
                            Ui.Icon(Icons.Shield, 40).At(Anchor.Centre)
                        )
                        .Size(80)
                        .At(Anchor.Bottom, 0, 190)
                )
                .Hidden()
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        var shieldTime = (int)(RunningMatch.Mode?.GameModeSpawnSettings.InvulnerabilityTime ?? 0);
        Hide();
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID) && shieldTime > 0)
                Show(shieldTime);
        });
        Handle<EventIlvulnerability>(change =>
        {
            if (change is { IsLocal: true, IsOn: false })
                Hide();
        });
    }

    private void Show(int seconds)
    {
        Tween.Kill(this);
        SetCanvasActive(true);
        _shieldLoadingImage.FillAmount = 1;
        Tween
            .Value(this, 1, 0, seconds, left => _shieldLoadingImage.FillAmount = left)
            .SetEase(Ease.Linear)
            .OnComplete(Hide);
    }

    private void Hide()
    {
        Tween.Kill(this);
        SetCanvasActive(false);
    }
}
