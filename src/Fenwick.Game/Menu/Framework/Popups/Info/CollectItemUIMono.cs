namespace Fenwick.Game.Menu.Framework.Popups.Info;

/// <summary>A stage of an item that is collected in uses, such as a key that turns, chosen by the uses left.</summary>
public sealed class CollectItemUIMono : Component
{
    private const float CheckSeconds = 0.25f;
    private const string h_state = "StateIndex";

    public Animator? Animator { get; set; }

    /// <summary>In falling order of uses: the first stage reached wins.</summary>
    public AnimatorMinMaxMap[] MinMapMaxMapArray { get; set; } = [];
    public float NotEnabledAlpha { get; set; } = 0.5f;
    public string ItemId { get; set; } = "";

    protected override void OnEnable() => Routine.Start(Watch(), owner: this);

    protected override void OnDisable() => Routine.StopOwnedBy(this);

    /// <summary>The stage reached for these uses, with those before it dimmed.</summary>
    public int ShowStage(int uses)
    {
        var stage = Array.FindIndex(MinMapMaxMapArray, entry => uses >= entry.MaxTargetCount);
        if (stage >= 0)
            Animator?.SetInteger(h_state, MinMapMaxMapArray[stage].StateIndex);
        stage = Math.Max(stage, 0);
        foreach (var (index, entry) in MinMapMaxMapArray.Index())
            if (index != stage)
                entry.Image.Alpha = index < stage ? NotEnabledAlpha : 1;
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
