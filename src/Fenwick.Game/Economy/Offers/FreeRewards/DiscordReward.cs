/*
 * Turns a button into the link to the community's page and, in a popup, into a timed reward
 * sequence. On attaches the component to the button and hands it the popup parts, which may be
 * null. A click then either opens the link or starts Collect, which asks the server for the helmet
 * first and changes the local player data about six seconds later.
 */
namespace Fenwick.Game.Economy.Offers.FreeRewards;

/// <summary>
/// The community's page, and a helmet once for visiting it. Outside its popup the button only opens the page; inside,
/// it grants the helmet, opens the page, closes the popup and puts the helmet on.
/// </summary>
public sealed class DiscordReward : Component
{
    private const string RewardId = "DiscordReward";

    private Button _collectButton = null!;
    private bool _isPopup;
    private PopupRenderViewMono? _popupRenderViewMono;
    private SceneObject? _closeButtonObject;
    private SceneObject? _loadingButtonObject;

    public static DiscordReward On(
        Button collect,
        bool isPopup,
        PopupRenderViewMono? popup = null,
        SceneObject? close = null,
        SceneObject? loading = null
    )
    {
        var reward = collect.Object.Add<DiscordReward>();
        (
            reward._collectButton,
            reward._isPopup,
            reward._popupRenderViewMono,
            reward._closeButtonObject,
            reward._loadingButtonObject
        ) = (collect, isPopup, popup, close, loading);
        return reward;
    }

    public static void OpenLink() => MenuLinks.Open(DebugSettings.Instance.DebugSettingsData.DiscordLink);

    public void OnCollectButtonClicked()
    {
        if (!_isPopup)
        {
            OpenLink();
            return;
        }
        // No owner is passed; Collect still has steps to run after it closes the popup.
        Routine.Start(Collect());
    }

    protected override void OnEnable() => _collectButton.Clicked.Add(OnCollectButtonClicked);

    protected override void OnDisable() => _collectButton.Clicked.Remove(OnCollectButtonClicked);

    /// <summary>
    /// The waits of 1, 4 and 1 seconds put the local grant after the page has opened and the popup
    /// has been closed. The server's answer is not awaited.
    /// </summary>
    private IEnumerable<Wait> Collect()
    {
        _closeButtonObject?.SetActive(false);
        // Hidden before the request goes out, so a second click cannot start the sequence again.
        _collectButton.Object.SetActive(false);
        _loadingButtonObject?.SetActive(true);
        var helmet = new PlayfabItemContent(Keys.ItemId.DiscordRewardHelmet, 1, "1");
        PlayfabDataManager.Instance.RequestCollectRewards(RewardId, [helmet]);
        yield return Wait.Seconds(1);
        OpenLink();
        yield return Wait.Seconds(4);
        _popupRenderViewMono?.ClosePopup();
        yield return Wait.Seconds(1);
        // Comes before equipping, so the local data has taken in the helmet by then. Its own
        // reward display is off because ShowUnlockedItem follows.
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [helmet],
            addReddot: false,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: false,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        UITranscationSettings.Instance.ShowUnlockedItem(helmet, known: true);
        // The id is the text of a whole number; anything else would make the parse throw.
        PlayfabLocalLayer.Instance.ChangeEquippedHelmet(
            int.Parse(Keys.ItemId.DiscordRewardHelmet, System.Globalization.CultureInfo.InvariantCulture)
        );
        // Skipped when there is no menu soldier at the moment.
        MainMenuSoldier.Instance?.InstantiateWeapon();
    }
}
