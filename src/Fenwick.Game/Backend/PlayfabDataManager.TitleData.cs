/*
 * Keeps the title-wide settings and news from the backend, indexed by id. A title data answer
 * replaces the raw dictionary, rebuilds the custom values from a JSON document inside it, and only
 * then calls the requester back.
 */
namespace Fenwick.Game.Backend;

[ReadsTitleDocument(Keys.TitleData.CustomValues, typeof(TitleCustomData[]))]
public sealed partial class PlayfabDataManager
{
    public Dictionary<string, string>? TitleData;

    /// <summary>The total spend, in dollars, above which the upgrade screens offer the instant upgrade.</summary>
    public int VTDRawControlForInstantUpgrade = 100;

    private readonly Dictionary<string, TitleCustomData> _titleCustomValues = [];
    private readonly Dictionary<string, NewsItem> _titleNewsItems = [];

    public Dictionary<string, TitleCustomData> TitleCustomValues => _titleCustomValues;
    public Dictionary<string, NewsItem> TitleNewsItems => _titleNewsItems;

    public void OnResultTitleData(TitleDataResult result)
    {
        TitleData = result.Data;
        if (TitleData.TryGetValue(Keys.TitleData.CustomValues, out var document))
            ReadCustomValues(document);
        Answer(result, TitleData);
        // Without this entry the threshold keeps its last value, 100 at first.
        if (_titleCustomValues.TryGetValue(Keys.CustomValues.InstantUpgradeVTDControl, out var threshold))
            VTDRawControlForInstantUpgrade = threshold.Value;
    }

    /// <summary>
    /// A repeated id overwrites its item; items absent from a later answer stay.
    /// </summary>
    public void OnResultTitleNews(NewsResult result) =>
        result.News?.ForEach(item => _titleNewsItems[item.NewsId] = item);

    private void ReadCustomValues(string document)
    {
        // Add throws on an id left from an earlier answer.
        _titleCustomValues.Clear();
        // A failure ends here, so the requester is still answered; entries read before a duplicate
        // id remain.
        try
        {
            foreach (var value in WireJson.Read<TitleCustomData[]>(document))
                _titleCustomValues.Add(value.ID, value);
        }
        catch (Exception error)
        {
            Log.Exception(error, Keys.TitleData.CustomValues);
            CrashlyticsEventSettings.LogException(error);
        }
    }
}
