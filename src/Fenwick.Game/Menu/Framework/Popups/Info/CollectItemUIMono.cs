namespace Fenwick.Game.Menu.Framework.Popups.Info;

/// <summary>A stage of an item that is collected in uses, such as a key that turns, chosen by the uses left.</summary>
public sealed class CollectItemUIMono : Component
{
    private const float CheckSeconds = 0.25f;
    private const string h_state = "StateIndex";

    public Animator? _animator;

    /// <summary>In falling order of uses: the first stage reached wins.</summary>
    public AnimatorMinMaxMap[] _minMapMaxMapArray = [];
    public float _notEnabledAlpha = 0.5f;
    public string ItemId = "";

    protected override void OnEnable() => Routine.Start(Watch(), owner: this);

    protected override void OnDisable() => Routine.StopOwnedBy(this);

    /// <summary>The stage reached for these uses, with those before it dimmed.</summary>
    public int ShowStage(int uses)
    {
        var stage = Array.FindIndex(_minMapMaxMapArray, entry => uses >= entry.MaxTargetCount);
        if (stage >= 0)
            _animator?.SetInteger(h_state, _minMapMaxMapArray[stage].StateIndex);
        stage = Math.Max(stage, 0);
        foreach (var (index, entry) in _minMapMaxMapArray.Index())
            if (index != stage)
                entry.Image.Alpha = index < stage ? _notEnabledAlpha : 1;
        return stage;
    }

    private IEnumerable<Wait> Watch()
    {
        yield return Wait.Frame;
        while (true)
        {
            ShowStage(PlayfabLocalLayer.Instance.GetItem(ItemId).RemainingUses ?? 0);
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}

/// <summary>A stage: the fewest uses it needs, its animator state and its picture.</summary>
public readonly record struct AnimatorMinMaxMap(int MaxTargetCount, int StateIndex, Image Image);
