using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    private const string NewPlayerSource = "NewPlayer";
    private const float CentsPerDollar = 100;

    /// <summary>Far longer than a full queue takes to drain.</summary>
    private const float LostReadingSeconds = 120;

    /// <summary>The basic record of everyone whom the player has met since the start.</summary>
    public List<PlayerPlayfabDataBase> GlobalPlayfabPlayerDataBaseList = [];

    /// <summary>Full records by account id: the local player's, and those that the lobby has built.</summary>
    private readonly Dictionary<string, PlayerPlayfabData> _playfabDatalist = [];

    public Dictionary<string, PlayerPlayfabData> PlayfabDataDictionary => _playfabDatalist;

    /// <summary>Null until the first load has ended.</summary>
    public PlayerPlayfabData LocalPlayerData => _playfabDatalist.GetValueOrDefault(LocalPlayerPlayfabID)!;

    public bool IsLocalDataReady { get; set; }
    public DeviceLink? LocalUserAndroidDeviceInfo { get; set; }
    public DeviceLink? LocalUserIOSDeviceInfo { get; set; }
    public PlatformLink? LocalUserAppleIdInfo { get; set; }

    /// <summary>The record of the reading that is sent again for those that came too early.</summary>
    private readonly object _readingAgain = new();
    private readonly List<object?> _readersBehind = [];
    private int _readingsAgainOut;
    private float _readingAgainSentAt;
    private RoutineHandle _readingAgainWait;
    private bool _readingAfterRefusal;

    private bool CanBuildPlayer =>
        WeaponCatalogItems.Count > 0 && SkinCatalogItems.Count > 0 && LatestPlayfabServerTime.Year != 1;

    /// <summary>Loads the player again, once everything queued before has reached the server.</summary>
    public void RequestLocalPlayerData(
        Action<PlayerPlayfabData>? resultCallback = null,
        Action<string>? errorCallback = null,
        bool runFromFunctionHandler = true
    ) =>
        ReadLocalPlayer(
            new RequestData<PlayerPlayfabData>(LocalPlayerPlayfabID, resultCallback, errorCallback),
            runFromFunctionHandler
        );

    private void ReadLocalPlayer(object? record, bool runFromFunctionHandler = true)
    {
        // The answer replaces the local totals and stocks, so it must already count these.
        SendStatistics();
        RequestSendConsumedItemsToPlayfab();
        PlayfabFunctionHandler.ExecuteCloudScript(
            Request(FunctionNames.GetAllPlayerData, new { RunFromFunctionHandler = runFromFunctionHandler }),
            OnGetAllPlayerData,
            customData: record
        );
    }

    /// <summary>
    /// What the server held when it answered lacks what has happened here since: changes queued behind the reading,
    /// which the local player already counts, and a chest's content that the server granted and the player has not yet
    /// taken off its screen. Taking that answer would show a balance that is not his, or undo one that is.
    /// </summary>
    private static bool LocalPlayerIsAhead =>
        PlayfabFunctionHandler.IsBusy
        || ChestControllerSettings.IsLoaded && ChestControllerSettings.Instance.HoldsUncreditedChest;

    /// <summary>Builds the local player's record and hands it to the local layer. Before the catalog is there, it waits.</summary>
    public void OnResultLocalPlayerData(PlayerInfoResult result)
    {
        if (!CanBuildPlayer)
        {
            Log.Info(
                $"OnResultLocalPlayerData. Total Weapon count: {WeaponCatalogItems.Count}. Total skin count:{SkinCatalogItems.Count}.Latest server Time: {LatestPlayfabServerTime}"
            );
            StartRoutine(WaitForPlayerDataDependincies(result));
            return;
        }

        var info = result.InfoResultPayload;
        var player = _playfabDatalist[LocalPlayerPlayfabID] = new PlayerPlayfabData(
            LocalPlayerPlayfabID,
            info.AccountInfo.TitleInfo.TitlePlayerAccount.Id
        );
        PlayfabStoreSettings.Instance?.UpdateSubscriberSkins();
        ReadProfile(player, info);
        ReadLinks(info.AccountInfo);
        if (info.UserInventory.Count == 0 && !info.StarterKitGranted)
            NewPlayerInitialData(info);
        ReadCustomData(player, info);

        player.InitializePlayerCurrencyData(info.UserVirtualCurrency);
        player.InitializePlayerWeaponPoints(info.UserInventory);
        player.InitializePlayerCurrencyRechargeData(info.UserVirtualCurrencyRechargeTimes);
        PlayfabLocalLayer.Instance.UserInventory = info.UserInventory;
        PlayerInventoryHelper.FillInventoryForLocalPlayer(player, info.UserInventory);

        var basic = FindPlayerPlayfabDataBase(LocalPlayerPlayfabID);
        (basic.TitlePlayerID, basic.DisplayName) = (player.TitlePlayerID, player.DisplayName);
        PlayfabLocalLayer.Instance.UpdatePlayerPlayfabDataValues(player);
        IsLocalDataReady = true;
        Answer(result, player);
        SendKeptConsumptions();
    }

    /// <summary>A record with only the profile and the balances, which touches nothing of the local player's.</summary>
    public static PlayerPlayfabData Summarize(string playfabId, PlayerInfo info)
    {
        var player = new PlayerPlayfabData(playfabId, info.AccountInfo.TitleInfo.TitlePlayerAccount.Id);
        ReadProfile(player, info);
        player.InitializePlayerCurrencyData(info.UserVirtualCurrency);
        return player;
    }

    /// <summary>The basic record of an account, made when it is first asked for.</summary>
    public PlayerPlayfabDataBase FindPlayerPlayfabDataBase(string playfabId)
    {
        if (GlobalPlayfabPlayerDataBaseList.Find(record => record.PlayFabId == playfabId) is not { } record)
            GlobalPlayfabPlayerDataBaseList.Add(record = new() { PlayFabId = playfabId });
        return record;
    }

    /// <summary>Forgets the full records of everyone but the local player.</summary>
    public void ClearDatas()
    {
        foreach (var id in _playfabDatalist.Keys.Where(id => id != LocalPlayerPlayfabID).ToList())
            _playfabDatalist.Remove(id);
    }

    private void OnGetAllPlayerData(CloudResult result)
    {
        var again = result.CustomData == _readingAgain;
        if (again)
            _readingsAgainOut = Math.Max(0, _readingsAgainOut - 1);
        if (IsLocalDataReady && LocalPlayerIsAhead)
        {
            if (!again)
                _readersBehind.Add(result.CustomData);
            // One at a time, or two would keep sending each other back; one lost on the way must not hold the rest.
            var lost = Clock.UnscaledTime - _readingAgainSentAt > LostReadingSeconds;
            if (!_readingAgainWait.IsRunning && (_readingsAgainOut == 0 || lost))
                _readingAgainWait = StartRoutine(ReadAgainWhenSettled());
            return;
        }
        var info = WireJson.Read<PlayerInfoResult>(result.Text);
        info.CustomData = result.CustomData;
        OnResultLocalPlayerData(info);
        if (!IsLocalDataReady || _readersBehind.Count == 0)
            return;
        var waiting = _readersBehind.ToList();
        _readersBehind.Clear();
        foreach (var record in waiting)
            (record is RequestData<PlayerPlayfabData> request ? request.ResultCallback : null)?.Invoke(LocalPlayerData);
    }

    /// <summary>
    /// A refused call leaves the server short of what the game has shown, so the player is read again, once he is back
    /// in the menu: a match keeps the record that it started with.
    /// </summary>
    public void ReadAgainAfterRefusal()
    {
        if (_readingAfterRefusal)
            return;
        _readingAfterRefusal = true;
        StartRoutine(ReadOnceInTheMenu());
    }

    private IEnumerable<Wait> ReadOnceInTheMenu()
    {
        yield return Wait.Until(() => IsLocalDataReady && !SceneChangeHelper.IsInGame);
        _readingAfterRefusal = false;
        RequestLocalPlayerData();
    }

    /// <summary>
    /// Asks once more behind what waits in the queue, once no chest's content is left to credit. Its answer serves every
    /// reading that came too early, so that two of them never keep sending each other to the back of the queue.
    /// </summary>
    private IEnumerable<Wait> ReadAgainWhenSettled()
    {
        yield return Wait.Until(() =>
            !(ChestControllerSettings.IsLoaded && ChestControllerSettings.Instance.HoldsUncreditedChest)
        );
        (_readingsAgainOut, _readingAgainSentAt) = (_readingsAgainOut + 1, Clock.UnscaledTime);
        ReadLocalPlayer(_readingAgain);
    }

    private IEnumerable<Wait> WaitForPlayerDataDependincies(PlayerInfoResult result)
    {
        yield return Wait.EndOfFrame;
        while (!CanBuildPlayer)
            yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        OnResultLocalPlayerData(result);
    }

    private static void ReadProfile(PlayerPlayfabData player, PlayerInfo info)
    {
        int Read(string name) => info.PlayerStatistics?.Find(statistic => statistic.StatisticName == name)?.Value ?? 0;

        var (account, profile) = (info.AccountInfo, info.PlayerProfile);
        player.Tags = [.. profile?.Tags.Select(tag => tag.TagValue) ?? []];
        if (profile?.Locations is [{ CountryCode: { } country }, ..])
            player.CustomFlagCode = player.CountryCode = country;
        player.UpdateTotalValueToDateInUSD((profile?.TotalValueToDateInUSD ?? 0) / CentsPerDollar);
        player.InitializePlayerInfo(
            player.PlayFabId,
            player.TitlePlayerID,
            account.Created,
            account.Username,
            profile == null ? "Player" : profile.DisplayName,
            account.TitleInfo.AvatarUrl ?? "",
            level: (byte)Math.Clamp(Read(Keys.Statistic.Level), 1, Limits.Level),
            Read(Keys.Statistic.Experience),
            Read(Keys.Statistic.Kill),
            Read(Keys.Statistic.Death),
            Read(Keys.Statistic.Round),
            elo: Read(Keys.Statistic.Elo) is not 0 and var elo ? elo : EloSettings.Instance.Data.StarterElo,
            had2400Elo: false
        );
        player.TotalBattlePassPoint = Read(Keys.Statistic.BattlePassPoint);
        player.TotalLeaguePoint = Read(Keys.Statistic.LeaguePoint);
        player.TotalReferralCount = Read(Keys.Statistic.ReferralCount);
    }

    private void ReadLinks(AccountInfo account)
    {
        LocalUserAndroidDeviceInfo = account.AndroidDeviceInfo;
        LocalUserIOSDeviceInfo = account.IosDeviceInfo;
        LocalUserAppleIdInfo = account.AppleAccountInfo is { AppleSubjectId.Length: > 0 }
            ? account.AppleAccountInfo
            : null;
        FacebookLoginSettings.Instance.LinkedFacebook = account.FacebookInfo != null;
        PlayfabLocalLayer.Instance.UpdateLinkedAccounts(LinkedAccounts.Facebook, account.FacebookInfo != null);
        PlayfabLocalLayer.Instance.UpdateLinkedAccounts(LinkedAccounts.Google, account.GoogleInfo != null);
    }

    private void ReadCustomData(PlayerPlayfabData player, PlayerInfo info)
    {
        var merged = info.UserData.ToDictionary();
        foreach (var (key, record) in info.UserReadOnlyData)
            merged[key] = record;
        if (MoveDataFromUserToReadOnly && info.UserData.Keys.Any(key => key != Keys.PlayerCustomData.ProfileData))
            Routine.Start(ConvertFromUserDatatoReadOnlyCorutine(merged), owner: this);
        player.InitializePlayerCustomData(merged);
    }

    /// <summary>Asks for the starter kit, and acts as if it had already come. The account opened with its currency.</summary>
    private void NewPlayerInitialData(PlayerInfo info)
    {
        var catalog = StoreSettings.Instance.PlayfabStoreItems;
        foreach (
            var (id, count) in catalog
                .GetValueOrDefault(Keys.ItemId.InitialPlayer)
                ?.Bundle?.BundledItems.CountBy(id => id)
                ?? []
        )
        {
            if (catalog.GetValueOrDefault(id) is { ItemClass: not Keys.ItemClass.Currency } item)
                info.UserInventory.Add(
                    new()
                    {
                        ItemId = id,
                        ItemClass = item.ItemClass,
                        DisplayName = item.DisplayName,
                        RemainingUses = count,
                    }
                );
        }

        RequestCollectRewards(NewPlayerSource, [new() { ItemId = Keys.ItemId.InitialPlayer, Count = 1 }]);
        Routine.Start(WaitCatalogForInitialPlayerEventCoroutine(info.UserVirtualCurrency), owner: this);
    }

    private IEnumerable<Wait> WaitCatalogForInitialPlayerEventCoroutine(Dictionary<string, int> balances)
    {
        yield return Wait.Until(() => IsLocalDataReady);
        Report(Keys.ItemId.InitialPlayer, 1);
        Report(nameof(CurrencyTypes.HardCurrency), balances.GetValueOrDefault(Keys.Currency.HardCurrency));
        Report(nameof(CurrencyTypes.SoftCurrency), balances.GetValueOrDefault(Keys.Currency.SoftCurrency));

        static void Report(string what, int amount) =>
            EventManager.Send(
                EventSourceChange.Create(NewPlayerSource, what, amount, ResourceEventItemTypes.FreePlayfabPurchase)
            );
    }
}
