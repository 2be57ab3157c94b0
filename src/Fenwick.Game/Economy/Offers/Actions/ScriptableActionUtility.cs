namespace Fenwick.Game.Economy.Offers.Actions;

public static class ScriptableActionUtility
{
    public static void RunAvailableActions(AbstractScriptableAction[] actions, ScriptableObjectActionTypes type)
    {
        // An action may change the popup's list as it runs.
        foreach (var action in actions.ToArray())
            action.TryToRunAction(type);
    }
}
