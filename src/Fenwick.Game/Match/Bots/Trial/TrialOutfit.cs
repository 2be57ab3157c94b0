namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>What a bot of the item trial wears and carries. What is left unset is the standard issue.</summary>
public sealed record TrialOutfit
{
    private const byte StandardCharacter = 65,
        StandardBody = 24,
        StandardHead = 78,
        StandardLegs = 79,
        StandardHelmet = 49,
        StandardWeapon = 10;

    public CharacterData? CharacterData { get; init; }
    public WeaponData? WeaponData { get; init; }
    public ArmorData? BodyArmorData { get; init; }
    public ArmorData? HeadArmorData { get; init; }
    public ArmorData? LegArmorData { get; init; }
    public HelmetData? HelmetData { get; init; }
    public byte CharacterLevel { get; init; } = 1;
    public byte WeaponLevel { get; init; } = 1;
    public byte BodyArmorLevel { get; init; } = 1;
    public byte HeadArmorLevel { get; init; } = 1;
    public byte LegArmorLevel { get; init; } = 1;

    public static PlayerTeam EnemyTeam =>
        RunningMatch.LocalPlayer.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;

    /// <summary>Stands a bot on a spot, whole and unprotected, with no will of its own.</summary>
    public static void Post(AIMind bot, string namePrefix, Transform spot)
    {
        bot.Stats.UpdateName(namePrefix + bot.Id);
        bot.BehaviorController?.StartTrialModeBehaviour();
        bot.Transform.SetPose(spot.Position, spot.Rotation);
        bot.AIMovement.Warp(spot.Position);
        bot.Stats.ResetHealth();
        bot.StopIlvul();
    }

    /// <summary>Makes an enemy of the local player in this outfit. Its body may arrive later.</summary>
    public PlayerStats CreateBot(short id, string namePrefix, bool isCompetitive)
    {
        var local = PlayfabLocalLayer.Instance;
        var name = namePrefix + id;
        var identity = new AIGenerationData(
            id,
            name,
            0,
            CountryCode.TR,
            name,
            0,
            EnemyTeam,
            local.TotalLeaguePoint,
            local.Elo,
            local.InventoryElo,
            isCompetitive
        );
        var loadout = new GeneratedAINetworkData(
            CharacterData?.ID ?? StandardCharacter,
            BodyArmorData?.ID ?? StandardBody,
            HeadArmorData?.ID ?? StandardHead,
            LegArmorData?.ID ?? StandardLegs,
            HelmetData?.ID ?? StandardHelmet,
            [WeaponData?.ID ?? StandardWeapon]
        );

        var record = AIInstantiateManager.InventoryGenerator.GenerateAIPlayerPlayfabDataRemote(identity, loadout);
        if (CharacterData is not null)
            record.EquippedCharacter = new(CharacterData.ID, CharacterLevel);
        Wear(BodyArmorData, BodyArmorLevel);
        Wear(HeadArmorData, HeadArmorLevel);
        Wear(LegArmorData, LegArmorLevel);
        if (HelmetData is not null)
            record.EquippedHelmet = new(HelmetData.ID, 1);

        // He goes by his own name from the moment he is listed, also in the frames before his body arrives.
        var stats = PlayerStatManager.Instance.Create(id, record, name, isAI: true, isClone: false)!;
        AIManager.Instance.CreateAI(identity, loadout);
        return stats;

        void Wear(ArmorData? armor, byte level)
        {
            if (armor is not null)
                record.EquippedArmorDic[armor.ArmorType] = new(armor.ID, level);
        }
    }
}
