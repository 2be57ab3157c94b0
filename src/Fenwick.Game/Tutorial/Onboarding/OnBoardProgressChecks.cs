namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Compares one of the player's running totals. Its comparisons are strict, and none of them is "at most".</summary>
public sealed class OnBoardPlayerStatisticCheck : OnBoardCheckBase, IOfferOnBoard
{
    public int _targetCount;
    public PlayerPrefsCheckTypes _playerPrefsCheckTypes;
    public Statistics _statistic;

    public override bool Show
    {
        get
        {
            var player = PlayfabLocalLayer.Instance;
            var value = _statistic switch
            {
                Statistics.Death => player.TotalDeathCount,
                Statistics.Kill => player.TotalKillCount,
                Statistics.Round => player.TotalRoundCount,
                Statistics.Elo => player.Elo,
                Statistics.LeaguePoint => player.TotalLeaguePoint,
                Statistics.ReferralCount => player.TotalReferralCount,
                _ => 0,
            };
            return _playerPrefsCheckTypes switch
            {
                PlayerPrefsCheckTypes.Smaller or PlayerPrefsCheckTypes.SmallerEqual => value < _targetCount,
                PlayerPrefsCheckTypes.Bigger or PlayerPrefsCheckTypes.BiggerEqual => value > _targetCount,
                PlayerPrefsCheckTypes.Remainder => _targetCount != 0 && value > 0 && value % _targetCount == 0,
                PlayerPrefsCheckTypes.Equal => value == _targetCount,
                _ => false,
            };
        }
    }

    /// <summary>A text that names no member gives the first one; a comparison left out keeps the template's.</summary>
    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        _targetCount = (int)rule.IntValue;
        var parts = (rule.StringValue ?? "").Split(',');
        _statistic = Enum.TryParse<Statistics>(parts[0], out var statistic) ? statistic : default;
        if (parts.Length > 1)
            _playerPrefsCheckTypes = Enum.TryParse<PlayerPrefsCheckTypes>(parts[1], out var check) ? check : default;
    }
}

/// <summary>Holds when the last match moved the player's rating by more than this, up or down.</summary>
public sealed class OnBoardEloCheck : OnBoardCheckBase
{
    public int _eloDifference;
    public bool _returnTrueIfEloIncreases;

    public override bool Show
    {
        get
        {
            var player = PlayfabLocalLayer.Instance;
            var change = player.EloClamped - (int)player.GetBeforeLastMatchElo();
            return _returnTrueIfEloIncreases ? change > _eloDifference : change < _eloDifference;
        }
    }
}

/// <summary>Compares the player's league.</summary>
public sealed class OnBoardLeagueCheck : OnBoardCheckBase, IOfferOnBoard
{
    public LeagueTypes _league;
    public PlayerPrefsCheckTypes CheckType;

    public override bool Show =>
        CheckType != PlayerPrefsCheckTypes.Remainder
        && CheckType.Passes((int)MonetizationSettings.Instance.CurrentLeague, (int)_league);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        _league = Enum.TryParse<LeagueTypes>(rule.StringValue, out var league) ? league : default;
}

/// <summary>Holds once the player's league has opened this part of the game.</summary>
public sealed class OnBoardGameFeatureUnlockedLeagueCheck : OnBoardCheckBase
{
    public GameFeatures _gameFeature;

    public override bool Show =>
        MonetizationSettings.Instance.CurrentLeague
        >= LevelBaseContentSettings.Instance.GetGameFeatureLeague(_gameFeature);
}

/// <summary>Holds while the player has the pass of the running event, or, turned round, while he has not.</summary>
public sealed class OnBoardPassCheck : OnBoardCheckBase, IOfferOnBoard
{
    public bool ReturnTrueIfHasPass;

    public override bool Show => MilestoneSettings.Instance.HasCurrentEventPass == ReturnTrueIfHasPass;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}

/// <summary>Holds once every listed mission has paid out, or, turned round, while one has not.</summary>
public sealed class OnBoardMissionCheck : OnBoardCheckBase
{
    public MissionDataBase[] _requiredMissions = [];
    public bool _returnFalseWhenNotCollected = true;

    public override bool Show =>
        _returnFalseWhenNotCollected
            ? _requiredMissions.All(mission => mission.RewardCollected)
            : _requiredMissions.Any(mission => !mission.RewardCollected);
}

/// <summary>Holds while the inbox has a message that the player has not opened.</summary>
public sealed class OnBoardHaveUnreadMail : OnBoardCheckBase
{
    public override bool Show => InboxSettings.Instance.AllInboxMessages.Exists(message => !message.IsOpened);
}
