namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>What a league bonus card tells once it has come in.</summary>
public interface ILeagueBonusHandler
{
    void OnLeagueBonusCardInitializationEnded();
}
