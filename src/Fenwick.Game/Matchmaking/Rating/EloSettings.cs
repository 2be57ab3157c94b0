/*
 * Holds the rating settings and applies rating changes to the local player. Once initialised, it
 * listens for level-ups, purchases and gear upgrades, and sends their changes through
 * AddEloForLocalPlayer, which updates the stored rating, announces the change and requests the
 * upload. CalculatePlayerNewElo does the same for a finished match, after working out the change
 * from the player's kill ratio, the ratings around him and the bracket he is in. The bracket and
 * multiplier lookups take the last entry reached, so both tables in Data must be sorted in
 * ascending order.
 */
namespace Fenwick.Game.Matchmaking.Rating;

/// <summary>Moves the local player's rating, rates gear, and splits a room into teams.</summary>
public sealed partial class EloSettings : AbstractScriptableManager<EloSettings>
{
    private const int INVENTORY_ELO_WEAPON_LEVEL = 50;
    private const int INVENTORY_ELO_BODY_ARMOR_LEVEL = 10;
    private const int INVENTORY_ELO_HEAD_ARMOR_LEVEL = 10;
    private const int INVENTORY_ELO_LEG_ARMOR_LEVEL = 5;
    private const int INVENTORY_ELO_CHARACTER_LEVEL = 25;

    /// <summary>A player who leads by this much is expected to win ten times as often.</summary>
    private const float TenfoldLead = 400;

    /// <summary>
    /// Starts with empty tables, which is why the lookups below have fallbacks.
    /// </summary>
    private EloSettingsForJson _data = new();

    public EloSettingsForJson Data
    {
        get => _data;
        set => _data = value;
    }

    /// <summary>The mean rating of those whom the player met in his last rated match.</summary>
    public int LastLobbyEloAvg { get; private set; }

    private static PlayfabLocalLayer Local => PlayfabLocalLayer.Instance;

    /// <summary>
    /// Takes the last bracket whose minimum is reached: with minimums of 0, 1000 and 2000, a rating
    /// of 1500 gets the second. A rating below them all gets the first bracket, and an empty table
    /// gets the defaults of EloBracket.
    /// </summary>
    private EloBracket CurrentBracket =>
        Array.FindLast(Data.EloBrackets, bracket => bracket.MinEloToApplyValues <= Local.EloClamped)
        ?? Data.EloBrackets.FirstOrDefault()
        ?? new();

    public static EloSettings CreateAsset() =>
        new()
        {
            _data = new()
            {
                StarterElo = 1000,
                MaxELO = 8000,
                LastEloChangesCountLimit = 5,
                InventoryEloMin = 400,
                InventoryEloMax = 1800,
                RoundAndEloMultipliers = [new(0, 32, 16)],
                EloBrackets = [new()],
            },
        };

    /// <summary>
    /// Adds up fixed points per level and counts negative levels as 0. Levels 10, 5, 5, 5 and 4
    /// give 500 + 50 + 50 + 25 + 100 = 725.
    /// </summary>
    public static int CalculateInventoryElo(
        int weaponLevel,
        int bodyArmorLevel,
        int headArmorLevel,
        int legArmorLevel,
        int characterLevel
    ) =>
        Math.Max(weaponLevel, 0) * INVENTORY_ELO_WEAPON_LEVEL
        + Math.Max(bodyArmorLevel, 0) * INVENTORY_ELO_BODY_ARMOR_LEVEL
        + Math.Max(headArmorLevel, 0) * INVENTORY_ELO_HEAD_ARMOR_LEVEL
        + Math.Max(legArmorLevel, 0) * INVENTORY_ELO_LEG_ARMOR_LEVEL
        + Math.Max(characterLevel, 0) * INVENTORY_ELO_CHARACTER_LEVEL;

    public static int CalculateInventoryElo(PlayerStats player) =>
        CalculateInventoryElo(
            player.Inventory.EquippedWeapon?.Level ?? 0,
            ArmorLevel(player, ArmorTypes.Body),
            ArmorLevel(player, ArmorTypes.Head),
            ArmorLevel(player, ArmorTypes.Leg),
            player.EquippedCharacterItem?.Level ?? 0
        );

    /// <summary>
    /// Without armour in that slot, both results are their type's default, so the level is 0.
    /// </summary>
    public static void GetArmorTierAndLevel(PlayerStats player, ArmorTypes kind, out ItemTiers tier, out int level) =>
        (tier, level) = player.EquippedArmorItem?.GetValueOrDefault(kind) is { } armor
            ? (armor.CatalogItemData.ItemData.ItemTier, (int)armor.Level)
            : default;

    /// <summary>
    /// Does nothing until the tutorial is finished. The rating is changed first because the log and
    /// the statistics read the new total from Local, while the event carries only the change, which
    /// may be negative.
    /// </summary>
    public void AddEloForLocalPlayer(int value, EloChangeTypes type)
    {
        if (!TutorialSettings.Finished)
            return;
        Local.Elo += value;
        if (DebugSettings.LogsActive)
            Log.Info(
                $"Elo calculations| Elo added for local player : {value} Type : {type} Total amount : {Local.Elo}"
            );
        EventManager.Send(EventEloChange.Create(type, value));
        PlayfabDataManager.Instance.RequestUpdateStatistic(
            new(Keys.Statistic.Elo, Local.Elo),
            new(Keys.Statistic.InventoryElo, Local.InventoryElo)
        );
    }

