/*
 * Runs the three reward steps and restores them from two device keys, one for the ad step and one
 * for the collect step. OnEnable picks the weapon, loads an ad and lets RestoreSteps open the step
 * last reached. Watching raises a stored count, verifying compares installed apps or that count,
 * and collecting goes through the server before Collected equips the weapon. Whatever fails goes
 * through Fail, which loads an ad again and reopens one earlier step. LoadAd disables all three
 * buttons, so steps must be opened after it.
 */
namespace Fenwick.Game.Economy.Offers.FreeRewards;

/// <summary>
/// A weapon with a skin for nothing, in three steps kept on the device: watch a top-price ad, have it verified (an app
/// it advertised now installed, or enough such ads watched), and collect. Which weapon is decided each time it shows.
/// </summary>
public sealed partial class FreeAKRewardPopup : Component
{
    /// <summary>
    /// Its presence is what counts; the stored value is not read. While it exists, RestoreSteps
    /// opens the verify step.
    /// </summary>
    public const string AdClickedKey = "FreeAKAdButtonClicked";
    /// <summary>
    /// Written when verification succeeds and removed on collecting; while it exists, RestoreSteps
    /// goes straight to the collect step.
    /// </summary>
    public const string CollectOpenKey = "FreeAKCollectButtonWillBeOpened";
    private const string CountSuffix = "__count";
    private const string _reward = "AKFromRewards";
    private const string _rewardIntervention = "RewardsIntervention";
    public const byte AK_ID = 9;
    private const byte FLASH_SKIN_ID = 12;
    public const byte Intervention_ID = 46;
    private const byte Intervention_CyberForceSkin_ID = 1;
    /// <summary>
    /// Compared with the stored count, not with a number of ads. Where finished ads count, each
    /// gives 0.2 + 1 = 1.2, so four make 4.8 and a fifth takes it past 5.
    /// </summary>
    public const int TARGET_AD_WATCH_FOR_IOS = 5;
    private const float ClickCount = 0.2f;
    private const float FinishedCount = 1;
    /// <summary>
    /// Below this API version a finished ad adds nothing beyond the click's 0.2.
    /// </summary>
    private const int ModernPlatformLevel = 30;

    private OnBoardItem _onBoardItemFlash = null!;
    private SceneObject _otherReward = null!;
    private TimerHandler? _timerHandler;
    /// <summary>
    /// Set in OnEnable; it selects the server key, the weapon and skin, and the stored count
    /// together.
    /// </summary>
    private bool _useAK;
    /// <summary>
    /// New apps must outnumber this. At 0 a single new app is enough; each success raises it by
    /// one.
    /// </summary>
    private int _neededInstall;
    private Button _watchAdButton = null!;
    private Button _verifyButton = null!;
    private Button _collectButton = null!;
    private SceneObject _watchAdCheckmark = null!;
    private SceneObject _verifiedCheckmark = null!;
    private SceneObject _couldntVerified = null!;
    private SceneObject _verifying = null!;
    private SceneObject _loadingAd = null!;
    private List<string> _installedApplicationsBeforeAd = [];
    private List<string> _installedApplicationsAfterAd = [];
    /// <summary>
    /// Held in memory and not stored; the first name is the app that gets launched.
    /// </summary>
    private readonly List<string> _newApplications = [];

    /// <summary>
    /// Also the start of the count's key, as in "AKFromRewards__count", so the two rewards count
    /// separately while the step keys are shared.
    /// </summary>
    private string RewardKey => _useAK ? _reward : _rewardIntervention;
    private (byte Weapon, byte Skin) RewardWeapon =>
        _useAK ? (AK_ID, FLASH_SKIN_ID) : (Intervention_ID, Intervention_CyberForceSkin_ID);

    /// <summary>The ads of this reward watched, kept on the device. A click counts a little; a finished ad counts more.</summary>
    public float FreeAKWatchedCount
    {
        get => Prefs.Plain.GetFloat(RewardKey + CountSuffix);
        set => Prefs.Plain.SetFloat(RewardKey + CountSuffix, value);
    }

