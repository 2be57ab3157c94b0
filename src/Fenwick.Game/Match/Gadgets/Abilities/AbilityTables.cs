namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>What one class of ability keeps about each player during a match, by player id.</summary>
internal sealed class AbilityTables
{
    private static readonly Dictionary<Type, AbilityTables> ByClass = [];

    private readonly Dictionary<int, (RoutineHandle Timer, float Amount)> _modifiers = [];

    static AbilityTables() => Runtime.Resetting += ClearAll;

    public Dictionary<int, int> PlayerStackAmountDic { get; } = [];
    public Dictionary<int, RoutineHandle> PlayerAbilityCoroutineDic { get; } = [];
    public Dictionary<int, CharacterVFXRenderViewMono?> PlayerEffectDic { get; } = [];

    public static AbilityTables Of(Type type) =>
        ByClass.TryGetValue(type, out var tables) ? tables : ByClass[type] = new();

    public static void ClearAll()
    {
        foreach (var tables in ByClass.Values)
            tables.Clear();
    }

    public int Count(PlayerStats player) =>
        PlayerStackAmountDic[player.PlayerId] = PlayerStackAmountDic.GetValueOrDefault(player.PlayerId) + 1;

    /// <summary>Replaces the player's running routine of this class.</summary>
    public void Restart(PlayerStats player, IEnumerable<Wait> steps)
    {
        PlayerAbilityCoroutineDic.GetValueOrDefault(player.PlayerId).Stop();
        PlayerAbilityCoroutineDic[player.PlayerId] = Routine.Start(steps, Marrow_Library.MECTags.TAG_Ability);
    }

    /// <summary>
    /// Holds a change to one of the player's modifiers for a while, in place of the one before, and then ends the stack.
    /// What is given back is always exactly what was taken.
    /// </summary>
    public void Hold(PlayerStats player, float amount, float seconds, Action<float> add, Action? ended = null)
    {
        var (timer, before) = _modifiers.GetValueOrDefault(player.PlayerId);
        timer.Stop();
        add(amount - before);
        _modifiers[player.PlayerId] = (
            Routine.After(
                seconds,
                () =>
                {
                    add(-amount);
                    _modifiers.Remove(player.PlayerId);
                    PlayerStackAmountDic.Remove(player.PlayerId);
                    ended?.Invoke();
                },
                Marrow_Library.MECTags.TAG_Ability
            ),
            amount
        );
    }

    public void Clear()
    {
        PlayerStackAmountDic.Clear();
        PlayerAbilityCoroutineDic.Clear();
        PlayerEffectDic.Clear();
        _modifiers.Clear();
    }
}
