/*
 * Holds the values that describe a bot on its way into the match: its identity and ratings, its
 * loadout and its handicap. A loadout can be read from a player's record, and a handicap comes
 * from league points or from the competitive settings. AICreationRecord joins both to a player id
 * and a spawn point and turns them into bytes and back. Pack and Unpack share one BitPacker and
 * must agree on order and widths.
 */
namespace Fenwick.Game.Match.Bots.Population;

/// <summary>Who a bot is, and how strong. Other clients learn only who it is.</summary>
public record struct AIGenerationData(
    short PlayerId,
    string PlayfabId,
    int ProfileIndex,
    CountryCode CountryCode,
    string Name,
    int PlayerDataIndex,
    PlayerTeam PlayerTeam,
    int LeaguePoint = 0,
    int Elo = 0,
    int InventoryElo = 0,
    bool IsCompetitive = false,
    float RarityMin = 0,
    float RarityMax = 0
);

/// <summary>What a bot wears and carries, by item id; 0 is nothing.</summary>
public readonly record struct GeneratedAINetworkData(
    byte CharacterId,
    byte BodyArmorId,
    byte HeadArmorId,
    byte LegArmorId,
    byte HelmetId,
    byte[] WeaponIdArray
)
{
    /// <summary>Whether every id names an item of its kind.</summary>
    public bool IsKnown
    {
        // An id of 0 passes for armor and helmet, as nothing worn, but the character and each
        // weapon must be found. An empty weapon array passes.
        get
        {
            var items = InventorySettings.Instance;
            return items.GetCharacter(CharacterId) is not null
                && new[] { BodyArmorId, HeadArmorId, LegArmorId }.All(id => id == 0 || items.GetArmor(id) is not null)
                && (HelmetId == 0 || items.GetHelmet(HelmetId) is not null)
                && WeaponIdArray.All(id => items.GetWeapon(id) is not null);
        }
    }

    public static GeneratedAINetworkData Of(PlayerPlayfabData player)
    {
        // The player must have a character equipped. Ids are narrowed to a byte, so they must not
        // exceed 255.
        return new(
            player.EquippedCharacter!.ID,
            Worn(ArmorTypes.Body),
            Worn(ArmorTypes.Head),
            Worn(ArmorTypes.Leg),
            (byte)(player.EquippedHelmet?.ID ?? 0),
            [.. player.PlayerWeaponDataList.Select(weapon => (byte)weapon.WeaponId)]
        );

        byte Worn(ArmorTypes place) => (byte)(player.EquippedArmorDic.GetValueOrDefault(place)?.ID ?? 0);
    }
}

/// <summary>A bot's handicap: factors on what its items would do in a person's hands.</summary>
public readonly record struct AIModifiers(float Damage, float Health, float FireRate, float Spread)
{
    public static AIModifiers None { get; } = new(1, 1, 1, 1);

    /// <summary>
    /// NaN and the infinities fail along with negative values; 0 passes.
    /// </summary>
    public bool IsSound => new[] { Damage, Health, FireRate, Spread }.All(value => float.IsFinite(value) && value >= 0);

    public static AIModifiers ForLeaguePoints(int leaguePoint)
    {
        var config = AIRemoteConfigSettings.Instance;
        var index = config.CalculateIndex(leaguePoint);
        return new(
            config.GetAIDamageModifier(index),
            config.GetAIHealthModifier(index),
            config.GetAIRPMModifier(index),
            config.GetAISpreadModifier(index)
        );
    }

    /// <summary>
    /// The fire rate factor is fixed at 1, so competitive bots fire at their weapons' own rate.
    /// </summary>
    public static AIModifiers Competitive(CompetitiveAIMatchData league) =>
        new(league.DamageModififer, league.HealthModififer, 1, league.SpreadModififer);

    /// <summary>
    /// Replaces the factors already on the stats and does not multiply into them, so applying the
    /// same handicap twice changes nothing more.
    /// </summary>
    public void ApplyTo(PlayerStats bot) =>
        (bot.DamageModifier, bot.HealthModifier, bot.FireRateModifier, bot.SpreadModifier) = (
            Damage,
            Health,
            FireRate,
            Spread
        );
}

/// <summary>The packed part of the call that tells the other clients of a new bot.</summary>
public readonly record struct AICreationRecord(
    int PlayerId,
    byte SpawnPointId,
    AIModifiers Modifiers,
    GeneratedAINetworkData Loadout
)
{
    public static AICreationRecord Unpack(byte[] packed)
    {
        var bits = BitPacker.Instance;
        bits.Unpack(packed);
        // Arguments are evaluated from left to right, so their order here is the order of reading
        // and must mirror Pack. The innermost ReadByte takes the weapon count before ReadBytes
        // takes that many ids.
        return new(
            bits.ReadInt(BandwidthCompressors.PhotonPlayerIdCompressor),
            bits.ReadByte(),
            new(bits.ReadFloat(), bits.ReadFloat(), bits.ReadFloat(), bits.ReadFloat()),
            new(
                bits.ReadByte(),
                bits.ReadByte(),
                bits.ReadByte(),
                bits.ReadByte(),
                bits.ReadByte(),
                bits.ReadBytes(bits.ReadByte())
            )
        );
    }

    public byte[] Pack()
    {
        var bits = BitPacker.Instance;
        // The packer is shared, so whatever an earlier use left in it has to go before the first
        // write.
        bits.Clear();
        bits.WriteInt(PlayerId, BandwidthCompressors.PhotonPlayerIdCompressor);
        bits.WriteByte(SpawnPointId);
        foreach (
            var value in (ReadOnlySpan<float>)[Modifiers.Damage, Modifiers.Health, Modifiers.FireRate, Modifiers.Spread]
        )
            bits.WriteFloat(value);
        // Five ids, the weapon count and the weapon ids: three weapons make nine bytes. The count
        // is a single byte, so at most 255 weapons can be described.
        bits.WriteBytes([
            Loadout.CharacterId,
            Loadout.BodyArmorId,
            Loadout.HeadArmorId,
            Loadout.LegArmorId,
            Loadout.HelmetId,
            (byte)Loadout.WeaponIdArray.Length,
            .. Loadout.WeaponIdArray,
        ]);
        return bits.Pack();
    }
}
