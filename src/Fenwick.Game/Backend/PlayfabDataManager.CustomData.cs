using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    public const int PLAYFAB_LIMIT_USER_DATA_UPDATE_PER_REQUEST = 8;

    /// <summary>The value of the parameter of that name, in every function that writes a key.</summary>
    public static bool UpdateAlsoUserData => !MoveDataFromUserToReadOnly;

    private static bool MoveDataFromUserToReadOnly =>
        DebugSettings.IsLoaded && DebugSettings.Instance.DebugSettingsData.MoveDataFromUserToReadOnly;

    /// <summary>Writes keys of the local player. A null value removes its key.</summary>
    public static void RequestUpdatePlayerCustomData(
        IReadOnlyDictionary<string, string?> data,
        Action<CloudResult>? resultCallback = null,
        Action<string>? errorCallback = null
    ) => Instance.UpdatePlayerData(data, LocalPlayerPlayfabID, resultCallback, errorCallback);

    /// <summary>Cuts a write into calls, of which the last carries the callbacks. The profile is public, so it travels alone.</summary>
    /// <param name="errorCallback">Told when the server fails the last call for good; unless custom data is given, which then travels in its place.</param>
    public void UpdatePlayerData(
        IReadOnlyDictionary<string, string?> data,
        string playerId,
        Action<CloudResult>? resultCallback = null,
        Action<string>? errorCallback = null,
        object? customData = null
    )
    {
        const string profileKey = Keys.PlayerCustomData.ProfileData;
        var rest = data.ToDictionary();
        var isClanPublic = rest.ContainsKey(Keys.PlayerCustomData.ClanPublicSettings);
        if (rest.Count > 1 && rest.Remove(profileKey, out var profile))
            Write(new() { [profileKey] = profile }, DataPermission.Public, UpdateAlsoUserData, null, 0, customData);

        var permission = isClanPublic || rest.ContainsKey(profileKey) ? DataPermission.Public : DataPermission.Private;
        var batches = rest.Chunk(PLAYFAB_LIMIT_USER_DATA_UPDATE_PER_REQUEST).DefaultIfEmpty([]).ToList();
        var lastCustomData =
            customData ?? (errorCallback == null ? null : new RequestData<CloudResult>(playerId, null, errorCallback));
        foreach (var batch in batches)
        {
            var isLast = batch == batches[^1];
            Write(
                batch.ToDictionary(),
                permission,
                isClanPublic && UpdateAlsoUserData,
                isLast ? resultCallback : null,
                PlayfabFunctionHandler.PLAYFAB_UPDATE_DATA_EXECUTION_RESULT_DELAY,
                isLast ? lastCustomData : customData
            );
        }

        void Write(
            Dictionary<string, string?> values,
            DataPermission access,
            bool alsoUserData,
            Action<CloudResult>? callback,
            float extraDelay,
            object? custom
        ) =>
            PlayfabFunctionHandler.ExecuteCloudScript(
                Request(
                    FunctionNames.UpdatePlayerData,
                    new
                    {
                        Data = values,
                        PlayerId = playerId,
                        Permission = access,
                        UpdateAlsoUserData = alsoUserData,
                    }
                ),
                callback,
                customData: custom,
                extraDelay: extraDelay
            );
    }

    /// <summary>Goes past the queue, which is stopped while accounts are switched.</summary>
    public void UpdateFacebookLinkTime(string playerId) =>
        Client.Send(
            Routes.Function,
            Request(
                FunctionNames.RequestUpdatePlayerDataLinkFacebook,
                new
                {
                    PlayerId = playerId,
                    Permission = DataPermission.Public,
                    UpdateAlsoUserData,
                }
            )
        );

    /// <summary>Reads keys of any player, from wherever the game keeps them.</summary>
    public void RequestGetPlayerCustomDataWithList(
        string playerId,
        IReadOnlyList<string> keys,
        Action<Dictionary<string, UserDataRecord>>? resultCallback,
        Action<string>? errorCallback = null
    )
    {
        Read(MoveDataFromUserToReadOnly ? DataStore.ReadOnly : DataStore.User);

        void Read(DataStore store) =>
            Client.Send(
                Routes.ReadData,
                new(playerId, store, keys),
                result =>
                {
                    if (store == DataStore.ReadOnly && result.Data.Count == 0)
                        Read(DataStore.User);
                    else
                        resultCallback?.Invoke(result.Data);
                },
                error =>
                {
                    Log.Info("playfab error : " + error.Report);
                    errorCallback?.Invoke(error.ErrorMessage);
                }
            );
    }

    public void RequestGetPlayerCustomData(
        string playerId,
        string key,
        Action<string?>? resultCallback,
        Action<string>? errorCallback = null
    ) =>
        RequestGetPlayerCustomDataList(
            playerId,
            [key],
            values => resultCallback?.Invoke(values.GetValueOrDefault(key)),
            errorCallback
        );

    public void RequestGetPlayerCustomDataList(
        string playerId,
        IReadOnlyList<string> keys,
        Action<Dictionary<string, string>>? resultCallback,
        Action<string>? errorCallback = null
    ) =>
        Client.Send(
            Routes.ReadData,
            new(playerId, DataStore.User, keys),
            result =>
                resultCallback?.Invoke(
                    keys.Distinct()
                        .Where(result.Data.ContainsKey)
                        .ToDictionary(key => key, key => result.Data[key].Value)
                ),
            error => errorCallback?.Invoke(error.ErrorMessage)
        );

    /// <summary>Copies the player's keys into the read-only store, and then removes them from the other.</summary>
    private IEnumerable<Wait> ConvertFromUserDatatoReadOnlyCorutine(Dictionary<string, UserDataRecord> data)
    {
        yield return Wait.Frame;
        RequestUpdatePlayerCustomData(
            data.ToDictionary(entry => entry.Key, string? (entry) => entry.Value.Value),
            OnResultPlayerCustomDataUpdate
        );
    }

    /// <summary>Once the data is safe in the read-only store, the player's copies of it go.</summary>
    private void OnResultPlayerCustomDataUpdate(CloudResult _) =>
        RemoveFromUserData([.. LocalPlayerData.PlayerCustomData.Keys]);

    private static void RemoveFromUserData(string[] keys)
    {
        if (keys.Length <= PLAYFAB_LIMIT_USER_DATA_UPDATE_PER_REQUEST)
        {
            Remove(keys, null);
            return;
        }
        // Each group waits its turn in the queue with the signal that lets the queue go on beside it.
        foreach (var group in keys.Chunk(PLAYFAB_LIMIT_USER_DATA_UPDATE_PER_REQUEST))
        {
            object?[] target = [null, group];
            PlayfabFunctionHandler.AddCustomActionToExecutionQueue(target, RemoveInTurn, out var completion);
            target[0] = completion;
        }
        PlayfabFunctionHandler.TryExecutingCustomActions();
    }

    private static void RemoveInTurn(object?[] target) => Remove((string[])target[1]!, target[0]);

    private static void Remove(string[] keys, object? completion) =>
        Client.Send(
            Routes.RemoveUserData,
            new(keys),
            result => (result.CustomData as Action)?.Invoke(),
            error =>
            {
                // The keys do no harm where they are, and the next load tries again.
                Log.Info("error:" + error.Report);
                (error.CustomData as Action)?.Invoke();
            },
            completion
        );
}
