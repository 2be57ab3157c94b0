/*
 * Turns a click on a star into a rating, then acts on it when the send button is pressed.
 * _StarClick records the count and the route, recolours the stars and unlocks sending; SendRate
 * follows that route and ends by storing the decision locally. The star may be changed as often as
 * wanted before sending, since only the last click counts.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Prompts;

/// <summary>
/// Asks for a rating of one to five stars. Five send the player to the game's page; fewer, to a message to support.
/// The decision is remembered, so that the prompt is not offered again.
/// </summary>
public sealed partial class RateUsPanel : Component
{
    private const int AllStars = 5;
    private const string RatedAll = "5";
    private const string ProductName = "Fenwick";

    private Button _sendButton = null!;
    /// <summary>
    /// Joined to the show count prefix to make the key for both the local mark and the player's
    /// custom data.
    /// </summary>
    private string _decisionPlayerPrefsEntryName = "RateUs";
    private Button[] _stars = [];
    private IdleMotion? _animator;
    private Color _deactivationColor = Palette.Faint;
    private bool _sendMail;
    private int _starCount;
    private IDisposable? _sendListener;

    /// <summary>Bound to the stars, 0 to 4 from the left.</summary>
    public void _StarClick(int index)
    {
        _starCount = index + 1;
        // Only the last star leads to the store page: index 4 gives false, while index 2 gives
        // three stars and a mail.
        _sendMail = index != AllStars - 1;
        UpdateStarInfo(index);
        _sendButton.Interactable = true;
    }

    public void UpdateStarInfo(int updatedIndex)
    {
        // The pulse only invites a first choice, so it stops for good once a star is picked.
        if (_animator is not null)
            _animator.Enabled = false;
        foreach (var (index, star) in _stars.Index())
        {
            // Every star up to the chosen one is lit: index 2 leaves stars 0 to 2 white and fades
            // 3 and 4.
            star.GetInChildren<Image>()!.Color = index <= updatedIndex ? Color.White : _deactivationColor;
            star.Interactable = true;
        }
    }

    public void SendRate()
    {
        if (_sendMail)
            SendEmail();
        else
        {
            MenuLinks.Open(PopupSettings.Instance.StorePageAddress);
            // Only a five-star rating reaches the player's custom data; a lower one leaves just
            // the local mark.
            PlayfabLocalLayer.Instance.UpdatePlayerCustomData(
                Marrow_Library.Prefix.OnboardShowCount + _decisionPlayerPrefsEntryName,
                RatedAll
            );
        }
        // Reached on both routes, as soon as the link has been requested; whether the player
        // really rated or sent the mail is not known here.
        PlayerMadeRateDecision();
    }

    public void SendEmail()
    {
        var player = PlayfabLocalLayer.Instance;
        var subject = MyEscapeURL("Support For " + player.DisplayName);
        // The whole body is escaped at once, so line breaks become %0D%0A and an ampersand in a
        // value cannot end the body parameter early.
        var body = MyEscapeURL(
            "__________________DONT DELETE__________________\r\nGame: "
                + ProductName
                + "\r\nVersion: "
                + GameConfig.AppVersion
                + "\r\nId"
                + PlayfabDataManager.LocalPlayerPlayfabID
                + "\r\nModel:"
                + Environment.MachineName
                + Environment.OSVersion
                + "\r\nLanguage: "
                + Marrow_Library.GetPlayerLanguageInPlayfabStyle()
                + "\r\n__________________DONT DELETE__________________\r\nDear Marrow\r\n. I gave "
                + $"{_starCount}"
                + " due to: "
        );
        Log.Info("Email body:" + body);
        var address = PopupSettings.Instance.SupportAddress;
        // Without a support address the link is left empty rather than being a mailto with no
        // recipient.
        MenuLinks.Open(address.Length == 0 ? "" : $"mailto:{address}?subject={subject}&body={body}");
    }

    /// <summary>
    /// The key has the same form as the show counter that PopupWindow raises, prefix and then name,
    /// but here the value is set to 1 and not added to.
    /// </summary>
    public void PlayerMadeRateDecision() =>
        Prefs.Plain.SetInt(Marrow_Library.Prefix.OnboardShowCount + _decisionPlayerPrefsEntryName, 1);

    /// <summary>Escaped for an address, with every space as %20 rather than +.</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20");

    protected override void OnCreate()
    {
        // Until a star is clicked _sendMail is false, which SendRate would take for five stars, so
        // sending stays locked until _StarClick opens it.
        _sendButton.Interactable = false;
        _sendListener = _sendButton.Clicked.Add(SendRate);
    }

    protected override void OnDestroy() => _sendListener?.Dispose();
}
