namespace Fenwick.Game.Economy.Chests.Screen;

// The looks of the daily spin's wheels, one for each grade.
public sealed partial class ChestControllerSettings
{
    public MilestoneSpinViewData[] _milestoneSpinViewDataArray = [.. MilestoneSpinViewData.Looks()];

    /// <summary>The look of a wheel's grade.</summary>
    /// <exception cref="KeyNotFoundException">No look is set for the grade.</exception>
    public MilestoneSpinViewData GetMilestoneSpinViewData(SpinVariant spinId) =>
        Array.Find(_milestoneSpinViewDataArray, look => look.SpinType == spinId.GetSpinType())
        ?? throw new KeyNotFoundException("No milestone spin view data for : " + spinId);
}