    /// <summary>Rates the match that has just ended by the player's kill ratio against his team's, whoever won.</summary>
    public int CalculatePlayerNewElo()
    {
        // Unrated matches leave here with no event sent and with LastLobbyEloAvg still holding the
        // value of the last rated match.
        if (!RunningMatch.Mode.ProcessELO || RunningMatch.IsPrivateRoom)
            return Local.Elo;

        // The rating and its bracket are taken before anything changes, so the whole calculation
        // and the event at the end use the values from before the match.
        var (player, bracket, rating) = (RunningMatch.LocalPlayer, CurrentBracket, Local.EloClamped);
        var (own, team) = (Ratio(player.KillCount, player.DeathCount), TeamKillRatio(player.PlayerTeamValue));
        var (margin, wideMargin) = (bracket.WinLosePercentageForKDA, bracket.DoubleWinLosePercentageForKDA);
        // With a team ratio of 1 and a margin of 10, a ratio of 1.2 is a win, 1.0 a draw and 0.8 a
        // loss.
        var outcome =
            own > TeamPlus(margin) ? 1
            : own > TeamPlus(-margin) ? 0.5f
            : 0;

        // With no other rating known, the player's own stands in, which makes the expected result
        // exactly one half.
        LastLobbyEloAvg = MeanRatingAround(player) ?? rating;
        // Equal ratings expect 0.5. If the others average 400 less, the result is 1 / (1 + 0.1),
        // or about 0.91, so a win then gains little and a loss costs much.
        var expected = 1 / (1 + MathF.Pow(10, (LastLobbyEloAvg - rating) / TenfoldLead));
        var factor = GetEloMultiplierWithRound(Local.TotalRoundCount, Local.Had2400Elo);
        // A ratio beyond the wider margin, in either direction, enlarges the gain or the loss.
        if (own < TeamPlus(-wideMargin) || own > TeamPlus(wideMargin))
            factor *= bracket.DoubleWinLoseEloMultiplier;
        // At 1000 among equals with a factor of 32, a win gives 0.5 * 32 + 1000 + 5 = 1021 and a
        // loss 989. Fractions are rounded up, in the player's favour.
        var next = (int)MathF.Ceiling((outcome - expected) * factor + rating + bracket.EveryMatchEloChange);

        Local.AddEloChangeForMatchToPlayfab(next - rating);
        AddEloForLocalPlayer(next - rating, EloChangeTypes.MatchEnd);
        // Sent after the rating has moved, so a listener that reads Local.Elo sees the new total,
        // while the event itself carries the earlier rating.
        EventManager.Send(
            EventNewEloCalculatedAfterMatch.Create(
                LastLobbyEloAvg,
                GetTeamElo(player.PlayerTeamValue),
                rating,
                TeamEloGap,
                RoomBiggestEloDiff
            )
        );
        return next;

        float TeamPlus(float percent) => team * (100 + percent) / 100;
    }

    /// <summary>
    /// An empty table gives 0, and then only the bracket's EveryMatchEloChange moves the rating.
    /// </summary>
    public float GetEloMultiplierWithRound(int roundCount, bool had2400Elo) =>
        Array.FindLast(Data.RoundAndEloMultipliers, entry => entry.RoundCount <= roundCount) is { } reached
            ? had2400Elo
                ? reached.MultiplierWith2400Elo
                : reached.Multiplier
            : Data.RoundAndEloMultipliers.LastOrDefault()?.Multiplier ?? 0;

    protected override void OnInitilaztionComplete()
    {
        WatchGear();
        // The bracket is looked up inside the handler, at each event, so the amount follows the
        // rating as it moves.
        Handle<EventPlayerLevelUp>(_ => AddEloForLocalPlayer(CurrentBracket.LevelUpEloChange, EloChangeTypes.LevelUp));
        Handle<EventPurchaseCompleted>(_ =>
        {
            AddEloForLocalPlayer(Data.IAPEloChange, EloChangeTypes.IAP);
            Local.UpdateCompetetivePurchaseData();
        });
    }

    private static int ArmorLevel(PlayerStats player, ArmorTypes kind) =>
        player.EquippedArmorItem?.GetValueOrDefault(kind)?.Level ?? 0;

    /// <summary>
    /// Both counts are raised to at least 1, which avoids a division by zero: no kills and 5 deaths
    /// give 0.2, and 6 kills without a death give 6.
    /// </summary>
    private static float Ratio(int gains, int losses) => (float)Math.Max(gains, 1) / Math.Max(losses, 1);

    /// <summary>
    /// One side's kills serve as the other side's deaths. Without teams the result is 1, so the
    /// player is measured against an even ratio.
    /// </summary>
    private static float TeamKillRatio(PlayerTeam team)
    {
        var scores = PlayerStatManager.Instance;
        var (blue, red) = (
            scores.GetTeamTotalKillScore(PlayerTeam.BlueTeam),
            scores.GetTeamTotalKillScore(PlayerTeam.RedTeam)
        );
        return !RunningMatch.Mode.IsTeamGame ? 1
            : team == PlayerTeam.BlueTeam ? Ratio(blue, red)
            : Ratio(red, blue);
    }

    /// <summary>Null when nobody else's rating is known: lobby records do not carry one.</summary>
    private static int? MeanRatingAround(PlayerStats player) =>
        (int?)
            PlayerStatManager
                .Instance.PlayerStatList.Where(other => other != player && other.PlayfabData?.Elo > 0)
                .Average(other => other.PlayfabData?.Elo);
}
