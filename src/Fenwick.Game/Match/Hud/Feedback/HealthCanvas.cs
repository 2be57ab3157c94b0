/*
 * Keeps the local player's health bar, number and low-health colours in step with the player's
 * stats. Events and OnUpdate lead to UpdateHealthAndArmorBar, which sets the health bar at once
 * and records where the damage bar stands and when. OnUpdate then moves the damage bar from that
 * recorded point to the new value over _lifeTime. The readout is shown on spawn and hidden on
 * death.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The local player's health and armour as one bar, with a second one trailing behind a loss.</summary>
public sealed partial class HealthCanvas : InGameCanvasBase
{
    private readonly Color _fullSprite_health = Palette.Text,
        _lowSprite_health = Palette.Bad;

    /// <summary>Seconds from a life-steal hit to the heal that it brings.</summary>
    private readonly float _lifeStealHealDelay = 0.15f;
    /// <summary>
    /// The threshold is compared with the same amount that fills the bar, and exactly 0.2 already
    /// counts as low.
    /// </summary>
    private readonly float _healthTreshHold = 0.2f,
        _lifeTime = 1;
    private float _currentHealthAmount;
    private RoutineHandle _lifeStealRoutine;

    private SceneObject _healthParent = null!,
        _sliderLowBGGO_health = null!;
    private Label _healthAmountText = null!;
    private Image _healthBarBG = null!;
    private ProgressBar _healthProgressBar = null!,
        _damageProgressBar = null!;
    private float _lastTime,
        _lastFillAmount,
        _shown;

    public static HealthCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // The assignment happens only when the getter already reads null, so it drops a destroyed
        // canvas but leaves a newer live one in place.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        _healthParent.SetActive(false);
        Handle<EventPlayerJoinTeam>(joined => UpdateFor(joined.PlayerJoinTeamData.PlayerID));
        Handle<EventPlayerDamaged>(hit => UpdateFor(hit.VictimPlayerId));
        Handle<EventPlayerHeal>(heal => UpdateFor(heal.PlayerId));
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (!UpdateFor(spawn.PlayerSpawnData.PlayerID))
                return;
            // Puts the trail level with the health bar, so that a new life does not begin with a
            // trail from the last one.
            _lastFillAmount = _damageProgressBar.Value = _healthProgressBar.Value;
            _healthParent.SetActive(true);
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (UpdateFor(kill.PlayerKillData.VictimID))
                _healthParent.SetActive(false);
        });
        Handle<EventPlayerHealVampire>(heal =>
        {
            if (heal.ShooterStats == LocalPlayer)
            {
                // A further life-steal hit within the delay restarts the wait, so a quick burst
                // ends in one refresh.
                _lifeStealRoutine.Stop();
                _lifeStealRoutine = Routine.After(_lifeStealHealDelay, UpdateHealthAndArmorBar, owner: Object);
            }
        });
    }

    public void UpdateHealthAndArmorBar()
    {
        if (LocalPlayer is not { } player)
            return;
        _currentHealthAmount = player.HealthAndArmorAmount;
        var low = _currentHealthAmount <= _healthTreshHold;
        // Both bars get the same segment count, so that their divisions line up.
        if (EloSettings.IsLoaded)
            _healthProgressBar.Segments = _damageProgressBar.Segments = EloSettings.Instance.GetHealthBarCountForPlayer(
                player,
                out _
            );
        (_healthProgressBar.Value, _lastFillAmount, _lastTime) = (
            _currentHealthAmount,
            _damageProgressBar.Value,
            Clock.Time
        );
        // Keeps the raw figure so that OnUpdate can tell when the stats have moved on without an
        // event.
        _shown = player.HealthAndArmor;
        _healthAmountText.Text = Num.FloorToInt(_shown).ToFormatStringWith10K();
        _healthProgressBar.Fill.Color = _healthBarBG.Color = low ? _lowSprite_health : _fullSprite_health;
        _sliderLowBGGO_health.SetActive(low);
    }

    protected override void OnUpdate()
    {
        // Some heals announce themselves before they are applied.
        if (LocalPlayer is { } player && player.HealthAndArmor != _shown)
            UpdateHealthAndArmorBar();
        // If health falls from 1 to 0.6, the trail is at 0.8 after half a second. A second hit
        // down to 0.4 at that moment starts a new one-second slide from 0.8.
        _damageProgressBar.Value = Num.Lerp(
            _lastFillAmount,
            _healthProgressBar.Value,
            (Clock.Time - _lastTime) / _lifeTime
        );
    }

    /// <summary>
    /// Returns whether the id is the local player's, which lets the spawn and death handlers skip
    /// everyone else.
    /// </summary>
    private bool UpdateFor(int playerId)
    {
        if (IsLocal(playerId))
            UpdateHealthAndArmorBar();
        return IsLocal(playerId);
    }
}
