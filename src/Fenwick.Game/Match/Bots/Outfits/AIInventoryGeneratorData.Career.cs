namespace Fenwick.Game.Match.Bots.Outfits;

public sealed partial class AIInventoryGeneratorData
{
    private const int FavouriteWeapons = 4;

    /// <summary>What a bot's profile shows: a career a little longer than the local player's own.</summary>
    private static PlayerProfileData MakeUpCareer(
        AIGenerationData bot,
        GeneratedAINetworkData loadout,
        GeneratedAIInventory levels,
        PlayerPlayfabData record
    )
    {
        var layer = PlayfabLocalLayer.Instance;
        var own = layer.PlayerProfileData;
        var career = new PlayerProfileData
        {
            PlayfabId = bot.PlayfabId,
            StatisticsKill = (int)Beyond(layer.TotalKillCount),
            StatisticsDeath = (int)Beyond(layer.TotalDeathCount),
            Headshot = (int)Beyond(own.Headshot),
            Match = (int)Beyond(layer.TotalRoundCount, mostTenths: 11),
            Win = (int)Beyond(own.Win, mostTenths: 11),
            TimePlayed = Num.CeilToInt(Beyond(own.TimePlayed)),
            TotalHitCount = Num.CeilToInt(Beyond(own.TotalHitCount)),
            TotalShootCount = Num.CeilToInt(Beyond(own.TotalShootCount)),
            TotalLeaguePoint = Math.Max(0, bot.LeaguePoint + Rng.Range(-100, 100)),
            FlagCode = (int)bot.CountryCode,
            EuippedHelmet = loadout.HelmetId,
            EquippedChar = new(loadout.CharacterId, levels.CharacterLevel),
            EquippedArmors = new()
            {
                [ArmorTypes.Body] = new(loadout.BodyArmorId, levels.BodyArmorLevel),
                [ArmorTypes.Head] = new(loadout.HeadArmorId, levels.HeadArmorLevel),
                [ArmorTypes.Leg] = new(loadout.LegArmorId, levels.LegArmorLevel),
            },
            EquippedWeapons = [],
        };
        // A made-up career still adds up: no more wins than matches, a kill at least for every win, and no
        // more headshots than kills. Against a new player the figures are mostly the random part, which
        // would otherwise show seven wins beside no kill at all.
        career.Match = Math.Max(career.Match, career.Win);
        career.StatisticsKill = Math.Max(career.StatisticsKill, career.Win);
        career.Headshot = Math.Min(career.Headshot, career.StatisticsKill);
        career.Lose = Math.Max(0, career.Match - career.Win);
        foreach (var weapon in loadout.WeaponIdArray.Select(id => record.Weapons[id]))
        {
            var slot = weapon.WeaponData.SlotType;
            // The profile lists each gun at the level the local player has it; one he does not own shows at
            // the bot's own level rather than at none.
            var shown = layer.GetPlayerWeaponData(weapon.WeaponId)?.Level ?? weapon.Level;
            if (career.EquippedWeapons.TryAdd(slot, new(weapon.WeaponId, shown)))
                career.EquippedAttachments[weapon.WeaponId] = [.. weapon.ActiveAttachmentIds];
            if (slot == SlotTypes.Primary && career.UsedWeapons.Count < FavouriteWeapons)
            {
                var stat = new WeaponStat
                {
                    weaponID = weapon.WeaponId,
                    skinID = 0,
                    Level = levels.WeaponLevel,
                    Kill = career.StatisticsKill / 4,
                    WeaponShootCount = career.TotalShootCount * 0.25f,
                    WeaponHitCount = career.TotalHitCount * 0.25f,
                    MatchCount = career.Match / 5,
                };
                career.UsedWeaponsList.Add(stat);
                career.UsedWeapons[weapon.WeaponId] = stat;
            }
        }
        return career;

        static float Beyond(float figure, int mostTenths = 14) =>
            figure * Rng.Range(10, mostTenths + 1) / 10 + Rng.Range(0, 10);
    }
}
