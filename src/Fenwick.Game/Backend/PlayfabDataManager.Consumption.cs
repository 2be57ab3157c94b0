using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    private const string KeptConsumptionsKey = Marrow_Library.PlayerPrefs.RequestedConsumeItemsToPlayfab;
    private const string FirstDayConsumptionsKey = "ConsumableInD0";

    private Dictionary<string, int> _requestConsumeItemDic = [];

    /// <summary>Takes items at once. Outside the menu the server is told later, and the callback is not called.</summary>
    public void RequestConsumeTargetItem(string itemId, int count, Action<string>? completionCallback = null)
    {
        if (count <= 0)
        {
            Log.Error($"you cant consume :  {itemId} becuase you insert value : {count}");
            return;
        }
        var wasTaken = PlayfabLocalLayer.Instance.UseItem(itemId, count);
        if (WindowSettings.IsReadyStatic)
        {
            Consume(itemId, count, completionCallback);
            return;
        }
        // The server refuses a sum that is more than the stock, and would then take nothing.
        if (!wasTaken)
            return;
        _requestConsumeItemDic[itemId] = _requestConsumeItemDic.GetValueOrDefault(itemId) + count;
        Prefs.Plain.SetString(KeptConsumptionsKey, JsonHelper.Serialize(_requestConsumeItemDic));
        // A use already taken from the local layer is on the disk before anything else can end the process.
        Prefs.Plain.Save();
    }

    /// <summary>Sends the consumptions that were kept back.</summary>
    /// <param name="decreaseFromLocalLayer">True when the inventory has been loaded since, and so still holds them.</param>
    public void SendConsumedItemsToPlayfab(bool decreaseFromLocalLayer)
    {
        foreach (var (itemId, count) in _requestConsumeItemDic)
        {
            if (decreaseFromLocalLayer)
                PlayfabLocalLayer.Instance.UseItem(itemId, count);
            if (PlayfabLocalLayer.Instance.IsD0)
                CountFirstDayConsumptions(count);
            Consume(itemId, count, null);
        }
        _requestConsumeItemDic.Clear();
        Prefs.Plain.DeleteKey(KeptConsumptionsKey);
        // The calls above are kept on the disk already: so is the end of what held them, or a restart would send them twice.
        Prefs.Plain.Save();
    }

    /// <summary>Reports the sprays and perks that have been used since the last report.</summary>
    public void RequestSendConsumedItemsToPlayfab()
    {
        if (PlayfabLocalLayer.Instance.GetConsumableObjectJsonStringData() is { Length: > 0 } used)
            Send(FunctionNames.RequestConsumeItems, new { ConsumedItems = used });
    }

    private void SendKeptConsumptions()
    {
        if (!Prefs.Plain.HasKey(KeptConsumptionsKey))
            return;
        _requestConsumeItemDic =
            JsonHelper.Deserialize<Dictionary<string, int>>(Prefs.Plain.GetString(KeptConsumptionsKey)) ?? [];
        SendConsumedItemsToPlayfab(decreaseFromLocalLayer: true);
    }

    private static void Consume(string itemId, int count, Action<string>? completionCallback) =>
        Send(
            FunctionNames.ConsumeTargetItem,
            new { ItemId = itemId, Count = count },
            _ => itemId,
            completionCallback,
            id: itemId
        );

    private static void CountFirstDayConsumptions(int count)
    {
        var before = Prefs.Plain.GetInt(FirstDayConsumptionsKey);
        Prefs.Plain.SetInt(FirstDayConsumptionsKey, before + count);
        foreach (var mark in (int[])[10, 20])
        {
            if (before >= mark || before + count < mark)
                continue;
            var name = $"consumable_{mark}_in_d0";
            DeviceServices.Analytics.Track("attribution", name);
            DeviceServices.Analytics.Track("social", name);
            AnalyticsSettings.LogEvent(name);
        }
    }
}
