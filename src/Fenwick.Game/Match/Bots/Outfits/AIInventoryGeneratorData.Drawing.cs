/*
 * Picks item ids for a bot within its rarity and league limits, then turns those ids into a full
 * player record. GenerateAIPlayerPlayfabData draws the ids, hands them out and dresses a record
 * from them; GenerateAIPlayerPlayfabDataRemote takes ids already drawn and only dresses. Both read
 * the item levels from GeneratedAIInventoryDataList at the bot's PlayerDataIndex, which must
 * therefore mean the same entry wherever the record is built. An id of 0 stands for no armor or no
 * helmet.
 */
namespace Fenwick.Game.Match.Bots.Outfits;

// Drawing a loadout on the master, and building a player's record from one.
public sealed partial class AIInventoryGeneratorData
{
    public const int BombId = 21;

    public const int MASK_WEAR_RATION = 75;
    private const int SubscriberChance = 50;
    private const byte FallbackBodyArmor = 24;
    private const byte FallbackCharacter = 65;
    private const int HighestWeaponRarity = 4;
    private const string GloveKey = "255_23";
    private const int MostSlots = 9;

    private static InventorySettings Items => InventorySettings.Instance;

    public PlayerPlayfabData GenerateAIPlayerPlayfabData(
        AIGenerationData generationData,
        out GeneratedAINetworkData generatedAINetworkData
    )
    {
        var levels = GeneratedAIInventoryDataList[generationData.PlayerDataIndex];
        var league = Utility.GetLeagueData(generationData.LeaguePoint).League;
        // Only the body always gets a piece; a head or leg without any candidate stays at 0, which
        // Wear skips.
        var (body, head, leg) = (
            DrawArmor(ArmorTypes.Body, generationData, league) ?? FallbackBodyArmor,
            DrawArmor(ArmorTypes.Head, generationData, league) ?? 0,
            DrawArmor(ArmorTypes.Leg, generationData, league) ?? 0
        );
        var character = DrawCharacter(generationData, league);
        // An empty helmet list also ends at 0, the same as a bot drawn without one.
        var helmet = Rng.Range(0, 100) < MASK_WEAR_RATION ? Draw(Items.AllHelmetData) ?? 0 : (byte)0;
        // Dress gives each bot the first glove, so when that glove's skin is a subscription item
        // the bot has to count as a subscriber whatever the draw says.
        var subscriber =
            Rng.Range(0, 100) > SubscriberChance
            || Items.AllGloveSkinData.FirstOrDefault(skin => skin.GloveData == Items.AllGloveData[0])?.ItemRarity
                == ItemRarity.Subscription;
        generatedAINetworkData = new(
            character,
            body,
            head,
            leg,
            helmet,
            DrawWeapons(
                new(character, levels.CharacterLevel),
                levels.WeaponLevel,
                generationData.RarityMax,
                league,
                subscriber
            )
        );
        var record = Dress(generationData, generatedAINetworkData, levels, levels.CalculatedElo);
        record.IsSubscriber = subscriber;
        return record;
    }

    /// <summary>No item is above the highest level of the bot's league.</summary>
    public PlayerPlayfabData GenerateAIPlayerPlayfabDataRemote(
        AIGenerationData generationData,
        GeneratedAINetworkData generatedAINetworkData
    )
    {
        var levels = GeneratedAIInventoryDataList[generationData.PlayerDataIndex];
        // Without league data the cap falls back to TopLevel. The rating below is taken from the
        // uncapped levels, so the cap does not change it.
        var cap = Utility.GetLeagueData(generationData.LeaguePoint).Data?.maxItemLevel ?? TopLevel;
        return Dress(generationData, generatedAINetworkData, levels.CappedAt(cap), levels.CalculatedElo);
    }

    /// <summary>
    /// Null means that nothing qualified, which the callers use to widen their band or fall back.
    /// </summary>
    private static byte? Draw(IEnumerable<OfferableItemData> candidates) =>
        candidates.ToArray() is { Length: > 0 } some ? Rng.Pick(some).ID : null;

    /// <summary>
    /// Both ends are included: least 2 and most 3 accept rarities 2 and 3.
    /// </summary>
    private static bool IsWithin(OfferableItemData item, float least, float most) =>
        (int)item.RaritySettings.ItemRarity is var rarity && rarity >= least && rarity <= most;

    /// <summary>The band widens downwards until it holds something, and at the bottom opens upwards too.</summary>
    private static byte? DrawArmor(ArmorTypes place, AIGenerationData bot, LeagueTypes league)
    {
        // League and place are settled before the band is widened, so widening never lets in armor
        // from a higher league.
        var allowed = Array.FindAll(
            Items.AllArmorData,
            armor => armor.ArmorType == place && new PlayerArmorItem(armor.ID, 1).RequiredLeague <= league
        );
        var (least, most) = (bot.RarityMin, bot.RarityMax);
        do
        {
            if (Draw(allowed.Where(armor => IsWithin(armor, least, most))) is { } id)
                return id;
            // From a band of 2 to 3 the tries are 2 to 3, 1 to 3, then 0 to AnyRarity; the next
            // step reaches -1 and ends the loop.
            if (--least == 0)
                most = AnyRarity;
        } while (least > -1);
        return null;
    }

    private static byte DrawCharacter(AIGenerationData bot, LeagueTypes league)
    {
        var allowed = Array.FindAll(
            Items.AllCharacterData,
            character => new PlayerCharacterItem(character.ID, 1).RequiredLeague <= league
        );
        // Unlike armor, the upper limit holds throughout: from 2 to 3 the tries are 2 to 3, 1 to 3
        // and 0 to 3, and then the fallback character is used.
        var least = bot.RarityMin;
        do
        {
            if (Draw(allowed.Where(character => IsWithin(character, least, bot.RarityMax))) is { } id)
                return id;
        } while (--least > -1);
        return FallbackCharacter;
    }

