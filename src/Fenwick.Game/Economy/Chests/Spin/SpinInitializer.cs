namespace Fenwick.Game.Economy.Chests.Spin;

/// <summary>Shows its wheel on its first frame, and the claim button once the wheel has stopped.</summary>
public sealed class SpinInitializer : Component
{
    public SpinViewMono _targetSpin = null!;
    public SceneObject _claimButton = null!;
    public Action<SpinItemView>? Completed { get; set; }

    protected override void OnStart() => _targetSpin.ShowSpin(null, null, OnSpinCompleted);

    public void OnSpinCompleted(SpinItemView slot)
    {
        _claimButton.SetActive(true);
        Completed?.Invoke(slot);
    }
}
