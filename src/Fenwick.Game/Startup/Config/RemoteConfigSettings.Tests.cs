/*
 * Chooses the player's A/B variants and lays their versions over the document's defaults, which
 * GetVersion then reads. InitializeABTestSystem is the way in: it sets the defaults, then RunTests
 * passes the tests to EvaluateABTest, which keeps a stored variant or draws a new one.
 * ApplyVariant merges the result into _activeVersionData, and ApplyABTestLogic turns the versions
 * into the two preset indexes. The choices persist in UserABTestSystemData, while _runningABTests
 * lasts only as long as this object.
 */
using System.Globalization;

namespace Fenwick.Game.Startup.Config;

public sealed partial class RemoteConfigSettings
{
    private const int DrawRange = 100;
    private const float VersionTolerance = 0.001f;
    private readonly List<string> _runningABTests = [];

    /// <summary>The A/B document in force, whose defaults the active versions are.</summary>
    private ABTestSystem? _abTestSystem;

    public UserABTestSystemData UserABTestSystemData = new();

    /// <summary>The first variant whose running weight reaches the draw. One without weight never wins.</summary>
    public static ABTestVariant? Pick(IEnumerable<ABTestVariant> variants, int draw)
    {
        float sum = 0;
        // With weights 30 and 70, a draw of 30 takes the first variant and 31 the second. If the
        // weights add up to less than the draw, the result is null.
        return variants.FirstOrDefault(variant => variant.Weight > 0 && (sum += variant.Weight) >= draw);
    }

    /// <summary>Call once <see cref="UserABTestSystemData"/> is the player's.</summary>
    public void InitializeABTestSystem(ABTestSystem document)
    {
        _abTestSystem = document;
        _activeVersionData = document.DefaultData;
        RunTests(ABTestTriggerType.GameStart);
        if (PlayfabDataManager.NewCreatedAccountFirstSession)
            RunTests(ABTestTriggerType.NewAccount);
        // Needed even when no variant was applied, since the indexes must then follow the
        // document's defaults.
        ApplyABTestLogic();
    }

    /// <summary>
    /// Both texts must parse as one number: "10.8" does, but "10.8.1" throws, and RunTests then
    /// logs the error and goes on to the next test. A filter type outside the enum lets the version
    /// pass.
    /// </summary>
    private static bool PassesVersionFilter(ABTestData test)
    {
        var (version, filter) = (
            float.Parse(GameConfig.AppVersion, CultureInfo.InvariantCulture),
            float.Parse(test.VersionFilter, CultureInfo.InvariantCulture)
        );
        return test.VersionFilterType == PlayerPrefsCheckTypes.Equal
            ? MathF.Abs(version - filter) <= VersionTolerance
            : !Enum.IsDefined(test.VersionFilterType) || test.VersionFilterType.Passes(version, filter);
    }

    /// <summary>
    /// "3" gives 3, while "-2", a missing key and text that is no integer give 0. The upper end is
    /// left to the readers of the index, which clamp it or tolerate a missing preset.
    /// </summary>
    private static int IndexUnder(string key) =>
        int.TryParse(GetVersion(key, "0"), out var index) ? Math.Max(index, 0) : 0;

    private void RunTests(ABTestTriggerType trigger)
    {
        foreach (var test in _abTestSystem?.ABTestDataArray ?? [])
        {
            try
            {
                // A test with a stored variant is evaluated under either trigger, so a player
                // drawn as a new account keeps the variant in later sessions, when only GameStart
                // runs.
                if (
                    test.ABTestTriggerType == trigger
                    || UserABTestSystemData.AppliedABTestVariantDictionary.ContainsKey(test.UniqueTestName)
                )
                    EvaluateABTest(test);
            }
            catch (Exception error)
            {
                CrashlyticsEventSettings.LogException(error);
            }
        }
    }

    private void EvaluateABTest(ABTestData test)
    {
        var name = test.UniqueTestName;
        if (_runningABTests.Contains(name))
        {
            Log.Error("EvaluateABTest already running: " + name);
            return;
        }
        // This comes before the stored variant is looked up, so a player who no longer passes gets
        // the defaults. A missing onboard array passes; otherwise all its entries must show.
        if (
            !PassesVersionFilter(test)
            || test.OnboardArray?.Any(entry =>
                MonetizationSettings.Instance.CreateOnBoard(entry, null) is not { Show: true }
            ) == true
        )
            return;

        var applied = UserABTestSystemData.AppliedABTestVariantDictionary;
        if (
            applied.TryGetValue(name, out var stored)
            && Array.Find(test.ABTestVariantArray, variant => variant.VariantName == stored.Variant) is { } kept
        )
        {
            ApplyVariant(kept);
            return;
        }

        var drawn = Pick(test.ABTestVariantArray, Rng.Range(0, DrawRange));
        if (drawn != null)
        {
            // Throws for a player whose variant has been withdrawn, who must not be moved into another.
            applied.Add(name, new(drawn.VariantName, Clock.UtcNow));
            ApplyVariant(drawn);
        }
        // Reached after a draw that chose nobody too: the event then carries an empty variant
        // name, and as no choice is stored, a later session can draw again.
        _runningABTests.Add(name);
        PlayfabDataManager.RequestUpdatePlayerCustomData(
            new Dictionary<string, string?>
            {
                [Keys.PlayerCustomData.UserABTestSystemData] = JsonHelper.Serialize(UserABTestSystemData),
            }
        );
        AnalyticsSettings.LogEvent(
            AnalyticsEvents.ABTestStat,
            new(AnalyticsKeys.ABTestName, name),
            new(AnalyticsKeys.ABTestVariant, drawn?.VariantName ?? ""),
            new("utc_time", Clock.UtcNow.ToString("u"))
        );
    }

    private void ApplyVariant(ABTestVariant variant)
    {
        // Only the keys that the variant names are replaced. Where two tests share a key, the one
        // applied later wins.
        foreach (var (key, value) in variant.VersionData.VersionDictionary)
            _activeVersionData.VersionDictionary[key] = value;
        _activeVersionData.MatchmakingVersion = variant.VersionData.MatchmakingVersion;
        ApplyABTestLogic();
    }

    private void ApplyABTestLogic()
    {
        CurrentGamePlayTest = IndexUnder(Keys.TitleDataVersionKeys.CurrentGamePlayTest);
        CurrentAimAssistSettingsIndex = IndexUnder(Keys.TitleDataVersionKeys.AimAssistSettingsRevision);
    }
}
