/*
 * Builds the catalogue entries for characters, armour, helmets, boots, gloves, sprays and perks.
 * InventorySettings.CreateAsset calls the internal factories, and the private helpers fill in the
 * fields that entries of one kind share. Each call makes new objects, so things that must be
 * shared are passed in: the glove to its skins, and the rarity settings to helmets and glove
 * skins. Art, materials and many texts are found by addresses built from an id or a name, so
 * changing either also changes what is looked up.
 */
namespace Fenwick.Game.Data.Registry;

/// <summary>Everything that is not a weapon. The numbers are in content/catalog.</summary>
internal static class GearDefinitions
{
    /// <summary>
    /// Skin ids run from 0 to one less than this, here 5. They are cast to a byte, so more than 256
    /// would repeat ids.
    /// </summary>
    private const int GloveSkinCount = 6;

    /// <summary>
    /// The cast's order matters as well as its values, because the position becomes the voice
    /// number.
    /// </summary>
    public static CharacterData[] Characters()
    {
        (byte Id, string Name, int Tier)[] cast =
        [
            (65, "Rook", 1),
            (47, "Juno", 1),
            (66, "Marshal", 2),
            (67, "Tinker", 2),
            (71, "Brand", 2),
            (72, "Sedge", 2),
            (68, "Moth", 3),
            (69, "Echo", 3),
            (70, "Vesper", 3),
            (73, "Warden", 4),
            (129, "Flicker", 4),
        ];
        // The second argument of the lambda is the position in the cast: Rook gets voice 0, Juno 1
        // and Flicker 10. Inserting or moving a row shifts the voices after it, so add new
        // characters at the end.
        return
        [
            .. cast.Select(
                (member, voice) =>
                    new CharacterData
                    {
                        _id = member.Id,
                        Name = member.Name,
                        _displayName = member.Name,
                        ArtAddress = $"character/{member.Name.ToLowerInvariant()}",
                        _itemTier = (ItemTiers)member.Tier,
                        weaponCardType = ItemUpgradeCardTypes.CharacterPoint,
                        CharacterVoiceParameterId = voice,
                        CharacterMenuAnimator = new(() => AssetLibrary.Get<AnimatorGraph>("animator/menu")),
                    }
            ),
        ];
    }

    /// <summary>
    /// The arguments are id, name, body part and tier. Tiers start again at 1 for each part.
    /// </summary>
    public static ArmorData[] Armor() =>
        [
            Piece(24, "FieldVest", ArmorTypes.Body, 1),
            Piece(75, "SapperRig", ArmorTypes.Body, 2),
            Piece(76, "BastionPlate", ArmorTypes.Body, 3),
            Piece(78, "NeckGuard", ArmorTypes.Head, 1),
            Piece(80, "SpotterVisor", ArmorTypes.Head, 2),
            Piece(79, "KneeGuards", ArmorTypes.Leg, 1),
            Piece(81, "StriderGreaves", ArmorTypes.Leg, 2),
        ];

    /// <summary>Each helmet has a rarity of its own, one of <paramref name="rarities"/>, whatever its level.</summary>
    public static HelmetData[] Helmets(ItemRaritySettings[] rarities) =>
        [
            Helmet(49, "Patrol", 1, Of(rarities, ItemRarity.Common)),
            Helmet(40, "Breacher", 2, Of(rarities, ItemRarity.Rare)),
            Helmet(48, "Herald", 2, Of(rarities, ItemRarity.Epic)),
            Helmet(50, "Juggernaut", 3, Of(rarities, ItemRarity.Legendary)),
        ];

    /// <summary>
    /// Boots carry the rarity value itself, while helmets carry a whole settings object.
    /// </summary>
    public static BootData[] Boots() =>
        [
            Pair(85, "Trekkers", 1, ItemRarity.Common),
            Pair(86, "Ironsoles", 2, ItemRarity.Rare),
            Pair(87, "Stormwalkers", 3, ItemRarity.Epic),
        ];

    /// <summary>
    /// There is one glove, and its look comes from the skins. Pass the same instance to GloveSkins,
    /// so that they point at the glove in the catalogue.
    /// </summary>
    public static GloveData Glove() =>
        new()
        {
            _id = Keys.ItemId.GloveId,
            Name = "Gloves",
            DisplayName = "FW_Arsenal/Gloves/Title",
            ArtAddress = "glove",
        };

