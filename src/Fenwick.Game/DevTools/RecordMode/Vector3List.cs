namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>The pellet spread of one recorded shot.</summary>
public sealed class Vector3List
{
    public List<Vector3> List = [];
}
