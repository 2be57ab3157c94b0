namespace Fenwick.Game.Menu.Profile;

public sealed partial class PlayerProfileWindow
{
    /// <summary>The character first, then a weapon for each slot that the profile shows.</summary>
    private void BuildEquippedCells()
    {
        ClearCells(_equippedItemList);
        var (inventory, record) = (InventorySettings.Instance, _playerProfileData);
        if (_isLocalProfile)
        {
            foreach (var (item, locked) in LocalEquipped())
                AddEquipped(item, locked);
            return;
        }
        if (record.EquippedChar is { } character && inventory.GetCharacter(character.ItemId) is not null)
            AddEquipped(
                new PlayerCharacterItem(character.ItemId, (byte)Math.Max(1, character.Level), 0),
                locked: false
            );
        foreach (var slot in inventory.ProfileWindowWeaponTypes)
        {
            if (
                record.EquippedWeapons.TryGetValue(slot, out var weapon)
                && inventory.GetWeapon(weapon.ItemId) is not null
            )
            {
                AddEquipped(Placeholder(weapon.ItemId, weapon.Level), locked: false);
            }
        }

        void AddEquipped(IUpgradableItem item, bool locked) =>
            _equippedItemList.Add(
                Cell(
                    _equippedItemsParent,
                    ItemDataUIPrefabType.ProfileWindowEquippedItem,
                    _equippedItemList.Count,
                    item,
                    locked
                )
            );
    }

    /// <summary>
    /// The player's own character, then his weapon for each slot that the card shows, or the slot's first weapon, locked,
    /// where he has none.
    /// </summary>
    private static IEnumerable<(IUpgradableItem Item, bool Locked)> LocalEquipped()
    {
        var inventory = InventorySettings.Instance;
        yield return (Local.GetEquippedCharacter(inMatch: false), false);
        foreach (var slot in inventory.ProfileWindowWeaponTypes)
        {
            if (Local.EquippedWeapons.TryGetValue(slot, out var id) && Local.GetPlayerWeaponData(id) is { } owned)
                yield return (owned, false);
            else if (inventory.AllWeaponData.FirstOrDefault(weapon => weapon.SlotType == slot) is { } first)
                yield return (Placeholder(first.ID, 1), true);
        }
    }

    private static PlayerWeaponItem Placeholder(int weaponId, int level) =>
        new(
            weaponId,
            OwnerProfile.NoPlayer,
            (byte)Math.Clamp(level, 1, byte.MaxValue),
            [],
            new OwnerProfile(OwnerProfile.NoPlayer)
        );

    /// <summary>
    /// Starts painting the pictures that the player's own card opens on, his loadout's and what his character wears, on
    /// a spare core, so that the card's first frame finds them painted instead of waiting for them. Those that the card,
    /// made already, still holds ready are passed over: home comes back after every window, and reading them again each
    /// time only to let them go two seconds later kept megabytes in hand for nothing.
    /// </summary>
    public static void PaintLoadoutAhead()
    {
        // Nothing is painted without a window, and nothing is known of the loadout before the player's data.
        if (Display.Device is null || !PlayfabDataManager.Instance.IsLocalDataReady)
            return;
        var held =
            WindowSettings.IsReadyStatic
            && WindowSettings.Instance.GetLoadedWindow(WindowTypes.PlayerProfileWindow) is { } card
                ? InterfacePainter.PicturesHeldBy(card.Rect)
                : [];
        foreach (var (item, _) in LocalEquipped())
            Prepare(item.AdressableRender);
        foreach (var armor in LocalArmors())
            Prepare(armor.AdressableRender);

        void Prepare(string address)
        {
            if (AssetLibrary.Find<Sprite>(address) is { } picture && !held.Contains(picture))
                picture.Prepare();
        }
    }

    /// <summary>What the shown character wears, looked up by the item itself rather than by its place in a list.</summary>
    private IEnumerable<IUpgradableItem> ShownArmors()
    {
        if (_isLocalProfile)
            return LocalArmors();
        return _playerProfileData
            .EquippedArmors.Values.Where(armor =>
                armor.ItemId != 0 && InventorySettings.Instance.GetArmor(armor.ItemId) is not null
            )
            .Select(armor => new PlayerArmorItem(armor.ItemId, (byte)Math.Max(1, armor.Level)));
    }

