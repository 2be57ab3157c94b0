/*
 * Changes the running match from a panel of test buttons. Two buttons step through gameplay
 * presets and controlling data revisions in the remote config. The weapon and attachment buttons
 * both end in Give, which equips the result, resets its ammo and remembers the whole inventory.
 * OnClickRefresh hands that remembered set out again, on request or after the local player spawns,
 * so tried weapons survive a respawn.
 */
namespace Fenwick.Game.Menu.Settings;

/// <summary>A developer's buttons for trying presets, weapons and attachments in a running match.</summary>
public sealed class MatchTestControls : Component
{
    private const string ControllingRevision = "ControllingDataRevision";

    /// <summary>
    /// The place last given for each slot, counted among the attachments of the weapon in
    /// _lastWeaponId; another weapon starts the counts afresh.
    /// </summary>
    private readonly Dictionary<AttachmentSlotTypes, byte> _nextAttachmentSlotIndexDic = [];
    private Label _currentGamePlayText = null!,
        _currentControllingDataText = null!;
    /// <summary>
    /// Empty until the first Give, so a refresh before then changes nothing.
    /// </summary>
    private List<PlayerWeaponItem> _equippedWeapons = [];
    private int _lastWeaponId;
    /// <summary>
    /// Starting at -1 makes the first step forward land on weapon 0.
    /// </summary>
    private int _weaponIndex = -1;

    /// <summary>Weapons handed out for a try wear their first skin.</summary>
    private readonly byte _weaponSkinIndex = 0;

    private static PlayerInGameInventory Inventory => RunningMatch.LocalPlayer.Inventory;
    private static RemoteConfigSettings Config => RemoteConfigSettings.Instance;

    public static MatchTestControls Build() =>
        Ui.Build<MatchTestControls>(test =>
            Ui.Well(
                Ui.Row(
                    test._currentGamePlayText = Ui.Text().Grow(),
                    Ui.IconButton(Icons.ChevronRight, test.OnClickGameplayButton)
                ),
                Ui.Row(
                    test._currentControllingDataText = Ui.Text().Grow(),
                    Ui.IconButton(Icons.ChevronRight, test.OnClickControllingData)
                ),
                Ui.Actions(
                    Ui.Button("Previous weapon", test.OnClickPrevWeapon),
                    Ui.Button("Next weapon", test.OnClickNextWeapon),
                    Ui.Button("Refresh", test.OnClickRefresh)
                ),
                Ui.Actions([
                    .. Enum.GetValues<AttachmentSlotTypes>()
                        .Select(slot => Ui.Button($"{slot}", () => test._NextAttachment(slot))),
                ])
            )
        );

