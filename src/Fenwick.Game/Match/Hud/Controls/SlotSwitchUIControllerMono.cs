/*
 * Keeps a fixed row of six buttons in step with the local player's inventory. A spawn, an added or
 * removed weapon and, in the tutorial, switching the bar on all lead to Rebuild, which filters and
 * sorts the weapons, hands them to the buttons and hides the rest. Mark then lights the button of
 * the equipped weapon, and also runs by itself on each later equip.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>The row of weapon buttons: one for each weapon that the local player can switch to, under the number keys.</summary>
public sealed class SlotSwitchUIControllerMono : Component
{
    private const int Places = 6;

    private SlotSwitchUIItemMono[] _slotUIItemMonoArray = [];

    /// <summary>Rebuilds the bar whenever it is switched on, and keeps it up behind a scope.</summary>
    private bool _tutorialActivationFix;
    private bool _weaponEquippedSubscribed;

    public static SlotSwitchUIControllerMono? Instance
    {
        // A stored bar that no longer exists is reported as null, so callers only need a null
        // check.
        get => field.Exists() ? field : null;
        private set;
    }

    private static PlayerStats? Player => PlayerStatManager.Instance?.LocalPlayerStats;

    public static SlotSwitchUIControllerMono Build() =>
        Ui.Build<SlotSwitchUIControllerMono>(bar =>
        {
            // Read once while building, so the bar keeps this answer for its whole life.
            bar._tutorialActivationFix = RunningMatch.Mode.Id == GameModeIdConverting.TutorialMap;
            // Places count from 0 and inputs from 1, so the first button listens to weapon input 1
            // and the last to 6.
            return Ui.Row(
                    bar._slotUIItemMonoArray = Ui.Repeat(
                        Places,
                        place => SlotSwitchUIItemMono.Build(InputNames.Weapon(place + 1)).Hidden()
                    )
                )
                .Gap(8)
                .Align(Anchor.Right);
        });

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        EventManager
            .Subscribe<EventPlayerSpawn>(spawn =>
            {
                // Other players' spawns are ignored here, since Rebuild reads only the local
                // player's inventory.
                if (spawn.PlayerSpawnData.PlayerID == Player?.PlayerId)
                    Rebuild();
            })
            .AddTo(this);
        MessageBroker
            .Subscribe<EventPlayerInGameInventoryAddWeapon>(added =>
            {
                if (added.Stats is { IsLocal: true, IsDead: false })
                    Rebuild();
            })
            .AddTo(this);
        // Faded and not switched off, so that the number keys still work.
        EventManager
            .Subscribe<EventLocalPlayerAimChange>(aim =>
                Object.Group.Alpha =
                    aim.IsScopeOn
                    && !_tutorialActivationFix
                    && Player?.Inventory.EquippedWeapon?.ScopeType == ScopeType.ScopeAds
                        ? 0
                        : 1
            )
            .AddTo(this);
    }

    protected override void OnEnable()
    {
        if (_tutorialActivationFix && Player is { IsDead: false })
            Rebuild();
    }

    /// <summary>
    /// Needs a local player: the callers check for one or react to an event about him, and the
    /// inventory is read without a further test.
    /// </summary>
    private void Rebuild()
    {
        var inventory = Player!.Inventory;
        // Subscribes on the first run only. The removal handler calls Rebuild itself, so without
        // the flag every removal would add more handlers, and each later one would set off still
        // more rebuilds.
        if (!_weaponEquippedSubscribed)
        {
            inventory.OnWeaponEquipped.Subscribe(Mark).AddTo(this);
            // A planted bomb leaves no button behind under its number.
            inventory
                .OnWeaponRemovedInventory.Subscribe(_ =>
                {
                    if (Player is { IsDead: false })
                        Rebuild();
                })
                .AddTo(this);
        }
        _weaponEquippedSubscribed = true;

        // The sort fixes the order, but a button's place is a rank and not a slot type: three
        // weapons fill places 0 to 2 whatever slots they use. A seventh weapon would get no
        // button.
        var weapons = inventory
            .PlayerWeaponItemList.Where(item =>
                item.WeaponData.AvaibleToSwitchInControllerCanvas && !ItemTrialSettings.Hides(item.WeaponData)
            )
            .OrderBy(item => item.WeaponData.SlotType)
            .ToList();
        foreach (var (place, button) in _slotUIItemMonoArray.Index())
        {
            if (place < weapons.Count)
                button.Initialize(weapons[place]);
            // With three weapons, places 3 to 5 are switched off; they keep their old target until
            // they are filled again.
            button.Object.SetActive(place < weapons.Count);
        }
        // Undoes a fade left by the scope, so a rebuilt bar is visible.
        Object.Group.Alpha = 1;
        Mark(inventory.EquippedWeapon);
    }

    private void Mark(PlayerWeaponItem? equipped)
    {
        // Compares ids and not references, so a different item object with the same id still
        // lights its button. With nothing equipped, all frames go out.
        foreach (var button in _slotUIItemMonoArray)
            button.ChangeActivation(equipped is not null && button.TargetWeapon?.WeaponId == equipped.WeaponId);
    }
}
