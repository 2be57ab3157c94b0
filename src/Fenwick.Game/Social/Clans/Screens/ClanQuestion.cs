namespace Fenwick.Game.Social.Clans.Screens;

/// <summary>
/// A clan screen asks in the social screens' shared yes or no: the question in its first text, the yes in its first
/// action, and buttons that cancel and confirm rather than speak of a friend.
/// </summary>
public static class ClanQuestion
{
    private static readonly LocalizedStringMarrow[] Answers = ["FW_SocializeWindow/Cancel", "FW_General/Confirm"];

    public static PopupData Data(string question, Action onYes)
    {
        var data = PlayfabSocializeSettings.Instance.AreYouSureRemoveFriendPopup.PopupData.ShallowCopy();
        data.TextsToFill = [question];
        data.ActionsToFill = [_ => onYes()];
        data.LocalizedStrings = Answers;
        return data;
    }

    /// <summary>Queued, and shown at once unless a popup is up, without counting the showing.</summary>
    public static void Ask(string question, Action onYes) =>
        PopupWindow.Show(Data(question, onYes), increaseCounter: false);
}
