namespace Fenwick.Game.Economy.Offers;

/// <summary>The asset that holds one popup.</summary>
public class PopupDataHandler : Asset, IShowroomData
{
    private const string PlayModeOnly = "Play mode only";

    public PopupData PopupData = new();
    public bool Show => PopupData.Show;
    public bool HardShow => PopupData.HardShow;

    /// <summary>For whoever tunes offers in a running game: whether this one shows now, and what each rule answers.</summary>
    public string ShowResult =>
        WindowSettings.IsReadyStatic
            ? (Show ? "ACTIVE" : "NOT ACTIVE")
                + string.Concat(SetRules.Select(rule => $"\n{rule.Name}:{(rule.Show ? "True" : "False")}"))
            : PlayModeOnly;

    /// <summary>The colour that <see cref="ShowResult"/> reads in: grey before the menu is up, then green or red.</summary>
    public Color GetShowResultColor() =>
        !WindowSettings.IsReadyStatic ? Color.Grey
        : Show ? Color.Green
        : Color.Red;

    private IEnumerable<OnBoardCheckBase> SetRules => PopupData.OnBoardCheckBases?.OfType<OnBoardCheckBase>() ?? [];

    public override string ToString() =>
        $"Name : {Name}. Popup name : {PopupData.PopupName}{string.Concat((PopupData.OnBoardCheckBases ?? []).Select(rule => $"\n{rule}"))}";

    /// <summary>A timed offer's countdown starts the first time the offer is seen, here or as a popup.</summary>
    public virtual Func<AbstractShowroomScrollViewUIItem>? GetShowroomPrefab()
    {
        PopupData.StartTimedOffer();
        return PopupData.ShowroomPrefab;
    }

    public virtual Type DataClassType => GetType();

    /// <summary>A whole copy, of the same kind, that owns its record.</summary>
    public PopupDataHandler RuntimeCopy(string name)
    {
        var copy = this.Copy();
        (copy.Name, copy.PopupData) = (name, PopupData.ShallowCopy());
        return copy;
    }
}
