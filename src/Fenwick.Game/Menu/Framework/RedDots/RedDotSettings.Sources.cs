/*
 * Rebuilds the registry's categories from the player's records, the shop, the missions and the
 * clan. RegisterSources ties the game's events to handlers, which run the matching update at once
 * or a frame later through Run. An update typically clears its category and then adds an entry for
 * each reason that still holds, so it can be repeated without leaving stale ones. Upgrade and
 * unlock dots share CardsHeld and CanPayForNextLevel, so both follow the same idea of what a
 * player can afford. Clan chat is the one source bound apart, because its channel changes with the
 * clan.
 */
using System.Globalization;

namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>
/// What each category holds. The upgrade dots carry the menu's main nudge: an item shows one once the player has the
/// cards for its next level or, having paid before, the hard currency to upgrade it at once.
/// </summary>
public sealed partial class RedDotSettings
{
    /// <summary>
    /// Holds the chat subscription of the current clan alone, apart from those that last as long as
    /// the registry's other bindings.
    /// </summary>
    private CompositeDisposable _clanChatDisposable = [];

    // The timed items whose dots the chest rule keeps; the chests' own settings hold their records.
    private static TimedItemData? _freeChestSmall => TimedItemsSettings.Instance.FreeSmallChestData;
    private static TimedItemData? _freeChestBig => TimedItemsSettings.Instance.FreeBigChestData;
    /// <summary>
    /// Looked up by its id on each read, and null when there is no such item.
    /// </summary>
    private static TimedItemData? _dailySupplyPack =>
        TimedItemsSettings.Instance.GetTimedItemData(Keys.TimedItemData.DailySupplyPackId);

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    public void RefreshUpgradeDots()
    {
        // The saved turns of both offers are dropped, so a restart begins again with the most
        // valuable item, unless another turn is taken before then and writes the list back.
        ClearAvaibleItemIdSave(MainMenuFlowSettings.REDDOT_BUY_UPGRADE_OFFER_CATEGORY);
        ClearAvaibleItemIdSave(MainMenuFlowSettings.REDDOT_UPGRADE_OFFER_CATEGORY);
        UpdateWeaponUpgradeDot();
        UpdateWeaponUnlockDot();
        UpdateArmorUpgradeDot();
        UpdateArmorUnlockDot();
        UpdateCharacterUpgradeDot();
        UpdateCharacterUnlockDot();
        // Runs after the six rebuilds, so it finds their categories complete.
        UpdateLivingDots();
    }

    /// <summary>A dot while any skin that is not a subscriber's has fragments to spare.</summary>
    public void UpdateDismantleDot()
    {
        // Cleared before the test, so the dot goes once no skin qualifies. However many do, a
        // single entry stands for them all.
        Clear(RedDotMainCategory.Dismantle);
        if (
            Layer
                .WeaponSkins.Values.SelectMany(skins => skins.Values)
                .Any(skin =>
                    skin.Level != 0
                    && skin.CurrentFragmentCount > 0
                    && skin.CatalogSkin.WeaponSkinData.ItemRarity != ItemRarity.Subscription
                )
        )
            Append(RedDotMainCategory.Dismantle, "1");
    }

