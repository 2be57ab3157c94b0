namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>Moves the player's rating, so that an offer can ease his next matches.</summary>
public sealed class ScriptableActionEloChange : AbstractScriptableAction
{
    public override void OnAction() =>
        EloSettings.Instance.AddEloForLocalPlayer((int)OfferActionData.IntValue, EloChangeTypes.RemoteAction);
}
