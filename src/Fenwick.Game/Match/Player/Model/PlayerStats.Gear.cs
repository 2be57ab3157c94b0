/*
 * Holds what the player wears and turns it into armour capacity. SetPlayfabData stores the record
 * first, then picks each item from the mode's override or the record, and last computes the
 * capacity, which needs both the gear and the record's clan skills. ChangeArmor swaps the pieces
 * later and computes it again. Gloves can also be set by id, which notifies subscribers when the
 * look changes.
 */
namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStats
{
    private const int ArmorWithoutPieces = 50;

    public PlayerPlayfabData? PlayfabData { get; private set; }
    public Dictionary<ArmorTypes, PlayerArmorItem>? EquippedArmorItem { get; set; }
    public PlayerHelmetItem? EquippedHelmetItem { get; set; }
    public PlayerBootItem? EquippedBootItem { get; private set; }
    public PlayerGloveItem? EquippedGloveItem { get; private set; }
    public Subject<PlayerGloveItem> OnEquippedGloveItemChange { get; } = new();

    public PlayerCharacterItem? EquippedCharacterItem
    {
        get
        {
            // An item on loan wins over the record for a player who isn't a bot.
            if (!IsAI && ItemTrialSettings.ItemOnLoan is PlayerCharacterItem onLoan)
                return onLoan;
            var character = PlayfabData?.EquippedCharacter;
            // The lines below only log why there is no character; the caller gets null either way
            // and must cope with it.
            if (character is not null || !DebugSettings.LogsActive)
                return character;
            if (PlayfabData is null)
                Log.Exception(new InvalidOperationException($"playfabdata is null for: {Name} --> {PlayerId}"));
            else
                Log.Warning($"equipped char is null for: {Name}");
            return character;
        }
    }

    private IEnumerable<PlayerArmorItem> ArmorPieces =>
        EquippedArmorItem?.Values ?? Enumerable.Empty<PlayerArmorItem>();

    /// <summary>Dresses the player from his record, except where the mode prescribes the gear.</summary>
    public void SetPlayfabData(PlayerPlayfabData? data)
    {
        if (data is null)
            return;
        PlayfabData = data;
        var rules = RunningMatch.Mode.GamemodeDataInventory;
        // Armour that is already set stays, while helmet and boots are chosen anew on each call.
        EquippedArmorItem ??= rules.GetArmorPackage() is { Length: > 0 } packages
            ? Wear(packages)
            : data.EquippedArmorDic;
        EquippedHelmetItem = rules.HelmetOverride is { } helmet
            ? new(helmet.Helmet.ID, helmet.Level)
            : data.EquippedHelmet;
        EquippedBootItem = rules.BootOverride is { } boots ? new(boots.Boot.ID, boots.Level) : data.EquippedBoot;
        SetEquippedGloveItem();
        SetMaxArmor();
        // Must come before the length test below, which would throw on a null id. It writes to the
        // record passed in.
        if (string.IsNullOrEmpty(data.PlayFabId))
            data.PlayFabId = BotAccountId;
        // An id no longer than the bot id marks a bot, and the flag is only ever raised here, not
        // lowered.
        IsAIDefault |= data.PlayFabId.Length <= BotAccountId.Length;
    }

    public void ChangeArmor(GameModeData.ArmorPackage[] packages)
    {
        EquippedArmorItem = Wear(packages);
        SetMaxArmor();
    }

    public void SetEquippedGloveItem()
    {
        var forced = RunningMatch.Mode.GamemodeDataInventory.gloveOverrideList;
        if (forced.Count == 0)
        {
            EquippedGloveItem = PlayfabData?.EquippedGloveItem;
            return;
        }
        // Draws a random skin on each call, without notifying OnEquippedGloveItemChange.
        var skin = forced[Rng.Range(0, forced.Count)];
        EquippedGloveItem = new(skin.GloveData.ID, skin.ID);
    }

    public void SetEquippedGloveItem(byte gloveId, byte skinId)
    {
        // Taken before the item is replaced, so that a new item with the same look stays silent.
        var oldLook = EquippedGloveItem?.RenderViewDataScriptableObject;
        EquippedGloveItem = new(gloveId, skinId);
        if (EquippedGloveItem.RenderViewDataScriptableObject != oldLook)
            OnEquippedGloveItemChange.OnNext(EquippedGloveItem);
    }

    private static Dictionary<ArmorTypes, PlayerArmorItem> Wear(GameModeData.ArmorPackage[] packages)
    {
        Dictionary<ArmorTypes, PlayerArmorItem> worn = [];
        // When two packages share an armour type, the later one wins.
        foreach (var package in packages)
            worn[package.Armor.ArmorType] = new(package.Armor.ID, package.Level);
        return worn;
    }

    /// <summary>
    /// Without an armour map the pieces count as 50, but an empty map counts as 0. Pieces of 50, a
    /// helmet of 10 and boots of 5 with a clan factor of 1.1 give 71.5, stored as 72. The MaxArmor
    /// getter applies the health modifiers on top.
    /// </summary>
    private void SetMaxArmor()
    {
        var pieces = EquippedArmorItem is null
            ? ArmorWithoutPieces
            : ArmorPieces.Sum(piece => piece.LevelData.ArmorStat.Value);
        var helmet = MathF.Ceiling(EquippedHelmetItem?.LevelData.ArmorStat.Value ?? 0);
        var boots = MathF.Ceiling(EquippedBootItem?.LevelData.ArmorStat.Value ?? 0);
        MaxArmor = (int)
            MathF.Ceiling((pieces + helmet + boots) * GetClanSkillValueModifier(ClanSkillsTypes.health_armor_increase));
    }
}