    /// <summary>
    /// Each skin reuses the glove's art and differs by material, from "skin/glove/0" to
    /// "skin/glove/5". They all share the one rarity object passed in.
    /// </summary>
    public static GloveSkinData[] GloveSkins(GloveData glove, ItemRaritySettings common) =>
        [
            .. Enumerable
                .Range(0, GloveSkinCount)
                .Select(id => new GloveSkinData
                {
                    _id = (byte)id,
                    Name = $"Gloves {id}",
                    DisplayName = $"FW_Arsenal/Gloves/Skin{id}_Title",
                    _gloveData = glove,
                    ArtAddress = glove.ArtAddress,
                    MaterialAddress = $"skin/glove/{id}",
                    RaritySettings = common,
                }),
        ];

    /// <summary>
    /// Id 0 is a real spray, so 0 cannot be used to mean that none is chosen.
    /// </summary>
    public static SprayData[] Sprays() => [Spray(0, "Bullseye"), Spray(1, "Stripes"), Spray(2, "Grin")];

    /// <summary>
    /// The name also forms the text key: "Vitality" gives "FW_Arsenal/Perks/Vitality_Title".
    /// </summary>
    public static PerkData[] Perks() =>
        [
            Perk(0, "Vitality", Icons.Heart, PerkRarity.Common, Palette.Good),
            Perk(1, "HotLoads", Icons.Damage, PerkRarity.Rare, Palette.EnemyTeam),
            Perk(2, "QuickHands", Icons.Reload, PerkRarity.Common, Palette.Action),
            Perk(3, "LightFeet", Icons.Run, PerkRarity.Legenday, Palette.OwnTeam),
        ];

    /// <summary>
    /// The art follows the id, not the name: 24 gives "armour/24". The display name is the plain
    /// name here, as for characters, helmets and boots, while gloves, sprays and perks use a text
    /// key.
    /// </summary>
    private static ArmorData Piece(byte id, string name, ArmorTypes type, int tier) =>
        new()
        {
            _id = id,
            Name = name,
            _displayName = name,
            ArtAddress = $"armour/{id}",
            ArmorType = type,
            _itemTier = (ItemTiers)tier,
            weaponCardType = ItemUpgradeCardTypes.ArmorPoint,
        };

    /// <summary>
    /// Falls back to the first entry when the rarity is not found. CreateAsset puts Common first,
    /// so that is the fallback; an empty array would throw.
    /// </summary>
    private static ItemRaritySettings Of(ItemRaritySettings[] rarities, ItemRarity rarity) =>
        Array.Find(rarities, settings => settings.ItemRarity == rarity) ?? rarities[0];

    /// <summary>
    /// The tier also serves as _helmetDataID, so Breacher and Herald, both of tier 2, share the
    /// value 2.
    /// </summary>
    private static HelmetData Helmet(byte id, string name, int tier, ItemRaritySettings rarity) =>
        new()
        {
            _id = id,
            Name = name,
            _displayName = name,
            ArtAddress = $"helmet/{id}",
            _itemTier = (ItemTiers)tier,
            _raritySettingsOverride = rarity,
            _helmetDataID = tier,
            HeadHairType = HeadHairTypes.SkinHead | HeadHairTypes.Beard,
            weaponCardType = ItemUpgradeCardTypes.ArmorPoint,
        };

    private static BootData Pair(byte id, string name, int tier, ItemRarity rarity) =>
        new()
        {
            _id = id,
            Name = name,
            _displayName = name,
            ArtAddress = $"boots/{id}",
            _itemTier = (ItemTiers)tier,
            Rarity = rarity,
            weaponCardType = ItemUpgradeCardTypes.ArmorPoint,
        };

    /// <summary>
    /// The id picks the texture and the name picks the text: spray 0 uses "spray/0" and
    /// "FW_Arsenal/Sprays/Bullseye_Title". The texture is handed over as a function that loads it.
    /// </summary>
    private static SprayData Spray(byte id, string name) =>
        new()
        {
            Id = id,
            Name = name,
            DisplayName = $"FW_Arsenal/Sprays/{name}_Title",
            Sprite = Sprite.FromTexture(name, new(128), () => AssetLibrary.Get<Texture>($"spray/{id}")),
            SprayColors = [Palette.Action, Palette.OwnTeam, Palette.EnemyTeam, Palette.Good, Palette.Text],
        };

    /// <summary>
    /// Each perk made here is in the Booster category; the icon is passed in ready made instead of
    /// being looked up by id.
    /// </summary>
    private static PerkData Perk(byte id, string name, Sprite icon, PerkRarity rarity, Color color) =>
        new()
        {
            _id = id,
            Name = name,
            DisplayName = $"FW_Arsenal/Perks/{name}_Title",
            Sprite = icon,
            PerkCategory = PerkCategory.Booster,
            PerkColor = color,
            Rarity = rarity,
        };
}