    /// <summary>
    /// Clan chat is not bound here: OnLocalPlayerClanSet does that each time the clan is set.
    /// </summary>
    private void RegisterSources()
    {
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerDataUpdate);
        Handle<EventPlayfabPurchaseComplete>(OnPlayfabPurchaseComplete);
        Handle<EventFriendsDataUpdate>(OnFriendsDataUpdate);
        Handle<EventPurchaseCompleted>(OnEventPurchaseCompleted);
        Handle<EventFreeRewardCollected>(OnFreeRewardCollected);
        Handle<EventChestAnimationWatch>(OnChestAnimationWatched);
        Handle<EventMissionProgressUpdate>(OnMissionsUpdate);
        Handle<EventMissionRewardCollect>(OnMissionRewardCollected);
        Handle<EventMilestonePassUpdate>(OnPassUpdate);
        MessageBroker.Subscribe<EventClanDataUpdate>(OnClanDataUpdate).AddTo(Compositedisposable);
        MessageBroker
            .Subscribe<EventLocalPlayerClanInvitationUpdate>(OnLocalPlayerClanInvitationReceive)
            .AddTo(Compositedisposable);
        MessageBroker.Subscribe<EventLocalPlayerClanSet>(_ => OnLocalPlayerClanSet()).AddTo(Compositedisposable);
    }

    private void OnEventPurchaseCompleted(EventPurchaseCompleted _) => UpdateDots(forced: false);

    private void OnFreeRewardCollected(EventFreeRewardCollected _) => UpdateLivingDots();

    private void OnMissionsUpdate(EventMissionProgressUpdate _) => Run(LateUpdateMissions());

    private void OnMissionRewardCollected(EventMissionRewardCollect _) => Run(LateUpdateMissions());

    private void OnPassUpdate(EventMilestonePassUpdate _) => MilestoneControl();

    private void OnLocalPlayerClanInvitationReceive(EventLocalPlayerClanInvitationUpdate _) =>
        UpdateNewInvitesForPlayer();

    private void OnLocalLayerDataUpdate(EventLocalLayerDataUpdate update)
    {
        // A campaign update rebuilds nothing here.
        if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Campaign)
            return;
        // The categories are rebuilt at once, while the living dots follow a frame later.
        UpdateDots(forced: false);
        Run(WaitForLivingDotsUpdate());
    }

    private void OnChestAnimationWatched(EventChestAnimationWatch _)
    {
        UpdateChestDot();
        UpdateDismantleDot();
        // Saved last, so that the save holds the results of both updates.
        SaveReddotData();
    }

    private IEnumerable<Wait> WaitForLivingDotsUpdate()
    {
        yield return Wait.Frame;
        UpdateLivingDots();
    }

    private void UpdateWeaponUpgradeDot()
    {
        // Consumables get categories of their own, and an equipped weapon is listed twice: once
        // among its kind and once among the equipped of that kind.
        var (weapons, consumables) = OwnedWeaponsByKind(bought: true);
        var equipped = Layer.EquippedWeapons.Values.ToHashSet();
        AddReddotsForUpgradableItemUpgrade(weapons, RedDotMainCategory.WeaponUpgrade);
        AddReddotsForUpgradableItemUpgrade(
            weapons.Where(weapon => equipped.Contains(weapon.GlobalID)),
            RedDotMainCategory.EquippedWeaponUpgrade
        );
        AddReddotsForUpgradableItemUpgrade(consumables, RedDotMainCategory.ConsumableWeaponUpgrade);
        AddReddotsForUpgradableItemUpgrade(
            consumables.Where(weapon => equipped.Contains(weapon.GlobalID)),
            RedDotMainCategory.EquippedConsumableWeaponUpgrade
        );
    }

    private void UpdateWeaponUnlockDot()
    {
        // False only lifts the bought filter, so bought weapons are still in these lists; the
        // unlock loop passes over them itself.
        var (weapons, consumables) = OwnedWeaponsByKind(bought: false);
        AddReddotsForUpgradableItemUnlock(weapons, RedDotMainCategory.WeaponUnlock);
        AddReddotsForUpgradableItemUnlock(consumables, RedDotMainCategory.ConsumableWeaponUnlock);
    }

    /// <summary>
    /// Weapons hidden from the weapons window are dropped in either case, so they never get an
    /// upgrade or unlock dot here.
    /// </summary>
    private static (List<PlayerWeaponItem> Weapons, List<PlayerWeaponItem> Consumables) OwnedWeaponsByKind(bool bought)
    {
        var shown = Layer
            .Weapons.Values.Where(weapon => weapon.WeaponData.ShowInWeaponsWindow && (!bought || weapon.IsBought))
            .ToList();
        return (
            shown.FindAll(weapon => !weapon.WeaponData.IsConsumable),
            shown.FindAll(weapon => weapon.WeaponData.IsConsumable)
        );
    }

    // A player whose records are not loaded yet has no items to dot.
    private static List<IUpgradableItem> Armour() =>
        [
            .. InventorySettings
                .Instance.AllArmorData.Reverse()
                .Select(armour => Layer.Armors.GetValueOrDefault(armour.ID))
                .OfType<IUpgradableItem>(),
        ];

    /// <summary>
    /// The order is reversed, so the last character in the settings comes first. It matters to the
    /// selection, which takes the first entry in order, or the first among equal values. Characters
    /// without a record become null and OfType drops them.
    /// </summary>
    private static List<IUpgradableItem> Characters() =>
        [
            .. InventorySettings
                .Instance.AllCharacterData.Reverse()
                .Select(character => Layer.Characters.GetValueOrDefault(character.ID))
                .OfType<IUpgradableItem>(),
        ];

    private void UpdateArmorUpgradeDot()
    {
        var equipped = Layer.EquippedArmorIdDic.Values.ToHashSet();
        // The list is built once and serves both the full category and its equipped part.
        var armour = Armour();
        AddReddotsForUpgradableItemUpgrade(armour, RedDotMainCategory.ArmorUpgrade);
        AddReddotsForUpgradableItemUpgrade(
            armour.Where(item => equipped.Contains(item.GlobalID)),
            RedDotMainCategory.EquippedArmorUpgrade
        );
    }

    private void UpdateArmorUnlockDot() => AddReddotsForUpgradableItemUnlock(Armour(), RedDotMainCategory.ArmorUnlock);

    private void UpdateCharacterUpgradeDot()
    {
        AddReddotsForUpgradableItemUpgrade(Characters(), RedDotMainCategory.CharacterUpgrade);
        // Without any character records the list is empty, so the equipped character is not asked
        // for and the category is merely cleared.
        AddReddotsForUpgradableItemUpgrade(
            Layer.Characters.Count > 0 ? [Layer.GetEquippedCharacter(inMatch: false)] : [],
            RedDotMainCategory.EquippedCharacterUpgrade
        );
    }

    private void UpdateCharacterUnlockDot() =>
        AddReddotsForUpgradableItemUnlock(Characters(), RedDotMainCategory.CharacterUnlock);

    /// <summary>
    /// Takes one from the stack before comparing. For a card price of 10, a stack of 11 leaves 10
    /// and earns a dot, while a stack of 10 leaves 9 and earns one only if hard currency can pay
    /// instead.
    /// </summary>
    private void AddReddotsForUpgradableItemUpgrade(IEnumerable<IUpgradableItem> items, RedDotMainCategory category)
    {
        Clear(category);
        foreach (var item in items)
        {
            // Level 0 belongs to the unlock categories, and an item at its top level has nothing
            // left to buy.
            if (item.Level >= item.MaxLevel || item.Level == 0 || !item.AllRequirementsCompletedNextLevel)
                continue;
            // One use of the stack is the item itself.
            if (CanPayForNextLevel(item, CardsHeld(item) - 1))
                Add([category], DotName(item), item);
        }
    }

    /// <summary>
    /// An item not yet bought takes no use of the stack for itself, so the whole stack counts: 10
    /// cards meet a price of 10.
    /// </summary>
    private void AddReddotsForUpgradableItemUnlock(IEnumerable<IUpgradableItem> items, RedDotMainCategory category)
    {
        Clear(category);
        foreach (var item in items)
            if (!item.IsBought && item.AllRequirementsCompletedNextLevel && CanPayForNextLevel(item, CardsHeld(item)))
                Add([category], DotName(item), item);
    }

    /// <summary>
    /// A stack without a use count is taken as holding no cards.
    /// </summary>
    private static int CardsHeld(IUpgradableItem item) =>
        Layer.GetItem(item.GlobalID.ToString(CultureInfo.InvariantCulture)).RemainingUses ?? 0;

    /// <summary>The name of an item's upgrade or unlock entry, which changes with its level.</summary>
    public static string DotName(IUpgradableItem item) =>
        Utility.GetCombinedUnderdashString(
            item.GlobalID.ToString(CultureInfo.InvariantCulture),
            item.Level.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>The currency price of the level plays no part: a player short of it still has a reason to look.</summary>
    private static bool CanPayForNextLevel(IUpgradableItem item, int cards)
    {
        var enoughCards = cards >= item.UpgradeCardPrice;
        // Cards alone decide unless the player has spent more than the threshold, equal not being
        // enough, and the item has an instant price. That price is worked out only once the
        // threshold is passed.
        if (
            !(Layer.TotalValueToDateInUSDRaw > PlayfabDataManager.Instance.VTDRawControlForInstantUpgrade)
            || item.CalculateUpgradableItemInstantUpgradeHCPrice() is var price && price == UpgradePrice.NotSold
        )
            return enoughCards;
        // The reduction comes after the NotSold test, so that marker is never scaled. Rounding
        // goes up: with a factor of 0.8, a price of 101 becomes 80.8 and then 81.
        if (Layer.IsSubscriber)
            price = Num.CeilToInt(price * SubscriptionSettings.Instance.SubscriberBenefits.WeaponUpgradeCostReduce);
        // Either way of paying is enough, and the balance is read only when the cards fall short.
        return enoughCards || Layer.PlayerCurrencies[CurrencyTypes.HardCurrency] >= price;
    }

    private void UpdateMissionDot()
    {
        // Cleared before the loaded check, so the three categories stay empty until the missions
        // are there.
        Clear(RedDotMainCategory.DailyMission);
        Clear(RedDotMainCategory.MainMission);
        Clear(RedDotMainCategory.SeaonalMissions);
        if (!MissionSettings.IsLoaded)
            return;
        var missions = MissionSettings.Instance;
        // One-time, daily and seasonal missions are taken together, a missing seasonal list
        // counting as none. Each mission names its own categories, so one loop fills all three.
        foreach (
            var mission in missions
                .OneTimeMainMissions.DailyMissionList.Concat(missions.DailyMissionFromManager)
                .Concat(missions.PlayerSeasonalMissions ?? [])
        )
            // A mission whose tier is reached and not yet collected is a reason to go to the missions.
            if (mission is { IsFinished: true, RewardCollected: false })
                Add(mission.RedDotCategories, mission.RedDotUniqueId);
    }

    /// <summary>
    /// Serves both mission events, and reads the missions a frame after the event instead of during
    /// it.
    /// </summary>
    private IEnumerable<Wait> LateUpdateMissions()
    {
        yield return Wait.Frame;
        UpdateMissionDot();
        UpdateLivingDots();
    }

    private void UpdateChestDot()
    {
        // The two ad categories are left out of this list, because their entries must outlive a
        // rebuild.
        foreach (
            var category in new[]
            {
                RedDotMainCategory.StandardChest,
                RedDotMainCategory.SuperChest,
                RedDotMainCategory.XMasChest,
                RedDotMainCategory.FreeChestSmall,
                RedDotMainCategory.FreeChestBig,
                RedDotMainCategory.DailySupplyPack,
            }
        )
            Clear(category);
        if (!TimedItemsSettings.IsLoaded)
            return;
        MarkFreeChest(_freeChestSmall, RedDotMainCategory.FreeChestSmall, RedDotMainCategory.FreeChestSmall_Ad);
        MarkFreeChest(_freeChestBig, RedDotMainCategory.FreeChestBig, RedDotMainCategory.FreeChestBig_Ad);
        // The pattern also fails on null, so a missing supply pack simply gets no entry.
        if (_dailySupplyPack is { TotalCount: > 0 })
            Add([RedDotMainCategory.DailySupplyPack], "1");
    }

    /// <summary>A charged free chest has its dot; an uncharged one whose ad is on offer marks the ad's, which stays.</summary>
    private void MarkFreeChest(TimedItemData? chest, RedDotMainCategory charged, RedDotMainCategory ad)
    {
        if (chest is null)
            return;
        // With no charge, an ad on offer and an empty ad list, one entry is added. The next run
        // finds that entry and adds nothing, so its seen mark survives.
        if (chest.AvaibleCollectCount > 0)
            Add([charged], "1");
        else if (chest.RewardedVideoAvaible && DotDictionary[ad].Items.Count == 0)
            Add([ad], "1");
    }

    private void MilestoneControl()
    {
        Clear(RedDotMainCategory.LiveEventMilestone);
        // The loaded checks come first because the later conditions read those settings. A
        // milestone dot needs the current event to have data and some finished milestone.
        if (
            MilestoneSettings.IsLoaded
            && MonetizationSettings.IsLoaded
            && MilestoneSettings.Instance.MilestoneData.ContainsKey(MilestoneSettings.CurrentEventId)
            && MonetizationSettings.Instance.IsThereAnyFinishedEventMilestone()
        )
            Add([RedDotMainCategory.LiveEventMilestone], "");
    }

    private void UpdateRentDot()
    {
        Clear(RedDotMainCategory.AvailableRents);
        var items = InventorySettings.Instance;
        // The loops walk the settings' definitions, not the player's records; an item without a
        // record arrives as null and is skipped by the check. Consumable weapons are never looked
        // at.
        foreach (var armour in items.AllArmorData)
            CheckAndAddToAvailableRents(Layer.Armors.GetValueOrDefault(armour.ID), armour);
        foreach (var weapon in items.OrderedAllWeaponData.Where(weapon => !weapon.IsConsumable))
            CheckAndAddToAvailableRents(Layer.Weapons.GetValueOrDefault(weapon.ID), weapon);
        foreach (var helmet in items.AllHelmetData)
            CheckAndAddToAvailableRents(Layer.Helmets.GetValueOrDefault(helmet.ID), helmet);
    }

    private void CheckAndAddToAvailableRents(IUpgradableItem? item, IOfferableItem definition)
    {
        // Only an item still at level 0 can be offered for rent, and its definition must allow
        // renting, be of an available tier and not be reserved for subscribers.
        if (
            item is null
            || item.Level != 0
            || !definition.CanRented
            || !definition.IsTierAvaible
            || definition.IsSubscriptionOnly
        )
            return;
        var rent = RentingSystem.Instance.GetRentData(item.GlobalID.ToString(CultureInfo.InvariantCulture));
        // A rent already running gives no dot, even if it is marked ready.
        if (!rent.RentEnabled && rent.RentReady)
            Append(RedDotMainCategory.AvailableRents, rent.ItemId);
    }

    private void UpdateDailyDealsDots()
    {
        Clear(RedDotMainCategory.DailyDeals);
        if (DailyOfferSettings.Instance.IsFirstDealWaiting)
            Append(RedDotMainCategory.DailyDeals, "");
    }

    private void OnFriendsDataUpdate(EventFriendsDataUpdate _)
    {
        // Puts in a new list instead of emptying the old one, and needs the category to be in the
        // dictionary already.
        DotDictionary[RedDotMainCategory.FriendRequest].Items = [];
        // Only friends in the Request state count, each entered under his name.
        foreach (var friend in PlayfabSocializeSettings.Instance.Friends)
            if (friend.RequestStatu == FriendRequestStatus.Request)
                Append(RedDotMainCategory.FriendRequest, friend.Name);
        UpdateLivingDots();
    }

    private void OnPlayfabPurchaseComplete(EventPlayfabPurchaseComplete purchase)
    {
        var skins = PlayfabDataManager.Instance.Settings;
        foreach (var item in purchase.PurchaseItemResult.Items)
        {
            // The id must be exactly two numbers that fit a byte. "12_3" gives owner 12 and skin
            // 3, while "12", "12_3_4" and "300_1" are passed over.
            if (item.ItemId.Split('_') is not [var owner, var skin] || !byte.TryParse(owner, out var ownerId))
                continue;
            if (!byte.TryParse(skin, out var skinId))
                continue;
            // Purchases of other classes give null and add no dot. Nothing is cleared here, so a
            // new skin joins the entries already waiting.
            IRedDotIdentifier? bought = item.ItemClass switch
            {
                Keys.ItemClass.GloveSkin => skins.GetGloveSkinData(ownerId, skinId),
                Keys.ItemClass.WeaponSkin => skins.GetWeaponSkinData(ownerId, skinId),
                _ => null,
            };
            if (bought is not null)
                Add(bought.RedDotCategories, bought.RedDotUniqueId);
        }
        SaveReddotData();
        Run(WaitForLivingDotsUpdate());
    }

    private void OnLocalPlayerClanSet()
    {
        // The old chat is let go before the new one is joined, or lines from the former clan would
        // go on raising dots. A disposed holder is replaced, not used again.
        _clanChatDisposable.Dispose();
        _clanChatDisposable = [];
        if (PlayfabClanSettings.IsLoaded && PlayfabClanSettings.Instance.LocalPlayerClan is { } clan)
            clan.ChatChannel.OnMessageCommand.Subscribe(OnClanChat).AddTo(_clanChatDisposable);
        // Entries about the former clan mean nothing now, and a player left without a clan ends
        // here with all three categories empty.
        Clear(RedDotMainCategory.Clan_NewLog);
        Clear(RedDotMainCategory.Clan_NewRequestForClan);
        Clear(RedDotMainCategory.Clan_NewInvitesForPlayer);
        UpdateLivingDots();
    }

    /// <summary>A line of his clan's chat, or a log line, is news to the player unless he wrote it or is reading it.</summary>
    private void OnClanChat(NetworkChatData line)
    {
        // The loaded checks stand before the reads that depend on them, and the page check comes
        // last as it has to look through the windows.
        if (
            !WindowSettings.IsReadyStatic
            || !PlayfabClanSettings.IsLoaded
            || PlayfabClanSettings.Instance.LocalPlayerClan is not { UserInventoryReceived: true }
            || line.SenderId == PlayfabDataManager.LocalPlayerPlayfabID
            || ClanPageShown()
        )
            return;
        // A default message always passes. Another type passes only if its second string is the
        // log key; with fewer than two strings the lookup yields null instead of throwing.
        if (
            line.MessageCommandType != MessageCommandTypes.DefaultMessage
            && line.StringMessages.ElementAtOrDefault(1) != PlayfabClanSettings.LOG_KEY
        )
            return;
        Append(RedDotMainCategory.Clan_NewLog, "");
        // This is the moment the line was handled on the device, not a time taken from the line.
        PlayfabClanSettings.Instance.LatestReceivedClanLogDate = Clock.UtcNow;
        UpdateLivingDots();
    }

    /// <summary>
    /// Asks for the window without creating it, so a chat line never builds the clan window. A
    /// missing window or panel counts as not shown.
    /// </summary>
    private static bool ClanPageShown() =>
        WindowSettings.IsLoaded
        && WindowSettings.Instance.GetWindow<ClanWindow>(forceCreate: false) is { IsVisible: true } window
        && window.GetPanel<ClanInfoWindowPanel>() is { NetworkChatUIController.Object.ActiveInHierarchy: true };

    /// <summary>The clans that have invited the player, each once.</summary>
    private void UpdateNewInvitesForPlayer()
    {
        // Cleared even when the clan settings are not loaded, which leaves no invitations rather
        // than old ones.
        Clear(RedDotMainCategory.Clan_NewInvitesForPlayer);
        if (PlayfabClanSettings.IsLoaded)
            foreach (var inviting in PlayfabClanSettings.Instance.InvitationsFromClanList)
                Append(RedDotMainCategory.Clan_NewInvitesForPlayer, inviting.Name);
        UpdateLivingDots();
    }

    /// <summary>
    /// The applicants to the player's own clan, when his role lets him answer them. An update that names no clan may
    /// be his own clan's.
    /// </summary>
    private void OnClanDataUpdate(EventClanDataUpdate update)
    {
        // Comes before the early returns, so the invitations are renewed whichever clan the update
        // names.
        UpdateNewInvitesForPlayer();
        var own = PlayfabClanSettings.IsLoaded ? PlayfabClanSettings.Instance.LocalPlayerClan : null;
        if (own is null)
        {
            // Without a clan of his own, the player loses the applicants only on an update that
            // names no clan; one about another clan leaves them.
            if (update.Target is null)
                Clear(RedDotMainCategory.Clan_NewRequestForClan);
            return;
        }
        // News of another clan cannot change who has applied to this one.
        if (update.Target is { } changed && changed != own)
            return;
        // Cleared before the role is tested, so a player who may no longer answer applicants loses
        // their dots.
        Clear(RedDotMainCategory.Clan_NewRequestForClan);
        if (own.LocalPlayerAsMember is { } me && ClanUtility.CanAcceptOrDeclineMember(me.RoleInClan))
            foreach (var applicant in own.ClanApplicantList)
                Append(RedDotMainCategory.Clan_NewRequestForClan, applicant.Name);
        UpdateLivingDots();
    }
}