    /// <summary>One for each slot, from the rarest band that has any; the starter weapons are in every band.</summary>
    private static byte[] DrawWeapons(
        PlayerCharacterItem character,
        int level,
        float rarityMax,
        LeagueTypes league,
        bool subscriber
    )
    {
        // Keyed by slot so that no slot gets two weapons; the insertion order becomes the order of
        // the returned ids.
        OrderedDictionary<SlotTypes, byte> chosen = [];
        // The weapon of the character's ability goes in first, because TryAdd below leaves a taken
        // slot alone.
        if (
            character.ActiveAbility is AbstractActiveAbility ability
            && Items.GetWeapon(ability.GetWeaponItem(null).WeaponId) is { } gadget
        )
            chosen[gadget.SlotType] = gadget.ID;
        // Each pass lowers only the floor, so a slot filled at 4 keeps its weapon when the floor
        // drops to 3. The slot count is checked between passes, not within one. A group holds at
        // least one weapon, so its draw is never null.
        for (var least = HighestWeaponRarity; least >= 0 && chosen.Count <= MostSlots; least--)
            foreach (
                var slot in Items
                    .OrderedAllWeaponData.Where(weapon => IsCandidate(weapon, least))
                    .GroupBy(weapon => weapon.SlotType)
            )
                chosen.TryAdd(slot.Key, Draw(slot)!.Value);
        return [.. chosen.Values];

        bool IsCandidate(WeaponData weapon, int least)
        {
            // Tested before the starter exemption below, so a subscription-only starter weapon is
            // refused to a non-subscriber too, unless it is consumable.
            if (!weapon.IsConsumable && weapon.IsSubscriptionOnly && !subscriber)
                return false;
            var listing = CatalogWeaponData.GetCatalogWeaponData(weapon.ID);
            // A starter weapon skips the tests of window, rarity, league and level.
            return weapon.InitialItem
                || (
                    weapon.ShowInWeaponsWindow
                    && IsWithin(weapon, least, rarityMax)
                    && listing.RequiredLeague <= league
                    && listing.StartLevel <= level
                );
        }
    }

    /// <summary>
    /// Shared by both entry points. Items are added to the inventory before they are equipped, and
    /// the career comes last because it reads the finished record.
    /// </summary>
    private static PlayerPlayfabData Dress(
        AIGenerationData bot,
        GeneratedAINetworkData loadout,
        GeneratedAIInventory levels,
        int rating
    )
    {
        var record = new PlayerPlayfabData(bot.PlayfabId, null)
        {
            CountryCode = bot.CountryCode,
            CustomFlagCode = bot.CountryCode,
        };
        record.InitializePlayerInfo(
            bot.PlayfabId,
            null,
            Clock.UtcNow,
            bot.Name,
            bot.Name,
            "",
            0,
            0,
            0,
            0,
            0,
            rating,
            false
        );
        (record.Elo, record.InventoryElo, record.TotalLeaguePoint) = (bot.Elo, bot.InventoryElo, bot.LeaguePoint);

        Wear(loadout.BodyArmorId, levels.BodyArmorLevel);
        Wear(loadout.HeadArmorId, levels.HeadArmorLevel);
        Wear(loadout.LegArmorId, levels.LegArmorLevel);
        record.AddCharacterToInventory(new(loadout.CharacterId, levels.CharacterLevel));
        record.SetEquippedCharacter(loadout.CharacterId);
        if (loadout.HelmetId != 0)
        {
            record.AddHelmetToInventory(new(loadout.HelmetId, 1));
            record.SetEquippedHelmet(loadout.HelmetId);
        }
        // The same glove that the subscriber test looks at, so the two must change together.
        var glove = Items.AllGloveData[0].ID;
        record.AddGloveSkinToInventory(new(glove, 0));
        record.AddGloveToInventory(GloveKey, new(glove, 0));

        // Added apart from the drawn weapons, at level 1 and without attachments, and only if the
        // settings know the item.
        if (Items.GetWeapon(BombId) is not null)
            Arm(BombId, 1, null);
        // Attachments are not part of the loadout: they are worked out here from the weapon level,
        // so a level of 5 brings those that require 5 or less. A weapon with no entry in the
        // dictionary gets an empty list.
        foreach (var id in loadout.WeaponIdArray)
            Arm(
                id,
                levels.WeaponLevel,
                [
                    .. (Items.AttachmentDictionary.GetValueOrDefault(id) ?? [])
                        .Select(attachment => attachment.ID)
                        .Where(attachment =>
                            CatalogAttachmentData.GetCatalogAttachmentData(id, attachment).WeaponLevelRequirement
                            <= levels.WeaponLevel
                        ),
                ]
            );
        // Has to follow the weapons, since MakeUpCareer looks up each loadout id in the record's
        // Weapons.
        record.SetFakeProfileData(MakeUpCareer(bot, loadout, levels, record));
        return record;

        // A level of 0 leaves the place bare just as an id of 0 does.
        void Wear(byte id, byte level)
        {
            if (id == 0 || level == 0)
                return;
            record.AddArmorToInventory(new(id, level));
            record.SetEquippedArmor(id);
        }

        // One level is shared by all drawn weapons, so it is cut to what each allows: level 12 on
        // a weapon that ends at 10 is stored as 10.
        void Arm(byte id, byte level, byte[]? attachments) =>
            record.AddWeaponToInventory(
                new(
                    id,
                    bot.PlayerId,
                    (byte)Math.Min(level, CatalogWeaponData.GetCatalogWeaponData(id).MaxLevel),
                    0,
                    attachments,
                    new OwnerProfile(bot.PlayerId)
                )
            );
    }
}
