/*
 * Covers the merge requests of PlayfabStoreSettings when the server keeps failing them and when
 * the weapon may not be merged. With the player loaded, each test replaces Wire.Answer, to fake a
 * failure or to count answers, before it sends its request, and records the callbacks it hears.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Store;

/// <summary>The store's cloud calls against the real server, and the server failing them for good.</summary>
public sealed class StoreRequestTests : BackendGameTest
{
    private const int Frag = 22;
    private const int Rifle = 9;

    public StoreRequestTests() => LoadPlayer();

    /// <summary>
    /// Ignores the route and the real answer, so retries fail just like the first attempt.
    /// </summary>
    private void FailEveryCall(string function) =>
        Wire.Answer = (_, _) =>
            new()
            {
                Content = new StringContent(
                    WireJson.Write(new CloudResult { FunctionName = function, Error = new("Fault", "x") })
                ),
            };

    [Theory]
    [InlineData(CloudScript.FunctionNames.UpgradeWeaponsWithMerge)]
    [InlineData(CloudScript.FunctionNames.UpgradeSkinsWithMerge)]
    public void A_merge_that_the_server_fails_for_good_tells_its_error_callback(string function)
    {
        FailEveryCall(function);
        List<string> heard = [];
        if (function == CloudScript.FunctionNames.UpgradeWeaponsWithMerge)
            PlayfabStoreSettings.Instance.RequestUpgradeWeaponsWithMerge(
                9,
                () => heard.Add("merged"),
                () => heard.Add("refused")
            );
        else
            PlayfabStoreSettings.Instance.RequestUpgradeSkinsWithMerge(
                "9_1",
                () => heard.Add("merged"),
                () => heard.Add("refused")
            );
        Play(20);
        TakeErrors();

        // Comparing the whole list proves that the error callback came exactly once and the
        // success callback not at all.
        Assert.Equal(["refused"], heard);
    }

    /// <summary>A rifle whose catalog entry marks it special is told apart by its catalog, not by its kind.</summary>
    [Theory]
    [InlineData(Frag, false)]
    [InlineData(Rifle, true)]
    public void A_merge_of_a_consumable_or_a_special_weapon_sends_nothing_and_calls_nothing_back(
        int weapon,
        bool markedSpecial
    )
    {
        var catalog = PlayfabLocalLayer.Instance.Weapons[weapon].CatalogItemData;
        // The catalog entry is shared, so its old value is kept and put back in the finally block
        // even if an assertion fails.
        var props = catalog.SpecialItemUpgradePointCatalogProps;
        if (markedSpecial)
            catalog.SpecialItemUpgradePointCatalogProps = new() { IsSpecialWeapon = true };
        try
        {
            var sent = 0;
            Wire.Answer = (path, answer) =>
            {
                sent++;
                return answer;
            };
            var heard = 0;
            PlayfabStoreSettings.Instance.RequestUpgradeWeaponsWithMerge(weapon, () => heard++, () => heard++);
            Play(5);

            // Both callbacks raise the same counter, so 0 rules out success and error alike.
            Assert.Equal((0, 0, true), (sent, heard, PlayfabFunctionHandler.IsIdle));
        }
        finally
        {
            catalog.SpecialItemUpgradePointCatalogProps = props;
        }
    }
}
