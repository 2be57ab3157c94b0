/*
 * Puts a number on screen for each hit that the local player deals to someone else. OnCreate fills
 * a fixed pool of hidden items, and OnDamaged takes the next one, picks the colour source by the
 * kind of ability, starts it through Initialize and schedules its hiding. Two counters run side by
 * side: _index chooses the item and _slideCounter the direction in which it slides. The canvas is
 * active from the local player's spawn until their death.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Shows each hit that the local player deals as a number over the victim.</summary>
public sealed class InGameDamagePopupUIController : InGameCanvasBase
{
    /// <summary>
    /// Filled only in OnCreate and never grown, so PoolSize is the limit on numbers shown together.
    /// </summary>
    private readonly List<InGameDamagePopupUIItem> _damageTextPoolList = [];
    /// <summary>
    /// _slideCounter stays between 0 and PoolSize - 1 and is used as an index into DirectionArray,
    /// which therefore needs an entry for each of those slots.
    /// </summary>
    private int _index,
        _slideCounter;
    private float _lastSlidedTime;
    private bool _isDamagePopupEnabled;
    private Transform _textParent = null!;
    private readonly PopupDamageTextSettings _popupDamageTextSettings = new();

    public static InGameDamagePopupUIController? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public PopupDamageTextSettings PopupDamageTextSettings => _popupDamageTextSettings;

    public static InGameDamagePopupUIController Build() =>
        Ui.Build<InGameDamagePopupUIController>(canvas =>
            Ui.Screen(HudOrder.Tags, Ui.Stack().Fill().With(parent => canvas._textParent = parent.Transform))
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        var settings = _popupDamageTextSettings;
        for (var i = 0; i < settings.PoolSize; i++)
        {
            var item = Template.Under(_textParent, settings.DamageTextPrefab);
            item.Object.SetActive(false);
            _damageTextPoolList.Add(item);
        }
        (_slideCounter, _lastSlidedTime) = (0, Clock.Time);
        _isDamagePopupEnabled = BRPlayerSettings.GetDefaultOrSavedSettings().DamagePopupEnabled;
        // The message only signals a change; its payload is ignored and the settings are read
        // afresh.
        MessageBroker
            .Subscribe<BRPlayerSettings>(_ =>
                _isDamagePopupEnabled = BRPlayerSettings.GetDefaultOrSavedSettings().DamagePopupEnabled
            )
            .AddTo(Object);
    }

    public override void InitCanvas()
    {
        base.InitCanvas();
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
            // Items are switched off one by one, so that old numbers do not reappear when the
            // canvas comes back on the next spawn.
            foreach (var item in _damageTextPoolList)
                item.Object.SetActive(false);
        });
    }

    private void OnDamaged(EventPlayerDamaged hit)
    {
        // Hits for 0, hits on oneself and victims without a transform give no number. The check
        // for an empty pool also keeps the modulo and the list access below from failing when
        // PoolSize is 0.
        if (
            hit.Damage == 0
            || !_isDamagePopupEnabled
            || !IsLocal(hit.ShooterPlayerId)
            || IsLocal(hit.VictimPlayerId)
            || _damageTextPoolList.Count == 0
            || FenwickNetworkManager.Instance?.GetTransform(hit.VictimPlayerId) is not { } victim
            || GameConfig.ActiveCamera is not { IsDestroyed: false } camera
        )
            return;
        var settings = _popupDamageTextSettings;
        // After a pause the counter falls back to one of the first two slots: 4 becomes 0 and 5
        // becomes 1. Bursts thus start near the front of DirectionArray, yet single hits still
        // alternate between two directions.
        if (Clock.Time - _lastSlidedTime > settings.ResetTime)
            _slideCounter %= 2;
        // Goes round the pool in order, so the item taken is the one used longest ago. The first
        // hit takes item 1 when the pool holds more than one.
        _index = (_index + 1) % settings.PoolSize;
        var item = _damageTextPoolList[_index];
        var seen = camera.WorldToScreen(victim.Position + settings.Offset);
        var screenPosition = new Vector3(seen.X, seen.Y, 0);
        // True for weapon abilities alone, so a hit from an armour ability gets no ability size.
        var abilityHit = hit.AbilityType == AbilityTypes.PvPWeaponAbility;
        var headShot = hit.BodyPart == BodyParts.Head;
        item.Object.SetActive(true);
        switch (hit.AbilityType)
        {
            case AbilityTypes.None:
                item.Initialize(
                    hit.Damage,
                    screenPosition,
                    abilityHit,
                    headShot,
                    _slideCounter,
                    settings,
                    victim,
                    null
                );
                break;
            // Without a weapon ability or its effect data the rarity is null, and Initialize falls
            // back to the plain or headshot colour.
            case AbilityTypes.PvPWeaponAbility:
                item.Initialize(
                    hit.Damage,
                    screenPosition,
                    abilityHit,
                    headShot,
                    _slideCounter,
                    settings,
                    victim,
                    hit.Weapon is { HasAbility: true, Ability: { } ofWeapon } ? ofWeapon.VFXData?.RaritySettings : null
                );
                break;
            // The shooter is the local player here, so their own armour is searched for the piece
            // whose ability made the hit, and its rarity colours the number.
            case AbilityTypes.PvPArmorAbility:
                foreach (var armour in LocalPlayer?.EquippedArmorItem?.Values ?? Enumerable.Empty<PlayerArmorItem>())
                    if (
                        armour is { HasAbility: true, Ability: { } ofArmour }
                        && ofArmour.AbilityType == hit.AbilityType
                    )
                        item.Initialize(
                            hit.Damage,
                            screenPosition,
                            abilityHit,
                            headShot,
                            _slideCounter,
                            settings,
                            victim,
                            ofArmour.VFXData?.RaritySettings
                        );
                break;
        }
        // Advances after the hit has used its slot, so quick successive hits spread out in
        // different directions.
        _slideCounter = (_slideCounter + 1) % settings.PoolSize;
        Routine.After(settings.LifeTime, () => item.Object.SetActive(false), tag: RunningMatch.RoutineTag);
        _lastSlidedTime = Clock.Time;
    }
}
