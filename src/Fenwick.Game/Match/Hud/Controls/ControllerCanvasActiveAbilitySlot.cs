namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>The button of the character's ability, which charges with time and with kills.</summary>
public sealed class ControllerCanvasActiveAbilitySlot : ControllerCanvasConsumableSlot
{
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    private AbstractActiveAbility? _activeAbility;
    private Image _abilityFillImage = null!,
        _readyGlow = null!;
    private Label _abilityFillProgress = null!;
    private bool _firstSpawn = true,
        _isAbilityReady;

    public float AbilityProgress { get; private set; }

    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;

    public override bool UseConsumable()
    {
        if (!base.UseConsumable())
            return false;
        (AbilityProgress, _isAbilityReady) = (0, false);
        ShowCharge(0);
        EventManager.Send(EventPlayerAbilityUsed.Create());
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CurrentState = GameConfig.IsTrialGameMode ? ConsumableState.Available : ConsumableState.AbilityFilling;
        Handle<EventPlayerKilled>(killed =>
        {
            var kill = killed.PlayerKillData;
            if (_activeAbility is not null && IsLocal(kill.KillerID))
                AbilityProgress +=
                    _activeAbility.FillTarget
                    * (
                        kill.IsHeadShot
                            ? Remote.ActiveAbilityHeadshotFillPercentage
                            : Remote.ActiveAbilityKillFillPercentage
                    )
                    / 100;
        });
    }

    protected override void OnUpdate()
    {
        if (!GameConfig.MapLoaded)
            return;
        base.OnUpdate();
        if (_activeAbility is null || CurrentState is not (ConsumableState.AbilityFilling or ConsumableState.Waiting))
            return;
        AbilityProgress += Clock.Delta * Remote.ActiveAbilityTimeFillMultiplier;
        ShowCharge(Num.InverseLerp(0, _activeAbility.FillTarget, AbilityProgress));
        // While another item is in the hand, a full charge waits its turn.
        if (AbilityProgress >= _activeAbility.FillTarget && CurrentState == ConsumableState.AbilityFilling)
            BecomeReady();
    }

    protected override void OnPlayerSpawn()
    {
        if (_firstSpawn)
            (AbilityProgress, _firstSpawn) = (0, false);
        base.OnPlayerSpawn();
    }

    protected override void UpdateWeapon()
    {
        _activeAbility = Player?.EquippedCharacterItem?.ActiveAbility as AbstractActiveAbility;
        CurrentWeapon = _activeAbility?.GetWeaponItem(Player!);
        if (CurrentWeapon is null)
            Object.SetActive(false);
        else
            base.UpdateWeapon();
    }

    protected override void EquipConsumableWeapon() => Player!.Inventory.EquipWeapon(CurrentWeapon!);

    protected override void SetCurrentStateAvailable()
    {
        if (GameConfig.IsTrialGameMode)
        {
            CurrentState = ConsumableState.Available;
            ShowCharge(1);
        }
        else if (CurrentState != ConsumableState.Available)
            CurrentState = ConsumableState.AbilityFilling;
        CheckButtonInteractable();
    }

    protected override void ConsumableReady() => SetCurrentStateAvailable();

    protected override void Decorate(VirtualButton button, Label uses)
    {
        uses.Hidden();
        button.Holding(
            _abilityFillImage = Ui.Ring(Palette.Info, 0).Fill().With(ring => ring.FillAmount = 0),
            _readyGlow = Ui.Box(Palette.Action, Shapes.Glow).Fill(-36).Pulses(0.1f).Hidden(),
            _abilityFillProgress = Ui.Number("", TextSize.Small).Centred().Outlined().Fill()
        );
        _abilityFillImage.Transform.SetAsFirstSibling();
        _readyGlow.Transform.SetAsFirstSibling();
    }

    private void ShowCharge(float share)
    {
        var full = share >= 1;
        (_abilityFillImage.FillAmount, _abilityFillImage.Color) = (share, full ? Palette.Action : Palette.Info);
        _abilityFillProgress.Text = full ? "" : Percentages[(int)(share * 100)];
        _readyGlow.Object.SetActive(full);
    }

    private void BecomeReady()
    {
        (RemainingUses, CurrentState) = (1, ConsumableState.Available);
        CheckButtonInteractable();
        if (_isAbilityReady)
            return;
        _isAbilityReady = true;
        Flash();
        VibrationSettings.Instance.Vibrate("ActiveAbilityReady");
        EventManager.Send(EventConsumableReady.Create(consumableReady: false, abilityReady: true, remainingUses: 1));
    }
}
