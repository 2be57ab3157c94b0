namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>A volume that can be found by its object.</summary>
public class TriggerMono : Component
{
    private static readonly Dictionary<int, TriggerMono> AllTriggerDic = [];

    public static TriggerMono? GetTriggerMono(int objectId) => AllTriggerDic.GetValueOrDefault(objectId);

    protected override void OnCreate() => AllTriggerDic[Object.InstanceId] = this;

    protected override void OnDestroy() => AllTriggerDic.Remove(Object.InstanceId);
}
