namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>Something that a shot can hit.</summary>
public class RaycastTriggerMono : TriggerMono
{
    public ObjectCategories ObjectCategory { get; set; }
    public int OwnerPlayerID { get; set; } = -1;

    public static RaycastTriggerMono? GetRaycastTrigger(int objectId) => GetTriggerMono(objectId) as RaycastTriggerMono;

    public bool IgnoreDamageOrRaycast(int playerId) => playerId != -1 && playerId == OwnerPlayerID;
}
