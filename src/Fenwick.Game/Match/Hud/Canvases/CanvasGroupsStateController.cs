namespace Fenwick.Game.Match.Hud.Canvases;

public enum CanvasState
{
    Default = 0,

    /// <summary>A gadget has taken over the player's view.</summary>
    Airstrike = 1,
}

public readonly record struct CanvasStateData(CanvasState CanvasState, IReadOnlyList<UiGroup> CanvasGroupList);

/// <summary>Shows the groups of one state and hides those of all others.</summary>
public sealed class CanvasGroupsStateController : Component
{
    private readonly List<CanvasStateData> _canvasStateDataList = [];
    private CanvasState _activeCanvasState;

    /// <summary>Filled by the layout that holds the groups.</summary>
    public List<CanvasStateData> States => _canvasStateDataList;

    public void UpdateState(CanvasState canvasState)
    {
        if (!_canvasStateDataList.Exists(entry => entry.CanvasState == canvasState))
        {
            Log.Error("Canvas state not exist");
            return;
        }
        if (canvasState == _activeCanvasState)
        {
            if (DebugSettings.LogsActive)
                Log.Info("Canvas state already active");
            return;
        }

        _activeCanvasState = canvasState;
        foreach (var (state, groups) in _canvasStateDataList)
        foreach (var group in groups)
        {
            group.Interactable = group.BlocksInput = state == canvasState;
            group.Alpha = state == canvasState ? 1 : 0;
        }
    }
}
