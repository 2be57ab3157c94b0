namespace Fenwick.Game.Economy.Offers.FreeRewards;

/// <summary>
/// The popup of the rewards that cost nothing: the community's helmet, and the weapon with a skin for ads, which its
/// panel opens. It starts with that panel and its explanation closed.
/// </summary>
public sealed partial class FreeRewardPopup : PopupRenderViewMono
{
    private SceneObject _freeRewardsAKPopup = null!;
    private SceneObject _freeRewardsAKPopupInfo = null!;

    public void OpenWeaponReward() => _freeRewardsAKPopup.SetActive(true);

    public void ToggleWeaponRewardInfo() => _freeRewardsAKPopupInfo.SetActive(!_freeRewardsAKPopupInfo.ActiveSelf);

    protected override void OnEnable()
    {
        base.OnEnable();
        _freeRewardsAKPopup.SetActive(false);
        _freeRewardsAKPopupInfo.SetActive(false);
    }
}
