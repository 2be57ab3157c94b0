namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): IShowroomData, whose GetShowroomPrefab first calls PopupData.StartTimedOffer.
/// <summary>The asset that holds one popup.</summary>
public class PopupDataHandler : Asset
{
    public PopupData PopupData { get; set; } = new();
    public bool Show => PopupData.Show;
    public bool HardShow => PopupData.HardShow;

    /// <summary>A copy that owns its record.</summary>
    public PopupDataHandler RuntimeCopy(string name) => new() { Name = name, PopupData = PopupData.ShallowCopy() };

    public override string ToString() =>
        $"Name : {Name}. Popup name : {PopupData.PopupName}{string.Concat((PopupData.OnBoardCheckBases ?? []).Select(rule => $"\n{rule}"))}";
}