    public void OnWatchAdButtonClicked()
    {
        _couldntVerified.SetActive(false);
        _watchAdButton.Interactable = false;
        // The verify step opens by this timer; the ad's callback below stores the key and the
        // count but touches no button.
        Routine.Start(OpenVerifyLater(), owner: this);
        // Added at the click, before the ad's result is known, so an ad that is not finished still
        // counts 0.2.
        FreeAKWatchedCount += ClickCount;
        AdSettings.Instance.ShowUltraExpensiveAds(result =>
        {
            if (result != AdResultTypes.Finished)
                return;
            Prefs.Plain.SetInt(AdClickedKey, 1);
            if (Utility.GetAPIVersion() >= ModernPlatformLevel)
                FreeAKWatchedCount += FinishedCount;
        });
    }

    public void OnVerifyButtonClicked()
    {
        // Forgets the ad step, so that after a failed check RestoreSteps does not open
        // verification again.
        Prefs.Plain.DeleteKey(AdClickedKey);
        _verifyButton.Interactable = false;
        // Compared with the list taken in OnEnable, so apps installed since the view was last
        // enabled count as new.
        _installedApplicationsAfterAd = Utility.GetInstalledApplications();
        _newApplications.AddRange(
            _installedApplicationsAfterAd.Where(app => !_installedApplicationsBeforeAd.Contains(app))
        );
        // Which other apps a player has is his own business: the count is all that is kept.
        if (_newApplications.Count > _neededInstall || FreeAKWatchedCount >= TARGET_AD_WATCH_FOR_IOS)
        {
            // Stored before the two-second wait starts, so closing the view meanwhile does not
            // lose the step.
            Prefs.Plain.SetInt(CollectOpenKey, 1);
            OnOpenButtonClicked();
            _neededInstall++;
            return;
        }
        Fail(verifyAgain: false);
    }

    /// <summary>
    /// Launches the first new app as part of the check, unless the watched count has reached its
    /// target, in which case no launch is tried. Having no new app, or a launch that fails, ends in
    /// Fail with verification left open.
    /// </summary>
    public void OnOpenButtonClicked()
    {
        if (
            FreeAKWatchedCount < TARGET_AD_WATCH_FOR_IOS
            && (_newApplications.Count == 0 || !Utility.LaunchApp(_newApplications[0]))
        )
        {
            Fail(verifyAgain: true);
            return;
        }
        _verifying.SetActive(true);
        Routine.Start(OpenCollectLater(), owner: this);
    }

    public void OnCollectButtonClicked()
    {
        Prefs.Plain.DeleteKey(CollectOpenKey);
        Prefs.Plain.DeleteKey(AdClickedKey);
        _collectButton.Interactable = false;
        // Key, weapon and skin are fixed here because the answers come later, and OnEnable may
        // have chosen another reward by then.
        var key = RewardKey;
        var (weapon, skin) = RewardWeapon;
        // Three calls in a row: grant, upgrade of the weapon, reload of the player data. Each
        // starts when the one before succeeds, and a failure at any of them ends in Fail.
        PlayfabDataManager.Instance.RequestRewardedFreeChest(
            key,
            granted =>
            {
                if (!granted)
                {
                    Fail(verifyAgain: false);
                    return;
                }
                // The reward is the player's only once the server has granted it.
                PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase(key);
                PlayfabStoreSettings.Instance.RequestUpgradeWeaponsWithMerge(
                    weapon,
                    () =>
                        PlayfabDataManager.Instance.RequestLocalPlayerData(
                            _ => Collected(weapon, skin),
                            _ => Fail(verifyAgain: false)
                        ),
                    () => Fail(verifyAgain: false)
                );
            }
        );
    }

    protected override void OnEnable()
    {
        _installedApplicationsBeforeAd = Utility.GetInstalledApplications();
        // Must precede everything that uses RewardKey or RewardWeapon, including the stored count.
        _useAK = _onBoardItemFlash.CanShow;
        _otherReward.SetActive(!_useAK);
        // LoadAd switches all buttons off, so RestoreSteps has to come second to open the step
        // already reached.
        LoadAd();
        RestoreSteps();
    }

