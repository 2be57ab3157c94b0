/*
 * Draws one player's slot, switching between a team-coloured icon and a skull and keeping a small
 * health bar. Init binds the slot to a player and sets its starting look; after that, kill, spawn,
 * damage and heal events are filtered by player id in Shows. Deaths and spawns go through
 * ChangeDeathStatus, while health changes go through UpdateHealthBar, which reads the amount a
 * frame later.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>One player in the bomb mode's top panel: alive or dead, and a team mate's health.</summary>
public sealed class PlayerIndicatorRoundInfoItem : PopulatedObjectBase<PlayerStats>
{
    private Image _teamBGImage = null!,
        _deathImage = null!,
        _healthImage = null!;

    /// <summary>Whether the slot stands for a player now, rather than for the one it showed last.</summary>
    public bool Initted;

    /// <summary>
    /// Only the bar's fill is kept, and its track is switched off, so disabling the fill hides the
    /// whole bar.
    /// </summary>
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

    protected override void OnCreate()
    {
        base.OnCreate();
        // The subscriptions begin at creation, possibly before Init, which is why the handlers ask
        // Shows first. AddTo ties each of them to the slot's lifetime.
        EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled).AddTo(this);
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        EventManager.Subscribe<EventPlayerDamaged>(OnPlayerDamaged).AddTo(this);
        // A heal raises a team mate's bar as a hit lowers it, or a healed player would look as hurt as before.
        EventManager.Subscribe<EventPlayerHeal>(OnPlayerHealed).AddTo(this);
    }

    public override void Init(PlayerStats details)
    {
        base.Init(details);
        Initted = true;
        var colors = VFXSettings.Instance;
        var blue = details.PlayerTeamValue == PlayerTeam.BlueTeam;
        _teamBGImage.Color = _healthImage.Color = blue ? colors.BlueTeamColor : colors.RedTeamColor;
        _deathImage.Enabled = false;
        _deathImage.Color =
            details.PlayerTeamValue == PlayerTeam.RedTeam ? colors.RedTeamDeathColor : colors.BlueTeamDeathColor;
        _healthImage.FillAmount = 1;
        Object.SetActive(true);
        // This comes last so that a player who is already dead when the slot is bound gets the
        // skull, overriding the disabled death image above.
        ChangeDeathStatus(details.IsDead);
    }

    public void ChangeDeathStatus(bool dead)
    {
        (_teamBGImage.Enabled, _deathImage.Enabled) = (!dead, dead);
        // With no local player the left side is null and equals no team, so the bar stays hidden.
        _healthImage.Enabled =
            !dead && PlayerStatManager.Instance.LocalPlayerStats?.PlayerTeamValue == Details.PlayerTeamValue;
    }

    public void UpdateHealthBar() => Routine.Start(FillHealthNextFrame(), owner: this);

    private IEnumerable<Wait> FillHealthNextFrame()
    {
        yield return Wait.Frame;
        // The player may have died during the wait. His bar is then disabled and its fill is left
        // alone.
        if (_healthImage.Enabled)
            _healthImage.FillAmount = Details.HealthAmount;
    }

    /// <summary>
    /// Initted is tested first, so Details is not touched before a player has been bound.
    /// </summary>
    private bool Shows(int playerId) => Initted && Details.PlayerId == playerId;

    private void OnPlayerKilled(EventPlayerKilled kill)
    {
        if (Shows(kill.PlayerKillData.VictimID))
            ChangeDeathStatus(true);
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (!Shows(spawn.PlayerSpawnData.PlayerID))
            return;
        // The bar has to be enabled again for the new life, as the delayed fill skips a disabled
        // one.
        ChangeDeathStatus(false);
        UpdateHealthBar();
    }

    private void OnPlayerDamaged(EventPlayerDamaged hit)
    {
        if (Shows(hit.VictimPlayerId))
            UpdateHealthBar();
    }

    private void OnPlayerHealed(EventPlayerHeal heal)
    {
        if (Shows(heal.PlayerId))
            UpdateHealthBar();
    }
}
