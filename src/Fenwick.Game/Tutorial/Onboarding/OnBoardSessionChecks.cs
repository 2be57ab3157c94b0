using PlayerPrefs = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Which count of app starts a session rule reads.</summary>
public enum SessionType
{
    LaunchNumber = 0,
    AfterTutorialSession = 1,
    InDay = 2,
}

/// <summary>Compares a count of app starts: all of them, those since the tutorial, or today's.</summary>
public sealed class OnBoardSessionCheck : OnBoardCheckBase, IOfferOnBoard
{
    public int _sessionCount;
    public SessionType _sessionType;
    public PlayerPrefsCheckTypes _checkType;

    private int Sessions =>
        _sessionType switch
        {
            SessionType.LaunchNumber => Prefs.Plain.GetInt(PlayerPrefs.LaunchNumber),
            SessionType.AfterTutorialSession => Prefs.Plain.GetInt(PlayerPrefs.SessionCountAfterTutorial),
            SessionType.InDay => Prefs.Plain.GetInt(PlayerPrefs.SessionCountForToday),
            _ => 0,
        };

    public override bool Show
    {
        get
        {
            var sessions = Sessions;
            return (_checkType != PlayerPrefsCheckTypes.Remainder || sessions > 0)
                && _checkType.Passes(sessions, _sessionCount);
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        _sessionCount = (int)rule.IntValue;
        _sessionType = Enum.TryParse<SessionType>(rule.StringValue, out var type) ? type : default;
    }
}

/// <summary>Holds by chance, <see cref="Chance"/> times in a hundred: drawn once, or afresh at every read.</summary>
public sealed class OnBoardRandomize : OnBoardCheckBase, IOfferOnBoard
{
    public float Chance;
    public bool GenerateOnlyOnce = true;
    public bool _generatedOnceResult;

    public override bool Show => GenerateOnlyOnce ? _generatedOnceResult : Draw();

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer)
    {
        (Chance, GenerateOnlyOnce) = (rule.IntValue, rule.BoolValue);
        if (GenerateOnlyOnce)
            _generatedOnceResult = Draw();
    }

    private bool Draw() => Chance > Rng.Range(0, 100);
}