    protected override void OnCreate()
    {
        _watchAdButton.Clicked.Add(OnWatchAdButtonClicked);
        _verifyButton.Clicked.Add(OnVerifyButtonClicked);
        _collectButton.Clicked.Add(OnCollectButtonClicked);
    }

    private void LoadAd()
    {
        _watchAdButton.Interactable = _verifyButton.Interactable = _collectButton.Interactable = false;
        _watchAdCheckmark.SetActive(false);
        _verifiedCheckmark.SetActive(false);
        _loadingAd.SetActive(true);
        AdSettings.Instance.LoadUltraExpensiveAds(() =>
        {
            // The ad may finish loading after the view is gone, and its controls must not be
            // touched then.
            if (IsDestroyed)
                return;
            _loadingAd.SetActive(false);
            _watchAdButton.Interactable = true;
            // Needed again here: the line above enables the ad button, and a stored later step has
            // to switch it off.
            RestoreSteps();
        });
    }

    private void RestoreSteps()
    {
        if (Prefs.Plain.HasKey(AdClickedKey))
        {
            _couldntVerified.SetActive(false);
            (_watchAdButton.Interactable, _verifyButton.Interactable) = (false, true);
            _watchAdCheckmark.SetActive(true);
        }
        // Tested after the ad key so that the later step wins when both are stored.
        if (Prefs.Plain.HasKey(CollectOpenKey))
        {
            _couldntVerified.SetActive(false);
            (_watchAdButton.Interactable, _verifyButton.Interactable) = (false, false);
            _verifying.SetActive(false);
            _collectButton.Interactable = true;
            _watchAdCheckmark.SetActive(true);
            _verifiedCheckmark.SetActive(true);
        }
    }

    private void Fail(bool verifyAgain)
    {
        // First, because it disables every button; the step to try again is then opened below.
        LoadAd();
        _couldntVerified.SetActive(true);
        if (verifyAgain)
            _verifyButton.Interactable = true;
        else
            _watchAdButton.Interactable = true;
    }

    private IEnumerable<Wait> OpenVerifyLater()
    {
        yield return Wait.Seconds(1);
        // Lets the ad step survive closing the view, even before the ad has reported a result.
        Prefs.Plain.SetInt(AdClickedKey, 1);
        _watchAdCheckmark.SetActive(true);
        _verifyButton.Interactable = true;
    }

    /// <summary>
    /// Shows the verifying message for two seconds and then opens collecting; its key was stored
    /// earlier by OnVerifyButtonClicked.
    /// </summary>
    private IEnumerable<Wait> OpenCollectLater()
    {
        yield return Wait.Seconds(2);
        _watchAdCheckmark.SetActive(true);
        _verifiedCheckmark.SetActive(true);
        _verifying.SetActive(false);
        _collectButton.Interactable = true;
    }

    /// <summary>
    /// Runs once the reloaded player data is there, so that the skin and weapon are looked up and
    /// equipped from current data.
    /// </summary>
    private void Collected(byte weapon, byte skin)
    {
        // Just the rifle reward restarts the timer.
        if (_useAK)
            _timerHandler?.Initialize(createNewOne: true);
        if (PopupWindow.Current is { } popups)
            popups.DontUseTranscations = false;
        var skinData = InventorySettings.Instance.GetSkin(weapon, skin);
        RedDotSettings.Instance.Add(skinData.RedDotCategories, skinData.RedDotUniqueId);
        var inventory = InventorySettings.Instance;
        inventory.DisableArsenalReddotLogic = true;
        // The granted weapon is selected before the arsenal window is opened at the end.
        inventory.SelectedWeaponData = inventory.GetWeapon(weapon);
        inventory.UpdateReddotLogicIndexWithSelectedWeapon();
        var layer = PlayfabLocalLayer.Instance;
        layer.EquipSkin(weapon, skin);
        WindowSettings.Instance.CloseWindows();
        layer.SetAsEquippedWeapon(weapon);
        WindowSettings.Instance.OpenWindow(WindowTypes.ArsenalWindow);
        // Clears both steps, so the next showing starts again from the ad.
        Prefs.Plain.DeleteKey(CollectOpenKey);
        Prefs.Plain.DeleteKey(AdClickedKey);
    }
}
