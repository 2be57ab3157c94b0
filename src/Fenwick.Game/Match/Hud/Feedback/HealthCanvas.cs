namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The local player's health and armour as one bar, with a second one trailing behind a loss.</summary>
public sealed partial class HealthCanvas : InGameCanvasBase
{
    private const float HealthTreshHold = 0.2f,
        LifeTime = 1,
        LifeStealHealDelay = 0.15f;

    private SceneObject _healthParent = null!,
        _sliderLowBGGO_health = null!;
    private Label _healthAmountText = null!;
    private Image _healthBarBG = null!;
    private ProgressBar _healthProgressBar = null!;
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
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        _healthParent.SetActive(false);
        Handle<EventPlayerJoinTeam>(joined => UpdateFor(joined.PlayerJoinTeamData.PlayerID));
        Handle<EventPlayerDamaged>(hit => UpdateFor(hit.VictimPlayerId));
        Handle<EventPlayerHeal>(heal => UpdateFor(heal.PlayerId));
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (!UpdateFor(spawn.PlayerSpawnData.PlayerID))
                return;
            _lastFillAmount = _healthProgressBar.Value;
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
                Routine.After(LifeStealHealDelay, UpdateHealthAndArmorBar, owner: Object);
        });
    }

    public void UpdateHealthAndArmorBar()
    {
        if (LocalPlayer is not { } player)
            return;
        var low = player.HealthAndArmorAmount <= HealthTreshHold;
        if (EloSettings.IsLoaded)
            _healthProgressBar.Segments = EloSettings.Instance.GetHealthBarCountForPlayer(player, out _);
        (_healthProgressBar.Value, _lastFillAmount, _lastTime) = (
            player.HealthAndArmorAmount,
            _healthProgressBar.Trail.FillAmount,
            Clock.Time
        );
        _shown = player.HealthAndArmor;
        _healthAmountText.Text = Num.FloorToInt(_shown).ToFormatStringWith10K();
        _healthProgressBar.Fill.Color = _healthBarBG.Color = low ? Palette.Bad : Palette.Text;
        _sliderLowBGGO_health.SetActive(low);
    }

    protected override void OnUpdate()
    {
        // Some heals announce themselves before they are applied.
        if (LocalPlayer is { } player && player.HealthAndArmor != _shown)
            UpdateHealthAndArmorBar();
        _healthProgressBar.Trail.FillAmount = Num.Lerp(
            _lastFillAmount,
            _healthProgressBar.Value,
            (Clock.Time - _lastTime) / LifeTime
        );
    }

    private bool UpdateFor(int playerId)
    {
        if (IsLocal(playerId))
            UpdateHealthAndArmorBar();
        return IsLocal(playerId);
    }
}
