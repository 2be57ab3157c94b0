/*
 * Gathers who the player is and which options apply, and hands both to SupportDesk, which opens
 * the help page. ShowFAQ installs the desk if this has not been done, then replaces its metadata,
 * then shows the questions. That order matters, because the desk takes the id it displays from the
 * metadata it was given last.
 */
namespace Fenwick.Game.Services.Support;

/// <summary>
/// The help buttons' way to the support desk. The desk is installed on first use; each opening tells it who the player
/// is and opens its questions and answers, from which a player who has paid may also reach support.
/// </summary>
public sealed class BRHelpshiftManager : AbstractScriptableManager<BRHelpshiftManager>
{
    /// <summary>
    /// SupportDesk.ShowFAQs compares the enableContactUs option with this value; any other, such as
    /// Never, keeps the contact row hidden.
    /// </summary>
    public const string AfterViewingFaqs = "after_viewing_faqs";
    public const string Never = "never";
    private const string PurchaserPreference = "IsPurchaser";
    private const string Yes = "yes";
    private const string No = "no";

    /// <summary>Whatever the screen's turn: the desk follows the game's.</summary>
    private const int FollowTheGame = -1;

    [RunTime]
    private SupportDesk? _support;

    [RunTime]
    private bool _isInitialized;

    public static BRHelpshiftManager CreateAsset() => new();

    public void ShowFAQ()
    {
        Log.Info("ShowFAQ is working");
        if (!_isInitialized)
            HelpshiftInitialize();
        // HasCurrent is tested first so that Current is read only when there is one. The result
        // also decides below where the paid status comes from.
        var local = BackendClient.HasCurrent && BackendClient.Current.IsLoggedIn;
        // The dictionary replaces the former one whole, so an opening while logged out carries no
        // name or id from an earlier login; the desk then falls back to device_id.
        _support!.UpdateMetadata(
            local
                ? new Dictionary<string, string>
                {
                    ["name"] = PlayfabLocalLayer.Instance.DisplayName,
                    ["id"] = PlayfabDataManager.LocalPlayerPlayfabID,
                }
                : new Dictionary<string, string> { ["device_id"] = Marrow_Library.DeviceUniqueIdentifier }
        );
        // Without a login the stored preference decides: 1 or more counts as paid, 0 does not.
        var paid = local ? PlayfabLocalLayer.Instance.IsPurchaser : Prefs.Plain.GetInt(PurchaserPreference) >= 1;
        // Only enableContactUs changes what the page does; the desk merely keeps the others in
        // FaqOptions.
        _support.ShowFAQs(
            new Dictionary<string, string>
            {
                ["enableContactUs"] = paid ? AfterViewingFaqs : Never,
                ["gotoConversationAfterContactUs"] = No,
                ["requireEmail"] = No,
                ["hideNameAndEmail"] = No,
                ["enableFullPrivacy"] = No,
                ["showSearchOnNewConversation"] = No,
                ["showConversationResolutionQuestion"] = Yes,
                ["enableTypingIndicator"] = Yes,
                ["showConversationInfoScreen"] = Yes,
            }
        );
    }

    private void HelpshiftInitialize()
    {
        // Set together with _support, which is why ShowFAQ can use the desk without a null check.
        _isInitialized = true;
        _support = SupportDesk.Instance;
        _support.Install(
            new Dictionary<string, object>
            {
                ["enableInAppNotification"] = Yes,
                ["enableDefaultFallbackLanguage"] = Yes,
                ["disableEntryExitAnimations"] = No,
                ["enableInboxPolling"] = No,
                ["enableLogging"] = Yes,
                ["enableAutomaticThemeSwitching"] = Yes,
                ["disableErrorReporting"] = No,
                ["screenOrientation"] = FollowTheGame,
                ["supportedFileFormats"] = new[] { "token" },
            }
        );
    }
}
