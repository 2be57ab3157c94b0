namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>An entry of a list that shows one record. A button on its object calls <see cref="OnClick"/>.</summary>
public abstract class PopulatedObjectBase<InitableData> : Component
{
    public InitableData Details { get; private set; } = default!;

    /// <summary>The item's own animation, for the rows that move.</summary>
    protected Animator? _animator;

    public virtual void Init(InitableData details) => Details = details;

    public virtual void OnClick() { }

    protected override void OnCreate()
    {
        // A layout may give the item an animator on a part of it rather than on its root.
        _animator ??= Get<Animator>();
        Get<Button>()?.Clicked.Add(OnClick).AddTo(this);
    }
}
