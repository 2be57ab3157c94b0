/*
 * Fills the local layer from a freshly loaded player and then restores what only the device knows:
 * worn gear, custom data the server has not confirmed, and purchases it has not heard of.
 * UpdatePlayerPlayfabDataValues runs it all, and its order matters: items come before gear, and
 * custom data before everything that reads a key from it. Once the values are in place it settles
 * the subscription, reports the first-day session, turns tokens into cards and registers the
 * upgradable items. Listeners hear of the changes through update events sent along the way.
 */
using System.Globalization;
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    /// <summary>
    /// Serves both as the launch number that reports and as the count needed for the additional ads
    /// mark.
    /// </summary>
    private const int ReportedLaunch = 3;

    /// <summary>
    /// Static, so a second load in the same run does not count the session again.
    /// </summary>
    private static bool _sessionCompletedEventSent;

    /// <summary>Takes over a freshly loaded player, and lays what only this device knows over him.</summary>
    public void UpdatePlayerPlayfabDataValues(PlayerPlayfabData player)
    {
        Tags = player.Tags;
        if (ClanUtility.GetClanDataBasicFromPlayer(Tags, player.PlayFabId) is { } clan)
        {
            LocalPlayerClan = PlayfabClanSettings.CreateClan(clan.Tag, clan.Id);
            PlayfabClanSettings.VIEWING_CLAN_ID = clan.Id;
        }
        // Must come before RestoreGear, which looks the saved ids up in these dictionaries;
        // against empty ones every saved piece would seem lost.
        TakeItems(player);
        RestoreGear();
        TakeProfile(player);
        TakeCustomData(player);
        TakeBalances(player);

        // Both end dates are set before UpdateSubscriberTime is called, and IsSubscriber is read
        // only after it.
        SubscriptionExpireDate = player.SubscriptionExpirationDate;
        SubscriptionExpireDatePurchaseOnly = player.SubscriptionExpirationDatePurchaseOnly;
        // What the player bought, the server keeps: its end counts, whatever the player's own data says.
        if (TestStore.ReadSubscriptionEnd(player.PlayerCustomData) is { } bought)
            SubscriptionExpireDatePurchaseOnly = bought;
        UpdateSubscriberTime(updatePurchase: false);
        if (!IsSubscriber)
            TakeOffSubscriberSkins();

        // A missing or unreadable key keeps the value already held.
        LuckyLoonsUserData = ReadCustomData<LuckyLoonsUserData>(DataKeys.UserLuckyLoonsData) ?? LuckyLoonsUserData;
        SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Chest);
        // The version noted on the device goes to the backend only if none is stored there, so a
        // recorded one is not overwritten. It joins the write queue and is not sent at once.
        if (
            Prefs.Plain.HasKey(PrefKeys.UserCreatedVersion)
            && !PlayerCustomData.ContainsKey(DataKeys.UserCreatedVersion)
        )
            UpdatePlayerCustomData(DataKeys.UserCreatedVersion, Prefs.Plain.GetString(PrefKeys.UserCreatedVersion));
        SendUpdateEvent(PlayfabLocalLayerUpdateTypes.LocalPlayerData);

        PlayfabStoreSettings.Instance?.UpdateSubscriberSkins();
        SetDefaultEquippedWeapons();

        // The key period is taken with the campaign, once the player's own updates have gone out.
        RemainingUnlimitedEndTime =
            ReadCustomData<DateTime?>(DataKeys.UnlimitedKeyEndTime) ?? RemainingUnlimitedEndTime;
        AdSettings.Instance?.ReadCampaign(
            GetCustomData(DataKeys.CurrentCampaign),
            GetCustomData(DataKeys.AdjustAttribution)
        );
        PlayerInventoryHelper.CheckPlayerGloveBought(player);
        SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Campaign);

        ReportFirstDaySession();
        CheckAndConvertTokensToItems();
        RegisterUpgradableItems();
    }

    /// <summary>Turns every token into cards of a character or a weapon.</summary>
    public void CheckAndConvertTokensToItems()
    {
        // FindAll returns a list of its own. That matters because adding cards may append a new
        // stack to UserInventory, which would break a loop over the inventory itself.
        foreach (
            var token in UserInventory.FindAll(item => item is { ItemClass: Keys.ItemClass.Token, RemainingUses: > 0 })
        )
        {
            // Read before UseItem empties the stack: 7 tokens give a count of 7, a token stack of
            // 0 and 7 more uses on the target.
            var count = token.RemainingUses!.Value;
            UseItem(token.ItemId, count);
            UpgradableItemData? target = token.ItemId switch
            {
                Keys.ItemId.CharacterToken => GetCharacterForTokenConverting(),
                Keys.ItemId.WeaponToken => GetWeaponForTokenConverting(),
                _ => null,
            };
            if (target == null)
                continue;
            // The backend is told only which item was chosen; the count is added to the local
            // stack below.
            Manager.RequestConvertToken(target.ID.ToString(CultureInfo.InvariantCulture));
            AddRemainingUsesToItem(target.ID.ToString(CultureInfo.InvariantCulture), count);
        }
    }

    /// <summary>Tokens become cards of the second character, once the one worn is settled.</summary>
    public CharacterData GetCharacterForTokenConverting()
    {
        // Called for its side effect: a worn character that is no longer usable is replaced by a
        // default. The result is not needed.
        _ = GetEquippedCharacter(inMatch: false);
        // Goes by position in the settings, so reordering that list changes who receives the
        // cards. Whether the player owns the character plays no part.
        return InventorySettings.Instance.AllCharacterData[1];
    }

    /// <summary>
    /// Takes the first weapon, in settings order, that is in Weapons and does not use special
    /// cards. Level is not checked, so one of level 0 can be chosen too; if none fits, First
    /// throws.
    /// </summary>
    public WeaponData GetWeaponForTokenConverting()
    {
        var weapon = InventorySettings.Instance.AllWeaponData.First(data =>
            GetPlayerWeaponData(data.ID) is { UpgradeCardType: not ItemUpgradeCardTypes.SpecialItem }
        );
        Log.Error("GetWeaponForTokenConverting NOT DESIGNED:" + weapon.Name);
        return weapon;
    }

    /// <summary>
    /// Reads from Instance, so that must be set before the call. Each load brings in the player's
    /// item objects anew, hence the call at its end.
    /// </summary>
    public static void RegisterUpgradableItems()
    {
        IEnumerable<IUpgradableItem> items =
        [
            .. Instance.Weapons.Values,
            .. Instance.Armors.Values,
            .. Instance.Helmets.Values,
            .. Instance.Characters.Values,
        ];
        foreach (var item in items)
            item.RegisterUpgradableItem();
    }

    /// <summary>
    /// The dictionaries are new but the items in them are shared with the loaded player. Replacing
    /// an entry here leaves his dictionary alone; changing an item, or an inner dictionary of skins
    /// or attachments, shows in both.
    /// </summary>
    private void TakeItems(PlayerPlayfabData player)
    {
        ConsumableItems = [.. player.ConsumableItems];
        Weapons = new(player.Weapons);
        WeaponSkins = new(player.WeaponSkins);
        Attachments = new(player.Attachments);
        Gloves = new(player.Gloves);
        GloveSkins = new(player.GloveSkins);
        Armors = new(player.Armors);
        Helmets = new(player.Helmets);
        Boots = new(player.Boots);
        Characters = new(player.Characters);
        PlayerSprays = new(player.Sprays);
        PlayerPerks = new(player.Perks);
        CurrentSpray = player.CurrentSpray;

        // The records were made before the layer knew which attachments are owned.
        foreach (var weapon in Weapons.Values)
            weapon.UpdatePlayerPrefsForLocalPlayer();
    }

    /// <summary>Puts on what was worn last, or the best owned piece in place of one that is gone.</summary>
    private void RestoreGear()
    {
        // Read in full before anything is put on, because each ChangeEquippedArmor overwrites this
        // preference with the pieces worn so far.
        var armor = ReadPreference<Dictionary<ArmorTypes, int>>(PrefKeys.EquippedArmorItemIdDic);
        EquippedArmorIdDic.Clear();
        foreach (var id in armor?.Values.Where(id => IsUsable(GetPlayerArmorData(id))) ?? [])
            ChangeEquippedArmor(id);
        // The counts differ when a saved piece was lost: of 3 saved with 1 gone, 2 go back on and
        // the best owned piece is added, perhaps in place of one of them. With nothing saved, 0
        // against null differs too, so a default is chosen. A saved empty set matches and stays
        // empty.
        if (EquippedArmorIdDic.Count != armor?.Count)
            SetDefaultEquippedArmor(Armors);

        var helmet = Prefs.Plain.GetInt(PrefKeys.EquippedHelmetItemId, PlayerPlayfabData.Nothing);
        // Nothing is also what a missing key reads as, so HasKey tells a player who took the
        // helmet off from one who never chose.
        var isBareByChoice = helmet == PlayerPlayfabData.Nothing && Prefs.Plain.HasKey(PrefKeys.EquippedHelmetItemId);
        // Cleared first because the default methods keep a usable piece, so an id left from an
        // earlier load would stop them from choosing.
        EquippedHelmetId = EquippedBootId = PlayerPlayfabData.Nothing;
        if (IsUsable(GetPlayerHelmetData(helmet)))
            ChangeEquippedHelmet(helmet);
        else if (!isBareByChoice)
            SetDefaultEquippedHelmet(Helmets);

        var boots = Prefs.Plain.GetInt(PrefKeys.EquippedBootItemId, PlayerPlayfabData.Nothing);
        // Boots have no bare-by-choice case: a saved Nothing leads to the default.
        if (IsUsable(GetPlayerBootData(boots)))
            ChangeEquippedBoot(boots);
        else
            SetDefaultEquippedBoot(Boots);

        var character = Prefs.Plain.GetInt(PrefKeys.EquippedCharacterItemId, PlayerPlayfabData.Nothing);
        // Stays in force if the player owns no character, since EquipBest then changes nothing.
        _equippedCharacterId = Marrow_Library.DEFAULT_CHARACTER_ID;
        // Asks for an owned character, so a rented one is not put back on after a load, unlike
        // rented armour, helmets and boots.
        if (GetPlayerCharacterData(character)?.Level > 0)
            ChangeEquippedCharacter(character);
        else
            SetDefaultEquippedCharacter(Characters);
    }

    private void TakeProfile(PlayerPlayfabData player)
    {
        (Id, TitlePlayerID, DisplayName) = (player.PlayFabId, player.TitlePlayerID, player.DisplayName);
        (FlagCode, Country) = (player.CustomFlagCode, player.CountryCode);
        (CreatedTime, AvatarUrl) = (player.CreatedTime, player.AvatarUrl);
        // Matches raise these totals locally; a load replaces them with the loaded figures instead
        // of adding to them.
        TotalKillCount = player.TotalKillCount;
        TotalDeathCount = player.TotalDeathCount;
        TotalRoundCount = player.TotalRoundCount;
        TotalLeaguePoint = player.TotalLeaguePoint;
        TotalBattlePassPoint = player.TotalBattlePassPoint;
        TotalReferralCount = player.TotalReferralCount;
        Elo = player.Elo;
        // The level and experience are the ones the server keeps, which matches raise: a load never puts a player
        // back at the first level.
        (Level, Experience) = (player.Level, player.Experience);
    }

    private void TakeCustomData(PlayerPlayfabData player)
    {
        // The player's dictionary is not copied here, so later local changes are made to it
        // directly.
        PlayerCustomData = player.PlayerCustomData is { Count: > 0 } data ? data : [];
        // Unanswered writes go first, oldest to newest, and the waiting changes last, so the
        // latest value wins: loaded 0, sent 1 and waiting 2 ends as 2. Only the local copy is
        // touched; UpdatePlayerCustomData would queue the keys again and alter the queue while it
        // is being read.
        foreach (
            var (key, value) in _unansweredWrites.Append(PlayerCustomDataStringForUpdate).SelectMany(write => write)
        )
            UpdateLocalPlayerCustomData(key, value);

        // The device's own list wins over the backend's, and the one in memory stays if neither
        // can be read.
        LastEloChangesFromMatches =
            ReadPreference<List<int>>(PrefKeys.LastEloChangesFromMatches)
            ?? ReadCustomData<List<int>>(DataKeys.LastEloChangesFromMatches)
            ?? LastEloChangesFromMatches;

        // A longer local list holds purchases that the backend has not heard of yet.
        if (
            GetCustomData(DataKeys.OneTimeOfferPurhcases)?.Split(',') is { } offers
            && offers.Length >= _oneTimeOfferPurhcases.Count
        )
            _oneTimeOfferPurhcases = [.. offers];
        _liveOfferOneTimePurchases =
            ReadCustomData<Dictionary<string, string>>(DataKeys.LiveOfferOneTimeOfferPurhcases)
            ?? _liveOfferOneTimePurchases;

        // A missing or unreadable addition counts as 0. The invariant culture makes 2.5 read alike
        // whatever language the device uses.
        var addition = float.TryParse(GetCustomData(DataKeys.VTDAddition), CultureInfo.InvariantCulture, out var added)
            ? added
            : 0;
        // The larger total wins: with 12 held here and 5 loaded plus an addition of 2.5, it stays
        // 12.
        TotalValueToDateInUSD = Math.Max(TotalValueToDateInUSDRaw, addition + player.TotalValueToDateInUSD);
        Prefs.Plain.SetInt(PrefKeys.IsPurchaser, IsPurchaser ? 1 : 0);
    }

    /// <summary>
    /// Balances are set, not added, so a load replaces local changes. Writing directly also avoids
    /// the event that ModifyWeaponPoints would send for each kind of point.
    /// </summary>
    private void TakeBalances(PlayerPlayfabData player)
    {
        PlayerCurrencies[CurrencyTypes.SoftCurrency] = player.SoftCurrency;
        PlayerCurrencies[CurrencyTypes.HardCurrency] = player.HardCurrency;
        PlayerCurrencies[CurrencyTypes.SpinTicket] = player.SpinTicket;
        PlayerCurrencies[CurrencyTypes.DismantleToken] = player.DismantleToken;
        PlayerCurrencies[CurrencyTypes.LuckyDrawNew] = player.LuckyDrawNew;
        PlayerCurrencies[CurrencyTypes.LuckyLoonsOld] = player.LuckyLoonsOld;
        PlayerCurrencies[CurrencyTypes.GenericToken] = player.GenericToken;
        VirtualCurrencyRechargeTime = player.VirtualCurrencyRechargeTime;

        PlayerWeaponPoints[ItemUpgradeCardTypes.MeleePoint] = player.MeleePoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.PistolPoint] = player.PistolPoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.ShotgunPoint] = player.ShotgunPoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.SMGPoint] = player.SMGPoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = player.RiflePoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.SniperPoint] = player.SniperPoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.ArmorPoint] = player.ArmorPoint;
        PlayerWeaponPoints[ItemUpgradeCardTypes.CharacterPoint] = player.CharacterPoint;
    }

    private void TakeOffSubscriberSkins()
    {
        // ToList takes a snapshot, so entries can be replaced during the loop. A weapon that is
        // itself for subscribers only is passed over; the others get a new item with skin 0 at the
        // same level.
        foreach (var (id, weapon) in Weapons.ToList())
            if (
                !weapon.CatalogItemData.IsSubscriberOnly
                && SubscriptionSettings.IsSkinSubscriberOnly(weapon.CatalogSkinItemData.WeaponSkinData)
            )
                Weapons[id] = new(weapon, 0, weapon.Level);
        // Gloves are judged by the rarity of the skin, where weapons ask the subscription
        // settings.
        if (EquippedGlove is { CatalogGloveSkinData.GloveSkinData.ItemRarity: ItemRarity.Subscription } glove)
            EquipGloveSkin(glove.GloveId, 0);
    }

    private void ReportFirstDaySession()
    {
        if (!IsD0 || _sessionCompletedEventSent)
            return;
        // Set only once the first-day check has passed, and before the launch check, so each run
        // adds at most one to the count.
        _sessionCompletedEventSent = true;
        var count = Prefs.Plain.GetInt(PrefKeys.AdWatchCountInD0) + 1;
        Prefs.Plain.SetInt(PrefKeys.AdWatchCountInD0, count);
        if (Prefs.Plain.GetInt(PrefKeys.LaunchNumber) != ReportedLaunch)
            return;
        // On the third launch, a count of 3 sends both marks, while a count of 2 sends only the
        // second.
        if (count >= ReportedLaunch)
            Report("ads_sessionscompleted_3_d0");
        Report("sessionscompleted_3_d0");

        static void Report(string name) => ReportFirstDayMark(name, attributionToken: name);
    }
}
