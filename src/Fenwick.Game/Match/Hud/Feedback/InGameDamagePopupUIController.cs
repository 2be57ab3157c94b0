namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Shows each hit that the local player deals as a number over the victim.</summary>
public sealed class InGameDamagePopupUIController : InGameCanvasBase
{
    private InGameDamagePopupUIItem[] _damageTextPoolList = [];
    private int _index,
        _slideCounter;
    private float _lastSlidedTime;

    public static InGameDamagePopupUIController? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public PopupDamageTextSettings PopupDamageTextSettings { get; } = new();

    public static InGameDamagePopupUIController Build() =>
        Ui.Build<InGameDamagePopupUIController>(canvas =>
            Ui.Screen(
                HudOrder.Tags,
                Ui.Each(
                    canvas._damageTextPoolList = Ui.Repeat(
                        canvas.PopupDamageTextSettings.PoolSize,
                        _ => InGameDamagePopupUIItem.Build()
                    ),
                    item => item
                )
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        Handle<EventPlayerDamaged>(OnDamaged);
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                SetCanvasActive(true);
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (!IsLocal(kill.PlayerKillData.VictimID))
                return;
            SetCanvasActive(false);
            foreach (var item in _damageTextPoolList)
                item.Object.SetActive(false);
        });
    }

    private void OnDamaged(EventPlayerDamaged hit)
    {
        if (
            hit.Damage == 0
            || !IsActive
            || !IsLocal(hit.ShooterPlayerId)
            || IsLocal(hit.VictimPlayerId)
            || !BRPlayerSettings.GetDefaultOrSavedSettings().DamagePopupEnabled
            || FenwickNetworkManager.Instance?.GetTransform(hit.VictimPlayerId) is not { } victim
        )
            return;
        var settings = PopupDamageTextSettings;
        if (Clock.Time - _lastSlidedTime > settings.ResetTime)
            _slideCounter %= 2;
        var ability = hit.AbilityType switch
        {
            AbilityTypes.PvPWeaponAbility => hit.Weapon?.Ability,
            AbilityTypes.PvPArmorAbility => LocalPlayer!
                .EquippedArmorItem?.Values.LastOrDefault(piece =>
                    piece.Ability?.AbilityType == AbilityTypes.PvPArmorAbility
                )
                ?.Ability,
            _ => null,
        };
        _index = (_index + 1) % settings.PoolSize;
        _damageTextPoolList[_index]
            .Initialize(
                hit.Damage,
                hit.AbilityType == AbilityTypes.PvPWeaponAbility,
                hit.BodyPart == BodyParts.Head,
                _slideCounter,
                settings,
                victim,
                ability?.VFXData?.RaritySettings
            );
        (_slideCounter, _lastSlidedTime) = ((_slideCounter + 1) % settings.PoolSize, Clock.Time);
    }
}
