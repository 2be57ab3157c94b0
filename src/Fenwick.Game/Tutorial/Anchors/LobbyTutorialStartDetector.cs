namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>Starts its tutorial when the party's window opens on a party that the player leads or is not listed in.</summary>
public sealed class LobbyTutorialStartDetector : TutorialStartDetector
{
    public override void CheckForTutorial() => Routine.Start(CheckNextFrame(), owner: this);

    // The window makes the party as it opens.
    private IEnumerable<Wait> CheckNextFrame()
    {
        yield return Wait.Frame;
        if (
            IsBusy
            || _tutorial is not { } tutorial
            || PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is not { } party
            || tutorial.RuntimeCurrentTutorialState == TutorialState.Finished
        )
            yield break;
        var self = PlayfabDataManager.LocalPlayerPlayfabID;
        // A player who was asked in follows his leader, who has had the tutorial himself.
        if (
            party.PlayersInGroup.Exists(member =>
                member.PlayfabId == self && member.RoomInvitationStatus != RoomInvitationStatus.Leader
            )
        )
            yield break;
        TutorialSettings.Instance.StartTutorial(tutorial);
    }
}
