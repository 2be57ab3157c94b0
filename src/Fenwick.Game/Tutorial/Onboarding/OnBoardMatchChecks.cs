namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Holds while this mode is the one chosen for play, or, turned round, while another is.</summary>
public sealed class OnBoardGameModeCheck : OnBoardCheckBase, IOfferOnBoard
{
    public GameModeData? _gameMode;
    public bool _returnTrueIfNotTheGameMode;

    public override bool Show => GameModeSettings.Instance.SelectedGameMode == _gameMode != _returnTrueIfNotTheGameMode;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        _returnTrueIfNotTheGameMode = rule.BoolValue;
}

/// <summary>Holds once the player's league and points open this mode, or, turned round, while they do not.</summary>
public sealed class OnBoardGameModeUnlockedCheck : OnBoardCheckBase, IOfferOnBoard
{
    public GameModeData? _gameMode;
    public bool _returnTrueIfNotUnlocked;

    public override bool Show => _gameMode != null && _gameMode.IsLocked == _returnTrueIfNotUnlocked;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}

/// <summary>In a match: holds while the weapon in hand has a crosshair, or, turned round, while it has none.</summary>
public sealed class OnboardHasCrosshair : OnBoardCheckBase
{
    public bool _showWhenNoCrosshair;

    public override bool Show =>
        OnBoardMatch.LocalPlayer?.Inventory.EquippedWeapon is { } weapon
        && weapon.WeaponData.HasCrosshair != _showWhenNoCrosshair;
}

/// <summary>In a match: holds while the player looks through his sights, or, turned round, while he does not.</summary>
public sealed class OnBoardScopeControl : OnBoardCheckBase
{
    public bool _showWhenScopeOff;

    public override bool Show => OnBoardMatch.LocalPlayer is { } player && player.IsAiming != _showWhenScopeOff;
}

/// <summary>Holds when the player left his last match for one of these reasons.</summary>
public sealed class OnBoardDisconnectReasonCheck : OnBoardCheckBase
{
    public List<DisconnectReason> _disconnectReasons = [];

    public override bool Show => _disconnectReasons.Contains(GameConfig.CurrentDisconnectReason);
}

/// <summary>Holds when the player's last match ended this way for him.</summary>
public sealed class OnBoardMatchResultCheck : OnBoardCheckBase, IOfferOnBoard
{
    public MatchResult _targetMatchResult;

    public override bool Show => OnBoardMatch.LastResult == _targetMatchResult;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}

/// <summary>Compares how many of the player's matches ended this way, or how many he has played.</summary>
public sealed class OnBoardMatchResultCountCheck : OnBoardCheckBase, IOfferOnBoard
{
    public MatchResult _targetMatchResult;
    public PlayerPrefsCheckTypes _checkType;
    public int _showCount;
    public bool _useTotalRoundCount;

    public override bool Show
    {
        get
        {
            var player = PlayfabLocalLayer.Instance;
            var value = _useTotalRoundCount ? player.TotalRoundCount : player.GetMatchResultCount(_targetMatchResult);
            return OnBoardMatch.Compare(_checkType, value, _showCount);
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => _showCount = (int)rule.IntValue;
}

/// <summary>Compares the kills of the player in the match being played, or the last one.</summary>
public sealed class OnBoardLastMatchKillCountCheck : OnBoardCheckBase
{
    public int _count;
    public PlayerPrefsCheckTypes CheckType;

    public override bool Show => CheckType.Passes(OnBoardMatch.LastMatchPlayer?.KillCount ?? 0, _count);
}

/// <summary>What the match rules share.</summary>
internal static class OnBoardMatch
{
    /// <summary>The local player while a match is on.</summary>
    public static PlayerStats? LocalPlayer =>
        SceneChangeHelper.IsInGame && PlayerStatManager.IsLoaded
            ? PlayerStatManager.Instance.TryFind(RunningMatch.LocalPlayerId)
            : null;

    /// <summary>The local player of the match being played, or of the last one until the next begins.</summary>
    public static PlayerStats? LastMatchPlayer =>
        PlayerStatManager.IsLoaded && !PlayerStatManager.Instance.IsLocalPlayerNull
            ? PlayerStatManager.Instance.LocalPlayerStats
            : null;

    public static MatchResult LastResult =>
        PlayerStatManager.IsLoaded ? PlayerStatManager.Instance.LocalMatchResult : MatchResult.None;

    /// <summary>The shared comparison, except that a count of none is no multiple of anything.</summary>
    public static bool Compare(PlayerPrefsCheckTypes check, int value, int target) =>
        (check != PlayerPrefsCheckTypes.Remainder || value > 0) && check.Passes(value, target);
}
