namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>
/// Stands in for the consent form. Nothing on this desktop build asks for one, so no form is shown, and the answer the
/// network hears is the one kept on the device: none means no consent.
/// </summary>
public sealed class TestConsentService : IConsentService
{
    public const string ConsentKey = "AdConsent";

    public bool HasConsented => Prefs.Plain.GetBool(ConsentKey);

    public void RequestInfoUpdate(Action<string?> onUpdated) => onUpdated(null);

    public void LoadAndShowFormIfRequired(Action<string?> onDismissed) => onDismissed(null);
}
