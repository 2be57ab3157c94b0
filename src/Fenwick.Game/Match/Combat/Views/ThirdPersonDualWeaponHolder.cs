namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Lends the second gun of a pair to the left hand for as long as the pair is shown.</summary>
public sealed class ThirdPersonDualWeaponHolder(Transform secondGun) : Component
{
    private readonly Transform _targetItemParent = secondGun;
    private readonly Transform? _oldParent = secondGun.Parent;
    private RoutineHandle _return;

    public void ChangeParent(Transform parent)
    {
        _return.Stop();
        _targetItemParent.SetParent(parent);
        _targetItemParent.ResetLocal();
    }

    protected override void OnDisable() => _return = Routine.Start(TakeBack(), owner: this);

    private IEnumerable<Wait> TakeBack()
    {
        yield return Wait.Frame;
        if (_targetItemParent.Exists() && _oldParent.Exists())
            _targetItemParent.SetParent(_oldParent);
    }
}
