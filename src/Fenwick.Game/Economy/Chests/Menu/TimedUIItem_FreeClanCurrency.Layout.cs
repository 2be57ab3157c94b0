namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_FreeClanCurrency
{
    /// <summary>Follows the timed item on a button and a countdown that the host has laid out.</summary>
    public static TimedUIItem_FreeClanCurrency On(
        SceneObject host,
        string timedItemId,
        Button collectButton,
        SceneObject timerParent,
        Label timerText
    )
    {
        var item = new TimedUIItem_FreeClanCurrency
        {
            Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId),
        };
        (item._collectButton, item._timerParent, item._timerText) = (collectButton, timerParent, timerText);
        return host.Add(item);
    }
}
