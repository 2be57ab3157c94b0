namespace Fenwick.Game.Menu.Settings;

// A developer's buttons for trying movement presets, controlling data, weapons and attachments in a running match.
public sealed partial class SettingsVideoUI
{
    private const string ControllingRevision = "ControllingDataRevision";

    private Button? _changeGameplayButton;
    private Label? _currentGamePlayText;
    private Button? _controllingDataButton;
    private Label? _currentControllingDataText;
    private Button? _nextWeapon,
        _prevWeapon,
        _refreshButton;
    private readonly Dictionary<AttachmentSlotTypes, byte> _nextAttachmentSlotIndexDic = [];
    private int _lastWeaponId;

    /// <summary>What the player carried after the last change made here, handed back after each of his spawns.</summary>
    private List<PlayerWeaponItem>? _equippedWeapons;
    private int _weaponIndex = -1;

    /// <summary>Weapons handed out for a try wear their first skin.</summary>
    private readonly byte _weaponSkinIndex = 0;

    private static PlayerStats LocalPlayer => RunningMatch.LocalPlayer;
    private static PlayerInGameInventory Inventory => LocalPlayer.Inventory;
    private static RemoteConfigSettings Config => RemoteConfigSettings.Instance;

    /// <summary>
    /// The tab holds them only in a match of a developer's build: they hand out any weapon, which in a player's build
    /// would be a cheat against everyone else in the room.
    /// </summary>
    private static bool HasTestControls =>
        DebugSettings.Instance is { DebugCanvasPro: true } && SceneChangeHelper.IsInGame;

    private UiRect TestControls() =>
        Ui.Well(
            Ui.Row(_currentGamePlayText = Ui.Text().Grow(), _changeGameplayButton = Ui.IconButton(Icons.ChevronRight)),
            Ui.Row(
                _currentControllingDataText = Ui.Text().Grow(),
                _controllingDataButton = Ui.IconButton(Icons.ChevronRight)
            ),
            Ui.Actions(
                _prevWeapon = Ui.Button("Previous weapon"),
                _nextWeapon = Ui.Button("Next weapon"),
                _refreshButton = Ui.Button("Refresh")
            ),
            Ui.Actions([
                .. Enum.GetValues<AttachmentSlotTypes>()
                    .Select(slot => Ui.Button($"{slot}", () => _NextAttachment(slot))),
            ])
        );

    /// <summary>Each time the tab shows, it reads which preset and which controlling data the match runs on.</summary>
    private void ShowTestState()
    {
        if (_currentGamePlayText is not null)
            _currentGamePlayText.Text =
                $"GAMEPLAY: {GameModeSettings.Instance.SelectedGameMode.FPSControllerSettings.Name}";
        _currentControllingDataText?.Text = $"Controlling:{Keys.TitleData.ControllingData}";
    }

    public void OnClickGameplayButton()
    {
        Config.CurrentGamePlayTest = (Config.CurrentGamePlayTest + 1) % Config.GamePlayFPSControllerSettingsArrayLength;
        var preset = Config.ApplyGamePlayTestAbTest();
        _currentGamePlayText?.Text = $"GAMEPLAY:{preset}";
    }

    public void OnClickControllingData()
    {
        Config.OverrideVersion(
            ControllingRevision,
            $"{RemoteConfigSettings.GetVersion(ControllingRevision, "1").IntParse() + 1}"
        );
        var key = Keys.TitleData.ControllingData;
        var data = PlayfabDataManager.Instance.TitleData?.GetValueOrDefault(key) is { } text
            ? JsonHelper.Deserialize<ControllingData>(text)
            : null;
        if (data is not null)
            Config.ControllingData = data;
        _currentControllingDataText?.Text = $"Controlling:{key}";
        // A revision that the title data lacks names its key and changes nothing.
        if (data is null)
            return;
        Stage.Find<FPSControllerVadedu>()?.ApplyPhsyicSettings();
        MessageBroker.Publish(QualityManager.Instance.GameplaySettings);
    }

    public void OnClickNextWeapon() => CycleWeapon(1);

    public void OnClickPrevWeapon() => CycleWeapon(-1);

    public void _NextAttachment(AttachmentSlotTypes slot)
    {
        if (Inventory.EquippedWeapon is not { } held)
            return;
        if (held.WeaponId != _lastWeaponId)
        {
            _nextAttachmentSlotIndexDic.Clear();
            foreach (var each in Enum.GetValues<AttachmentSlotTypes>())
                _nextAttachmentSlotIndexDic[each] = 0;
            _lastWeaponId = held.WeaponId;
        }
        _nextAttachmentSlotIndexDic[slot]++;
        var candidates = Array.FindAll(
            InventorySettings.Instance.AllAttachmentData,
            attachment => attachment.Weapon.ID == held.WeaponId && attachment.SlotType == slot
        );
        if (candidates.Length == 0)
            return;
        if (_nextAttachmentSlotIndexDic[slot] >= candidates.Length)
            _nextAttachmentSlotIndexDic[slot] = 0;
        var next = candidates[_nextAttachmentSlotIndexDic[slot]];
        Hold(next.EDITOR_EnableAttachment(held));
        PlayfabLocalLayer.Instance.EquipAttachment(next);
        _equippedWeapons = [.. Inventory.PlayerWeaponItemList];
    }

    public void OnClickRefresh() => Routine.Start(RestoreWeapons(), owner: this);

    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (
            PlayerStatManager.Instance?.LocalPlayerStats is { } local
            && spawn.PlayerSpawnData.PlayerID == local.PlayerId
        )
            OnClickRefresh();
    }

    private void CycleWeapon(int step)
    {
        var weapons = InventorySettings.Instance.OrderedAllWeaponData.FindAll(weapon => !weapon.IsConsumable);
        _weaponIndex += step;
        if (_weaponIndex < 0)
            _weaponIndex = weapons.Count - 1;
        _weaponIndex %= weapons.Count;
        var weapon = new PlayerWeaponItem(
            weapons[_weaponIndex].ID,
            LocalPlayer.PlayerId,
            1,
            _weaponSkinIndex,
            null,
            new OwnerProfile(LocalPlayer.PlayerId)
        );
        Hold(weapon);
        _equippedWeapons = [.. Inventory.PlayerWeaponItemList];
        weapon.AmmoData.ChangeAmmoSettings(weapon.AmmoData.ClipSize, weapon.AmmoData.MaxAmmo);
    }

    /// <summary>A spawn hands out its own weapons first, so the restore waits a frame for it.</summary>
    private IEnumerable<Wait> RestoreWeapons()
    {
        yield return Wait.Frame;
        foreach (var weapon in _equippedWeapons ?? [])
            Hold(weapon);
    }

    private static void Hold(PlayerWeaponItem weapon)
    {
        Inventory.AddWeaponItem(weapon);
        Inventory.EquipWeapon(weapon);
    }
}
