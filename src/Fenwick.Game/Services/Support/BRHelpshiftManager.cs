namespace Fenwick.Game.Services.Support;

/// <summary>
/// The help buttons' page of questions and answers, kept with the game. A player who has paid may also reach the
/// operator of his server, once he has looked at the answers; the page tells him who he is to the server.
/// </summary>
public sealed class HelpCentreSettings : AbstractScriptableManager<HelpCentreSettings>
{
    private const string PurchaserPreference = "IsPurchaser";

    [RunTime]
    private bool _isInitialized;

    public static HelpCentreSettings CreateAsset() => new();

    /// <summary>What the page knows of the player: his name and id once logged in, else only the device.</summary>
    public IReadOnlyDictionary<string, string> Metadata { get; private set; } = new Dictionary<string, string>();

    /// <summary>"after_viewing_faqs" for a player who has paid, else "never".</summary>
    public string ContactUs { get; private set; } = Never;

    public const string AfterViewingFaqs = "after_viewing_faqs";
    public const string Never = "never";

    public bool IsInstalled => _isInitialized;

    public void ShowFAQ()
    {
        Log.Info("ShowFAQ is working");
        _isInitialized = true;
        var local = BackendClient.HasCurrent && BackendClient.Current.IsLoggedIn;
        Metadata = local
            ? new Dictionary<string, string>
            {
                ["name"] = PlayfabLocalLayer.Instance.DisplayName,
                ["id"] = PlayfabDataManager.LocalPlayerPlayfabID,
            }
            : new Dictionary<string, string> { ["device_id"] = Marrow_Library.DeviceUniqueIdentifier };
        var paid = local ? PlayfabLocalLayer.Instance.IsPurchaser : Prefs.Plain.GetInt(PurchaserPreference) >= 1;
        ContactUs = paid ? AfterViewingFaqs : Never;
        HelpCentrePopup.Open(ContactUs == AfterViewingFaqs, Metadata.GetValueOrDefault("id") ?? Metadata["device_id"]);
    }
}
