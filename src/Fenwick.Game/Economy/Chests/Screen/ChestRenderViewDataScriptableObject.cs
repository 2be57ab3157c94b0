namespace Fenwick.Game.Economy.Chests.Screen;

/// <summary>How one kind of chest looks on its screen.</summary>
public sealed class ChestRenderViewDataScriptableObject : RenderViewDataScriptableObject
{
    public ChestTypes chestType;
    public ChestAnimationType _chestAnimationType;

    /// <summary>The chest's name in the current language.</summary>
    public string Title => Loc.Text("FW_Arsenal/Chests/" + chestType);

    public override bool SetActiveTrueWhennInstantiated => false;
}

/// <summary>Whether the chest springs open at once or has its lock broken first.</summary>
public enum ChestAnimationType
{
    Open = 0,
    Open_Locked = 1,
}

/// <summary>The steps of a chest on its screen.</summary>
public enum ChestStates
{
    Start = 0,
    Openning = 1,
    EndResult = 2,
    Ending = 3,
}
