namespace Fenwick.Game.Menu.Profile.Flags;

/// <summary>
/// The countries as one dropdown, opened at the player's own: quicker than the grid below it when the player knows
/// his country's code.
/// </summary>
public sealed class FlagPopup : Component
{
    private const float RowHeight = 56;
    private const int MostRowsShown = 7;

    private Dropdown _dropDown = null!;

    /// <summary>The country of the entry that the dropdown shows.</summary>
    public CountryCode SelectedCountryCode => FlagSettings.Instance.CountryFlags[_dropDown.Value].Country;

    /// <summary>Calls back with each country picked.</summary>
    public static FlagPopup Build(Action<FlagSettings.CountryAndFlag> picked) =>
        Ui.Build<FlagPopup>(popup =>
        {
            var flags = FlagSettings.Instance.CountryFlags;
            popup._dropDown = Ui.Dropdown(flags.Select(entry => entry.Country.ToString()));
            popup._dropDown.BuildList = pick => FlagList(flags, popup._dropDown.Value, pick);
            popup._dropDown.Changed.Add(_ => picked(flags[popup._dropDown.Value]));
            return Ui.Row(Ui.Caption("FW_Profile/Country"), popup._dropDown.Rect.Width(320)).Gap(16);
        });

    protected override void OnCreate() =>
        EventManager
            .Subscribe<EventLocalLayerDataUpdate>(update =>
            {
                if (update.UpdateType == PlayfabLocalLayerUpdateTypes.Flag)
                    ShowOwn();
            })
            .AddTo(this);

    protected override void OnStart() => ShowOwn();

    private void ShowOwn()
    {
        var own = PlayfabLocalLayer.Instance.FlagCode;
        // With the player's country not offered, the first entry shows; picking it is then a real change.
        _dropDown.SetSilently(Math.Max(FlagSettings.Instance.CountryFlags.FindIndex(entry => entry.Country == own), 0));
    }

    private static Component FlagList(List<FlagSettings.CountryAndFlag> flags, int chosen, Action<int> pick) =>
        Ui.Scroll(
                Ui.Repeat(
                    flags.Count,
                    index =>
                        Ui.Row(
                                Ui.Picture(flags[index].Flag, 48, 32),
                                Ui.Text(flags[index].Country.ToString(), color: index == chosen ? Palette.Action : null)
                            )
                            .Gap(16)
                            .Pad(18, 0)
                            .Height(RowHeight)
                            .Back(Palette.Raised, Shapes.Solid)
                            .Clickable(() => pick(index))
                            .Named($"Country {flags[index].Country}")
                )
            )
            .Gap(0)
            .Pad(0)
            .Grow(0)
            .Height(Math.Min(flags.Count, MostRowsShown) * RowHeight)
            .Back(Palette.Raised, Shapes.Solid);
}
