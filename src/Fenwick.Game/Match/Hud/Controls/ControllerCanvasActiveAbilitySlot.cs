namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>The button of the character's ability, which charges with time and with kills.</summary>
public sealed class ControllerCanvasActiveAbilitySlot : ControllerCanvasConsumableSlot
{
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    /// <summary>
    /// The steps in which the ring fills: about a pixel of its rim each, so that it is built anew only when its end
    /// moves where the eye can see it, not in every frame of a slow charge.
    /// </summary>
    private const float RingSteps = 256;

    /// <summary>The charge, which is full at the ability's fill target.</summary>
    internal float _abilityProgress;
    private AbstractActiveAbility? _activeAbility;
    internal Image _abilityFillImage = null!;
    private SceneObject _abilityIsReadyGameObject = null!;
    private Label _abilityFillProgress = null!;
    private bool _firstSpawn = true,
        _isAbilityReady;

    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;

    // A level may hold an active ability that the character does not carry; only the item's flag makes it his.
    private static AbstractActiveAbility? ActiveAbilityOfCharacter =>
        Player?.EquippedCharacterItem is { HasActiveAbility: true, ActiveAbility: AbstractActiveAbility active }
            ? active
            : null;

    /// <summary>The charge is spent only by a use that happens: a press while it fills must not throw it away.</summary>
    public override bool UseConsumable()
    {
        if (!base.UseConsumable())
            return false;
        (_abilityProgress, _isAbilityReady) = (0, false);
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
                _abilityProgress +=
                    _activeAbility.FillTarget
                    * (
                        kill.IsHeadShot
                            ? Remote.ActiveAbilityHeadshotFillPercentage
                            : Remote.ActiveAbilityKillFillPercentage
                    )
                    / 100;
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CurrentState == ConsumableState.Available)
            ShowFilled();
    }

    protected override void OnUpdate()
    {
        if (!GameConfig.MapLoaded)
            return;
        base.OnUpdate();
        if (_activeAbility is null || CurrentState is not (ConsumableState.AbilityFilling or ConsumableState.Waiting))
            return;
        _abilityProgress += Clock.Delta * Remote.ActiveAbilityTimeFillMultiplier;
        ShowCharge(Num.InverseLerp(0, _activeAbility.FillTarget, _abilityProgress));
        // While another item is in the hand, a full charge waits its turn.
        if (_abilityProgress >= _activeAbility.FillTarget && CurrentState == ConsumableState.AbilityFilling)
            BecomeReady();
    }

    protected override void OnPlayerSpawn()
    {
        if (ActiveAbilityOfCharacter is null)
            return;
        if (_firstSpawn)
            (_abilityProgress, _firstSpawn) = (0, false);
        base.OnPlayerSpawn();
    }

    protected override void UpdateWeapon()
    {
        _activeAbility = ActiveAbilityOfCharacter;
        _currentWeapon = _activeAbility?.GetWeaponItem(Player!);
        if (_currentWeapon is null)
            Object.SetActive(false);
        else
            base.UpdateWeapon();
    }

    protected override void EquipConsumableWeapon() => Player!.Inventory.EquipWeapon(_currentWeapon!);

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
            Ui.Box(Palette.Action, Shapes.Glow).Fill(-36).Pulses(0.1f).Hidden().AsObject(out _abilityIsReadyGameObject),
            _abilityFillProgress = Ui.Number("", TextSize.Small).Centred().Outlined().Fill()
        );
        _abilityFillImage.Transform.SetAsFirstSibling();
        _abilityIsReadyGameObject.Transform.SetAsFirstSibling();
    }

    private void ShowCharge(float share)
    {
        var full = share >= 1;
        (_abilityFillImage.FillAmount, _abilityFillImage.Color) = (
            full ? 1 : MathF.Floor(share * RingSteps) / RingSteps,
            full ? Palette.Action : Palette.Info
        );
        _abilityFillProgress.Text = full ? "" : Percentages[(int)(share * 100)];
        _abilityIsReadyGameObject.SetActive(full);
    }

    private void BecomeReady()
    {
        (_remainingUses, CurrentState) = (1, ConsumableState.Available);
        CheckButtonInteractable();
        if (_isAbilityReady)
            return;
        _isAbilityReady = true;
        ShowFilled();
        VibrationSettings.Instance.Vibrate("ActiveAbilityReady");
        EventManager.Send(EventConsumableReady.Create(consumableReady: false, abilityReady: true, remainingUses: 1));
    }
}
