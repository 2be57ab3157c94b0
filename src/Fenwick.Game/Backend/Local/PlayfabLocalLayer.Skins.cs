using System.Globalization;
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

// Which skin and attachments an item wears is a choice of this device.
public sealed partial class PlayfabLocalLayer
{
    private Dictionary<int, byte> _localSkinSavings = [];
    private Dictionary<int, List<byte>> _localAttachmentSavings = [];

    /// <summary>
    /// Skin ids by item id, for weapons and gloves alike. Assigning keeps the layer's own map on the device; the map
    /// assigned is not taken, so a caller changes the map that it read and assigns to save it.
    /// </summary>
    public Dictionary<int, byte> LocalSkinSavings
    {
        get => _localSkinSavings;
        set => SavePreference(PrefKeys.LocalSkinSave, _localSkinSavings);
    }

    /// <summary>Attachment ids by weapon id, saved on the device as the skins are.</summary>
    public Dictionary<int, List<byte>> LocalAttachmentSavings
    {
        get => _localAttachmentSavings;
        set => SavePreference(PrefKeys.LocalAttachmentSave, _localAttachmentSavings);
    }
    public PlayerGloveItem? EquippedGlove => Gloves.GetValueOrDefault(Keys.ItemId.GloveId);
    public PlayerGloveItem? CurrentGlove => EquippedGlove;

    public PlayerWeaponSkinItem? GetPlayerWeaponSkinData(int weaponId, byte skinId) =>
        WeaponSkins.GetValueOrDefault(weaponId)?.GetValueOrDefault(skinId);

    public byte GetCurrentSkinID(int weaponId) => GetPlayerWeaponData(weaponId)?.SkinId ?? 0;

    public byte GetCurrentGloveSkinId(int gloveId) => Gloves.GetValueOrDefault(gloveId)?.SkinId ?? 0;

    public bool HasSkin(WeaponSkinData skin) => GetPlayerWeaponSkinData(skin.WeaponData.ID, skin.Index) != null;

    public bool EquipSkin(int weaponId, byte skinId)
    {
        // A weapon that the inventory has not heard of gets its empty stack, as any looked-up item does.
        _ = GetItem(weaponId.ToString(CultureInfo.InvariantCulture));
        RememberSkin(weaponId, skinId);
        if (GetPlayerWeaponData(weaponId) is { } weapon)
            Weapons[weaponId] = new(weapon, skinId, weapon.Level);
        return true;
    }

    public bool EquipGloveSkin(byte gloveId, byte skinId)
    {
        RememberSkin(gloveId, skinId);
        var glove = Gloves[gloveId] = new(gloveId, skinId);
        Record?.AddGloveToInventory(glove.CatalogGloveData.ItemId, glove);
        Record?.AddGloveSkinToInventory(new(gloveId, skinId));
        return true;
    }

    /// <summary>Fits an attachment in place of the one chosen for its slot.</summary>
    public void EquipAttachment(AttachmentData attachment)
    {
        var weaponId = attachment.Weapon.ID;
        var chosen = _localAttachmentSavings.TableOf(weaponId);
        chosen.RemoveAll(id => InventorySettings.Instance.GetAttachment(weaponId, id)?.SlotType == attachment.SlotType);
        chosen.Add(attachment.ID);
        LocalAttachmentSavings = _localAttachmentSavings;
        GetPlayerWeaponData(weaponId)?.AddAttachment(new(weaponId, attachment.ID, 1));
        EventManager.Send(EventAttachmentEquip.Create(attachment));
    }

    public void ReceiveSkinOnLocal(WeaponSkinData skin)
    {
        var skins = WeaponSkins.TableOf(skin.WeaponData.ID);
        if (!skins.TryGetValue(skin.Index, out var owned))
            skins[skin.Index] = owned = new(skin.WeaponData.ID, skin.Index);
        (owned.CurrentFragmentCount, owned.Level) = (0, 1);
    }

    private void RememberSkin(int itemId, byte skinId)
    {
        _localSkinSavings[itemId] = skinId;
        LocalSkinSavings = _localSkinSavings;
    }
}
