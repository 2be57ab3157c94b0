namespace Fenwick.Game.Backend;

[ReadsTitleDocument(Keys.TitleData.CustomValues, typeof(TitleCustomData[]))]
public sealed partial class PlayfabDataManager
{
    public Dictionary<string, string>? TitleData { get; private set; }
    public Dictionary<string, TitleCustomData> TitleCustomValues { get; } = [];
    public Dictionary<string, NewsItem> TitleNewsItems { get; } = [];

    /// <summary>The total spend, in dollars, above which the upgrade screens offer the instant upgrade.</summary>
    public int VTDRawControlForInstantUpgrade { get; private set; } = 100;

    public void OnResultTitleData(TitleDataResult result)
    {
        TitleData = result.Data;
        if (TitleData.TryGetValue(Keys.TitleData.CustomValues, out var document))
            ReadCustomValues(document);
        Answer(result, TitleData);
        if (TitleCustomValues.TryGetValue(Keys.CustomValues.InstantUpgradeVTDControl, out var threshold))
            VTDRawControlForInstantUpgrade = threshold.Value;
    }

    public void OnResultTitleNews(NewsResult result) =>
        result.News?.ForEach(item => TitleNewsItems[item.NewsId] = item);

    private void ReadCustomValues(string document)
    {
        TitleCustomValues.Clear();
        try
        {
            foreach (var value in WireJson.Read<TitleCustomData[]>(document))
                TitleCustomValues.Add(value.ID, value);
        }
        catch (Exception error)
        {
            Log.Exception(error, Keys.TitleData.CustomValues);
            CrashlyticsEventSettings.LogException(error);
        }
    }
}
