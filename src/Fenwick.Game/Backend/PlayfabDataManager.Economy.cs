using System.Globalization;
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    public const int ONE_GRANT_ITEM_MAX_PACKAGE_COUNT_FOR_CHESTS = 5;

    /// <summary>Has the server grant what the game has rolled. The callbacks hear of each package of lines.</summary>
    /// <param name="source">A label for where the reward comes from.</param>
    /// <param name="errorCallback">Told when the server refuses a package for good.</param>
    public void RequestCollectRewards(
        string source,
        IEnumerable<PlayfabItemContentPure> contents,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null,
        string? playerId = null
    )
    {
        // The server owes what a chest, a ticket or a skin's fragments hold only once they are used up there: a use
        // kept back for later would have the collect refused, and leave the player with neither.
        if (_requestConsumeItemDic.Count > 0)
            SendConsumedItemsToPlayfab(decreaseFromLocalLayer: false);
        foreach (var package in Merge(contents).Chunk(ONE_GRANT_ITEM_MAX_PACKAGE_COUNT_FOR_CHESTS).DefaultIfEmpty([]))
            FinalizeRewardGiving(source, resultCallback, errorCallback, package, playerId);
    }

    private static void FinalizeRewardGiving(
        string source,
        Action<string>? resultCallback,
        Action<string>? errorCallback,
        PlayfabItemContentPure[] package,
        string? playerId
    ) =>
        Send(
            FunctionNames.RequestCollectRewards,
            new
            {
                CardGameId = source,
                ContentData = package,
                ExecutionSettings.CatalogVersion,
                PlayerId = string.IsNullOrEmpty(playerId) ? LocalPlayerPlayfabID : playerId,
                UtcOffsetMinutes = (int)(Clock.Now - Clock.UtcNow).TotalMinutes,
            },
            result => result.Text,
            resultCallback,
            errorCallback
        );

    public void RequestSpendCurrency(CurrencyTypes currency, int amount) =>
        Send(
            FunctionNames.RequestSpendCurrency,
            new { CurrencyType = PlayerInventoryHelper.ToKey(currency), CurrencyAmount = amount }
        );

    /// <summary>Buys at the catalog's price.</summary>
    public void BuyItemWithAmount(string itemId, int amount, CurrencyTypes currency) =>
        Buy(
            FunctionNames.BuyItemWithAmount,
            new
            {
                ItemId = itemId,
                CurrencyType = PlayerInventoryHelper.ToKey(currency),
                Amount = amount,
                ExecutionSettings.CatalogVersion,
            }
        );

    /// <summary>Buys at a price that the game has worked out.</summary>
    public void BuyItemWithCurrency(
        CurrencyTypes currency,
        int amount,
        IEnumerable<PlayfabItemContentPure> contents,
        string playerId = ""
    ) =>
        Buy(
            FunctionNames.BuyItemWithCurrency,
            new
            {
                CurrencyType = PlayerInventoryHelper.ToKey(currency),
                CurrencyAmount = amount,
                ContentData = Merge(contents),
                ExecutionSettings.CatalogVersion,
                PlayerId = playerId,
            }
        );

    public void RequestGetCardsAndSCWithHC(string itemId, string rarity, int amount, int softCurrencyAmount) =>
        Send(
            FunctionNames.RequestGetCardsAndSCWithHC,
            new
            {
                ItemId = itemId,
                Rarity = rarity,
                Amount = amount,
                SCAmount = softCurrencyAmount,
                ExecutionSettings.CatalogVersion,
                TitleKey = Keys.TitleData.ItemUpgradePointSettings,
            }
        );

    public void RequestConvertToken(string itemId) =>
        Send(FunctionNames.RequestConvertToken, new { ItemId = itemId, ExecutionSettings.CatalogVersion });

    /// <summary>The callback is told whether the reward was granted.</summary>
    public void RequestRewardedFreeChest(
        string type,
        Action<bool>? resultCallback,
        Action<string>? errorCallback = null
    ) =>
        SendForFlag(
            FunctionNames.RequestRewardedFreeChest,
            new { Type = type, ExecutionSettings.CatalogVersion },
            resultCallback,
            errorCallback
        );

    /// <summary>The result callback hears whether the reward was multiplied; the error callback, the server's refusal.</summary>
    public void RequestMultiplyReward(
        string historyKey,
        float multiplier,
        Action<bool>? resultCallback,
        Action<string>? errorCallback = null
    ) =>
        SendForFlag(
            FunctionNames.RequestMultiplyReward,
            new RequestMultiplyRewardParameter(historyKey, multiplier),
            resultCallback,
            errorCallback
        );

    public void AddOneTimeOfferToPlayer(
        string itemId,
        string oneTimePurchaseId,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.AddOneTimeOfferToPlayer,
            new
            {
                ItemId = itemId,
                OneTimePurchaseId = oneTimePurchaseId,
                ExecutionSettings.CatalogVersion,
                UpdateAlsoUserData,
            },
            resultCallback,
            errorCallback
        );

    public void RequestGiveRefereeReward(Action<string>? resultCallback = null, Action<string>? errorCallback = null) =>
        SendForText(
            FunctionNames.RequestGiveRefereeReward,
            new { ExecutionSettings.CatalogVersion, UpdateAlsoUserData },
            resultCallback,
            errorCallback
        );

    /// <summary>Names whose link it was, since the player's own copy of that reaches the server later.</summary>
    public void RequestGiveReferredMPFiveReward(
        string targetReferredPlayer,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.RequestGiveReferredMPFiveReward,
            new { TargetReferredPlayer = targetReferredPlayer, ExecutionSettings.CatalogVersion },
            resultCallback,
            errorCallback
        );

    public void RequestCollectOrBuyDailyOffer(int itemIndex) =>
        Send(
            FunctionNames.RequestCollectOrBuyDailyOffer,
            new { ItemIndex = itemIndex, ExecutionSettings.CatalogVersion }
        );

    /// <summary>The error callback gets the server's refusal, which is also logged.</summary>
    public void RequestLuckyLoonsCompensation(
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.RequestLuckyLoonsCompensation,
            new { ExecutionSettings.CatalogVersion },
            answer =>
                NumberOrError(
                    answer,
                    "on error OnErrorLuckyLoonsCompensation: ",
                    _ => resultCallback?.Invoke(answer),
                    errorCallback
                )
        );

    /// <summary>The result callback gets the cell that the server drew; the error callback its refusal, which is also logged.</summary>
    public void RequestSpinLuckyLoons(Action<int>? resultCallback, Action<string>? errorCallback = null) =>
        SendForText(
            FunctionNames.RequestSpinLuckyLoons,
            new { ExecutionSettings.CatalogVersion },
            answer => NumberOrError(answer, "on error OnErrorSpinLuckyLoons: ", resultCallback, errorCallback)
        );

    private static void NumberOrError(string answer, string logPrefix, Action<int>? onNumber, Action<string>? onError)
    {
        if (int.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            onNumber?.Invoke(number);
            return;
        }
        Log.Warning(logPrefix + answer);
        onError?.Invoke(answer);
    }

    private static PlayfabItemContentPure[] Merge(IEnumerable<PlayfabItemContentPure> contents) =>
        [
            .. contents
                .GroupBy(line => line.ItemId)
                .Select(lines => new PlayfabItemContentPure
                {
                    ItemId = lines.Key,
                    Count = lines.Sum(line => line.Count),
                }),
        ];

    /// <summary>The game has already taken the price. If the server cannot, the two disagree, and only a restart mends that.</summary>
    private static void Buy(string function, object parameter) =>
        SendForText(
            function,
            parameter,
            answer =>
            {
                if (answer != CloudAnswers.NotEnoughCurrency)
                    return;
                const string message = "Server xReset from buy item with currency";
                Log.Error(message);
                CrashlyticsEventSettings.LogException(new InvalidOperationException(message));
                GameConfig.InstantServerError(function, answer);
            }
        );
}
