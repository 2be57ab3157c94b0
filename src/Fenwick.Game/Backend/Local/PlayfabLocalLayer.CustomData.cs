namespace Fenwick.Game.Backend.Local;

// A changed key reads back at once and is written behind: a burst of changes becomes one call.
public sealed partial class PlayfabLocalLayer
{
    private const float QuietSecondsBeforeSend = 5;
    private const float HurriedSecondsBeforeSend = 1;
    private const int KeysThatHurry = 6;

    /// <summary>Oldest first. A load that was queued before them does not hold them yet.</summary>
    private readonly List<Dictionary<string, string?>> _unansweredWrites = [];
    private float _timeLeftToSendPlayerCustomData;
    private bool _canSendData;

    /// <summary>Set by start-up once the player has been loaded.</summary>
    public bool SendDataToPlayfab;
    public Dictionary<string, UserDataRecord> PlayerCustomData = [];
    public readonly Dictionary<string, string?> PlayerCustomDataStringForUpdate = [];
    public bool IsPlayerCustomDataQueue => PlayerCustomDataStringForUpdate.Count > 0;

    /// <summary>
    /// Countdowns wait while it is set. The queue never sets it, since nothing waits for a write; an error clears it.
    /// </summary>
    public bool IsPlayerCustomDataUpdating;

    public string? GetCustomData(string key) => PlayerCustomData.GetValueOrDefault(key)?.Value;

    /// <summary>The value of a key that holds JSON; the default when it is missing or unreadable.</summary>
    public T? ReadCustomData<T>(string key) =>
        GetCustomData(key) is { Length: > 0 } text ? JsonHelper.Deserialize<T>(text) : default;

    /// <summary>A null value removes the key.</summary>
    /// <param name="playerPrefs">Accepted and not read: waiting keys live in memory only.</param>
    public void UpdatePlayerCustomData(string key, string? value, bool playerPrefs = false)
    {
        PlayerCustomDataStringForUpdate[key] = value;
        UpdateLocalPlayerCustomData(key, value);
        _timeLeftToSendPlayerCustomData =
            PlayerCustomDataStringForUpdate.Count >= KeysThatHurry ? HurriedSecondsBeforeSend : QuietSecondsBeforeSend;
    }

    /// <summary>For a value that the backend already holds.</summary>
    public void UpdateLocalPlayerCustomData(string key, string? value)
    {
        if (value == null)
            PlayerCustomData.Remove(key);
        else
            PlayerCustomData[key] = new() { Value = value };
    }

    public void SendCustomDataInstant() => _timeLeftToSendPlayerCustomData = HurriedSecondsBeforeSend;

    public void SendCustomDataVeryInstant()
    {
        _timeLeftToSendPlayerCustomData = -1;
        CheckCustomDataRequests();
    }

    /// <summary>One step of the countdown, which starts with the first main menu.</summary>
    public void CheckCustomDataRequests()
    {
        if (_canSendData && (_timeLeftToSendPlayerCustomData -= Clock.Delta) <= 0 && IsPlayerCustomDataQueue)
            ProcessNextPlayerCustomDataUpdateRequest();
    }

    /// <summary>Sends what waits now. Keys changed while the write travels follow as soon as it is answered.</summary>
    public void ProcessNextPlayerCustomDataUpdateRequest()
    {
        if (!IsPlayerCustomDataQueue)
            return;
        var write = PlayerCustomDataStringForUpdate.ToDictionary();
        _unansweredWrites.Add(write);
        PlayfabDataManager.RequestUpdatePlayerCustomData(
            write,
            result =>
            {
                _unansweredWrites.Remove(write);
                OnResultPlayerCustomDataUpdate(result);
            },
            error =>
            {
                _unansweredWrites.Remove(write);
                OnErrorPlayerCustomDataUpdate(error);
            }
        );
        PlayerCustomDataStringForUpdate.Clear();
    }

    public void OnResultPlayerCustomDataUpdate(CloudResult result) => ProcessNextPlayerCustomDataUpdateRequest();

    /// <summary>A write that the server has failed for good is not laid over later loads; what waited behind it goes on.</summary>
    public void OnErrorPlayerCustomDataUpdate(string error)
    {
        IsPlayerCustomDataUpdating = false;
        ProcessNextPlayerCustomDataUpdateRequest();
    }
}