    protected override void OnCreate() => EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);

    /// <summary>Each time the tab shows, it reads which preset and which controlling data the match runs on.</summary>
    protected override void OnEnable()
    {
        _currentGamePlayText.Text = $"GAMEPLAY: {RunningMatch.Mode.FPSControllerSettings.Name}";
        _currentControllingDataText.Text = $"Controlling:{Keys.TitleData.ControllingData}";
    }

    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        // Spawns of other players are ignored, since only the local inventory is refilled.
        if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayerId)
            OnClickRefresh();
    }

    public void OnClickNextWeapon() => StepWeapon(1);

    public void OnClickPrevWeapon() => StepWeapon(-1);

    /// <summary>
    /// Each call also equips, so when a refresh runs through several weapons the last in the list
    /// ends up in hand.
    /// </summary>
    private static void Hold(PlayerWeaponItem weapon)
    {
        Inventory.AddWeaponItem(weapon);
        Inventory.EquipWeapon(weapon);
    }

    public void OnClickGameplayButton()
    {
        // Wraps round: with three presets the index goes 0, 1, 2, 0. The array must not be empty,
        // as the remainder by zero throws.
        Config.CurrentGamePlayTest = (Config.CurrentGamePlayTest + 1) % Config.GamePlayFPSControllerSettingsArrayLength;
        _currentGamePlayText.Text = $"GAMEPLAY:{Config.ApplyGamePlayTestAbTest()}";
    }

    public void OnClickControllingData()
    {
        // A revision that is not set counts as 1, so the first click asks for 2.
        Config.OverrideVersion(
            ControllingRevision,
            $"{RemoteConfigSettings.GetVersion(ControllingRevision, "1").IntParse() + 1}"
        );
        // Read only after the override, so that a key that depends on the revision is already the
        // new one.
        var key = Keys.TitleData.ControllingData;
        _currentControllingDataText.Text = $"Controlling:{key}";
        // Without text under the key, or with text that yields no object, the label has moved on
        // but the match keeps its present data.
        if (
            PlayfabDataManager.Instance.TitleData?.GetValueOrDefault(key) is not { } text
            || JsonHelper.Deserialize<ControllingData>(text) is not { } data
        )
            return;
        // Stored before the controller applies its settings and the message goes out, so that
        // whoever reads the config in response finds the new data.
        Config.ControllingData = data;
        Stage.Find<FPSControllerVadedu>()?.ApplyPhsyicSettings();
        MessageBroker.Publish(QualityManager.Instance.GameplaySettings);
    }

    private void StepWeapon(int step)
    {
        var weapons = InventorySettings.Instance.OrderedAllWeaponData.FindAll(weapon => !weapon.IsConsumable);
        // With five weapons, a step back from 0 gives -1 and so 4, and a step forward from 4 gives
        // 5 % 5 = 0. A first step back, from -1, also lands on 4. The list needs at least one
        // weapon that is not consumable.
        _weaponIndex = _weaponIndex + step < 0 ? weapons.Count - 1 : (_weaponIndex + step) % weapons.Count;
        Give(
            new PlayerWeaponItem(
                weapons[_weaponIndex].ID,
                RunningMatch.LocalPlayerId,
                1,
                _weaponSkinIndex,
                null,
                new OwnerProfile(RunningMatch.LocalPlayerId)
            )
        );
    }

    public void _NextAttachment(AttachmentSlotTypes slot)
    {
        if (Inventory.EquippedWeapon is not { } held)
            return;
        if (held.WeaponId != _lastWeaponId)
        {
            _nextAttachmentSlotIndexDic.Clear();
            foreach (var each in Enum.GetValues<AttachmentSlotTypes>())
                _nextAttachmentSlotIndexDic[each] = 0;
        }
        _lastWeaponId = held.WeaponId;
        // The count goes up before it is used, so three candidates come in the order 1, 2, 0. The
        // default covers a slot with no entry yet.
        var place = _nextAttachmentSlotIndexDic[slot] = (byte)(_nextAttachmentSlotIndexDic.GetValueOrDefault(slot) + 1);

        var candidates = Array.FindAll(
            InventorySettings.Instance.AllAttachmentData,
            attachment => attachment.Weapon.ID == held.WeaponId && attachment.SlotType == slot
        );
        if (candidates.Length == 0)
            return;
        // Past the last candidate it starts over; a single candidate is therefore given on every
        // press.
        if (place >= candidates.Length)
            place = 0;
        _nextAttachmentSlotIndexDic[slot] = place;
        var next = candidates[place];
        Give(next.EDITOR_EnableAttachment(held));
        PlayfabLocalLayer.Instance.EquipAttachment(next);
    }

    private void Give(PlayerWeaponItem weapon)
    {
        Hold(weapon);
        weapon.AmmoData.Reset();
        // Taken after Hold so that the new weapon is included, and copied so that a refresh does
        // not walk the inventory's own list while adding to it.
        _equippedWeapons = [.. Inventory.PlayerWeaponItemList];
    }

    // A spawn hands out its own weapons first.
    public void OnClickRefresh() => Routine.After(Clock.Delta, () => _equippedWeapons.ForEach(Hold), owner: this);
}
