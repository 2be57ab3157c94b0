namespace Fenwick.Game.DevTools;

/// <summary>What record mode films.</summary>
public enum RecordModeScenarioTypes
{
    DefaultTDM = 0,
    BombPlantedDefuse = 1,
}