    private static IEnumerable<PlayerArmorItem> LocalArmors() =>
        Local
            .EquippedArmorIdDic.Where(entry => entry.Value != 0)
            .Select(entry => Local.GetEquippedArmor(entry.Key))
            .OfType<PlayerArmorItem>();

    /// <summary>
    /// The weapon's attachments: the player's own as he fitted them, or another's from his record, completed with the
    /// weapon's free ones in the slots that the record leaves open.
    /// </summary>
    private IEnumerable<PlayerAttachmentItem> ShownAttachments(IUpgradableItem item)
    {
        if (item is not PlayerWeaponItem weapon)
            return [];
        var weaponId = (byte)weapon.WeaponId;
        if (_isLocalProfile)
            return Local.GetPlayerWeaponData(weapon.WeaponId)?.ActiveAttachments ?? [];
        var catalog = PlayfabDataManager.Instance.AttachmentCatalogItemDataDic.GetValueOrDefault(weaponId);
        List<PlayerAttachmentItem> shown =
        [
            .. (_playerProfileData.EquippedAttachments.GetValueOrDefault(weapon.WeaponId) ?? [])
                .Where(id => catalog?.ContainsKey(id) == true)
                .Select(id => new PlayerAttachmentItem(weaponId, id, 1)),
        ];
        foreach (var free in catalog?.Values.Where(attachment => attachment.IsFree) ?? [])
            if (!shown.Exists(attachment => attachment.SlotType == free.AttachmentData.SlotType))
                shown.Add(new PlayerAttachmentItem(weaponId, free.AttachmentData.ID, 1));
        return shown;
    }

    private PlayfabCatalogItemDataUI Cell(
        UiRect parent,
        ItemDataUIPrefabType type,
        int index,
        IUpgradableItem item,
        bool locked = false
    )
    {
        var cell = PlayfabCatalogItemDataUI.Build(type);
        parent.Holding(cell);
        cell.InitializeWithCallback(item, index, ChangeSelectedEquippedItemOf(type), 0, locked);
        return cell;
    }

    private PlayfabCatalogItemDataUI Cell(UiRect parent, int index, PlayerAttachmentItem attachment)
    {
        var cell = PlayfabCatalogItemDataUI.Build(ItemDataUIPrefabType.ProfileWindowAttachment);
        parent.Holding(cell);
        cell.InitializeWithCallback(attachment, index, ChangeSelectedEquippedItemOf(cell.UIPrefabType), 0, false);
        return cell;
    }

    /// <summary>Only the equipped cells choose what the figure shows; the others answer with their own selection mark.</summary>
    private Action<int> ChangeSelectedEquippedItemOf(ItemDataUIPrefabType type) =>
        type == ItemDataUIPrefabType.ProfileWindowEquippedItem ? ChangeSelectedEquippedItem : _ => { };

    private static void ClearCells(List<PlayfabCatalogItemDataUI> cells)
    {
        foreach (var cell in cells)
            cell.Object.Destroy();
        cells.Clear();
    }

    /// <summary>The player's best weapons by kills, as many as the profile shows.</summary>
    private void ShowWeaponRows(PlayerProfileData record)
    {
        var best = record
            .UsedWeapons.Values.Where(weapon =>
                InventorySettings.Instance.GetWeapon(weapon.weaponID) is { IsConsumable: false }
            )
            .OrderByDescending(weapon => weapon.Kill)
            .ThenByDescending(weapon => weapon.MatchCount)
            .Take(_weaponRows.Length)
            .ToList();
        foreach (var (index, row) in _weaponRows.Index())
        {
            row.Object.SetActive(index < best.Count);
            if (index >= best.Count)
                continue;
            var weapon = best[index];
            var name = InventorySettings.Instance.GetWeapon(weapon.weaponID)!.DisplayName;
            row.Init(name, weapon.Level, weapon.Kill, weapon.Accuracy, weapon.weaponID, weapon.skinID);
        }
        _noWeapons.SetActive(best.Count == 0);
    }
}
