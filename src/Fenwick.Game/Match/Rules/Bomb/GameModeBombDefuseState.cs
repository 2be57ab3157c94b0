/*
 * Ends the round for the default winner team once the bomb is defused, crediting the defuser whom
 * the planted state recorded.
 */
namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The bomb has been made safe.</summary>
public sealed class GameModeBombDefuseState : GameModeRoundState
{
    private GameModeDataInformationData? _bombDefuseInfo;

    public GameModeDataInformationData? BombDefuseInfo
    {
        get => _bombDefuseInfo;
        set => _bombDefuseInfo = value;
    }

    protected override void OnStateStart()
    {
        // Subscribed before EndRound, so a sync that follows from it finds the handler in place.
        Handle<EventGameStateSync>(_ =>
            ShareResult(_defaultWinnerTeam, RoundEndStates.BombDefused, PlantedState.DefuserId)
        );
        MessageBroker.Publish(this);
        // Removes only the object; DefuserId keeps its value for the lines below.
        PlantedState.RemoveBomb();
        EventManager.Send(EventBombDefused.Create(new(PlantedState.DefuserId)));
        ShowToast(_bombDefuseInfo);
        SoundSettings.Instance?.PlaySound(Stinger);
        EndRound(_defaultWinnerTeam, RoundEndStates.BombDefused, PlantedState.DefuserId);
    }
}
