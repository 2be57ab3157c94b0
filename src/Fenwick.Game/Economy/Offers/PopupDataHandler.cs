namespace Fenwick.Game.Economy.Offers;

/// <summary>The asset that holds one popup.</summary>
public class PopupDataHandler : Asset, IShowroomData
{
    public PopupData PopupData { get; set; } = new();
    public bool Show => PopupData.Show;
    public bool HardShow => PopupData.HardShow;

    public virtual Type DataClassType => GetType();

    /// <summary>A timed offer's countdown starts the first time the offer is seen, here or as a popup.</summary>
    public virtual Func<AbstractShowroomScrollViewUIItem>? GetShowroomPrefab()
    {
        PopupData.StartTimedOffer();
        return PopupData.ShowroomPrefab;
    }

    /// <summary>A copy that owns its record.</summary>
    public PopupDataHandler RuntimeCopy(string name) => new() { Name = name, PopupData = PopupData.ShallowCopy() };

    public override string ToString() =>
        $"Name : {Name}. Popup name : {PopupData.PopupName}{string.Concat((PopupData.OnBoardCheckBases ?? []).Select(rule => $"\n{rule}"))}";
}
