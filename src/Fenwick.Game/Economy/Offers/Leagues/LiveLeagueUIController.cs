/*
 * Builds and drives the league detail panel, which paints whichever league _leagueDataToShow
 * holds. On enable the milestone track may report the step it rests on, whose league is then
 * taken; without a report the player's total points choose it. From then on, first thresholds that
 * cross the view while the player scrolls replace the held league and repaint through
 * UpdateJumpButtonVisuals. ScrollToIndex works the other way and moves the track to the held
 * league. Build needs the window's milestone controller to be set already, since enabling,
 * disabling and scrolling go through it.
 */
namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>
/// The league window's panel: one league's point range, bonus, points for a win and a loss, and the items it
/// unlocks. It follows the track: a league's first threshold crossing the middle of the view switches it to the
/// league on the side coming into view.
/// </summary>
public sealed class LiveLeagueUIController : Component
{
    /// <summary>Enough for the league that unlocks the most.</summary>
    private const int Cards = 10;
    /// <summary>
    /// Sets the width of the whole right-hand column, so the player's own card above the table
    /// takes it too.
    /// </summary>
    private const float TableWidth = 460;

    // What is left of the panel under the player's own league and the heading.
    private const float TableHeight = 300;

    public LeagueWindow _window = null!;
    public Image _rankIcon = null!;
    public Label _leagueScoreText = null!;
    public Label _bonusInfoText = null!;
    public Label _winPointText = null!;
    public Label _losePointText = null!;
    public Label _avaliableContentText = null!;
    public Label _noItemsText = null!;
    public LeagueColorAdjuster _colorAdjuster = null!;
    public AbstractLeagueWindowCard[] _leagueCards = [];
    public LocalPlayerLeagueCardUIMono _localPlayerLeagueCard = null!;
    public UiRect _leagueTable = null!;
    private LeagueDictionary _leagueData = [];
    private int _currentProgress;
    /// <summary>
    /// Data stays null until a league has been found; UpdateJumpButtonVisuals and ScrollToIndex
    /// both return early in that case.
    /// </summary>
    private (LeagueTypes League, LeagueData? Data) _leagueDataToShow;

    public (LeagueTypes League, LeagueData? Data) Shown => _leagueDataToShow;

    public static LiveLeagueUIController Build(LeagueWindow window) =>
        Ui.Build<LiveLeagueUIController>(panel =>
        {
            (panel._window, panel._milestoneUIController) = (window, window._milestoneUIController);
            // Kept in a local because the colour adjuster needs the hexagon again once the tree is
            // built.
            Image tint;
            var root = Ui.Panel(
                    Ui.Row(
                            Ui.Column(
                                    Ui.Stack(
                                            tint = Ui.Box(Palette.Action.WithAlpha(0.25f), Shapes.Hexagon).Size(150),
                                            panel._rankIcon = Ui.Icon(Icons.League, 120)
                                        )
                                        .Size(160),
                                    panel._avaliableContentText = Ui.Title("", TextSize.Heading).Centred(),
                                    Fact("FW_League/Points", Icons.Trophy, out panel._leagueScoreText),
                                    Fact("FW_League/Bonus", Icons.Chest, out panel._bonusInfoText),
                                    Fact("FW_League/Win", Icons.Plus, out panel._winPointText),
                                    Fact("FW_League/Loss", Icons.Minus, out panel._losePointText),
                                    Ui.Button("FW_League/Show", panel.ScrollToIndex, ButtonStyle.Quiet, Icons.Eye)
                                )
                                .Gap(6)
                                .Width(330),
                            Ui.Column(
                                    Ui.Section("FW_League/Unlocks"),
                                    panel._noItemsText = Ui.Caption("FW_League/NoUnlocks").Hidden(),
                                    Ui.ScrollRow(
                                            Ui.Row(
                                                    panel._leagueCards = Ui.Repeat(
                                                        Cards,
                                                        _ =>
                                                            (AbstractLeagueWindowCard)
                                                                LeagueWindowItemCard.Build().Hidden()
                                                    )
                                                )
                                                .Gap(12)
                                        )
                                        .Height(LeagueWindowItemCard.Height + 16)
                                )
                                .Gap(8)
                                .Grow(),
                            Ui.Column(
                                    (panel._localPlayerLeagueCard = LocalPlayerLeagueCardUIMono.Build()).Rect,
                                    Ui.Section("FW_League/Table"),
                                    Ui.Scroll()
                                        .With(scroll => panel._leagueTable = scroll.Content.Gap(6))
                                        .Height(TableHeight)
                                )
                                .Gap(8)
                                .Width(TableWidth)
                                .Stretch()
                        )
                        .Gap(24)
                        .Align(Anchor.TopLeft)
                        .Grow()
                )
                .Grow();
            // Made after the tree, because the tree's own expressions assign tint and _rankIcon;
            // any earlier and the arrays would hold nulls.
            panel._colorAdjuster = new LeagueColorAdjuster
            {
                _colorChangeArray = [tint],
                _iconArray = [panel._rankIcon],
            };
            root.Object.Add(panel._colorAdjuster);
            return root;
        });

    /// <summary>
    /// The row goes into the layout while its value label comes back through the out parameter, so
    /// that UpdateJumpButtonVisuals can write to it later.
    /// </summary>
    private static UiRect Fact(string caption, Sprite icon, out Label value) =>
        Ui.Row(Ui.Icon(icon, 24, Palette.Faint), Ui.Caption(caption).Grow(), value = Ui.Number("", TextSize.Body))
            .Gap(8);

    public MilestoneUIController _milestoneUIController = null!;
    /// <summary>
    /// Tells OnEnable whether Init has already chosen a league through the callback.
    /// </summary>
    private bool _hasLatestViewedItemIdFound;

    protected override void OnEnable()
    {
        // Cleared on each enable, or a report from an earlier opening would suppress the fallback
        // to the player's points.
        _hasLatestViewedItemIdFound = false;
        // Must be set before Init, which may report the resting step while it runs; a report made
        // with no handler in place would be lost.
        _milestoneUIController.OnLatestViewedItemIdFound = OnLatestViewedItemIdFound;
        _milestoneUIController.Init(MilestoneSettings.CurrentLeagueId);
        // Read again on each enable, and before ShowLeagueTable and the subscription below, as the
        // table's lines and the threshold tests in OnCellMove both come from it.
        _leagueData = MonetizationSettings.Instance.LeagueData;
        _currentProgress = PlayfabLocalLayer.Instance.TotalLeaguePoint;
        // Only a fallback: when the track has reported a step, that step's league wins over the
        // one the player's points give.
        if (!_hasLatestViewedItemIdFound)
            _leagueDataToShow = Utility.GetLeagueData(_currentProgress);
        UpdateJumpButtonVisuals();
        ShowLeagueTable();
        // The event belongs to the type, not to one track, so OnDisable has to take the handler
        // off; otherwise a closed panel would go on repainting and a second opening would handle
        // each move twice.
        MilestoneLeagueUIItem.OnCellMoveOtherSideOfScreen += OnCellMovedByPlayer;
    }

    protected override void OnDisable()
    {
        MilestoneLeagueUIItem.OnCellMoveOtherSideOfScreen -= OnCellMovedByPlayer;
        _milestoneUIController.OnLatestViewedItemIdFound = null;
    }

    /// <summary>The road has come to rest on a step: the panel shows that step's league.</summary>
    public void OnLatestViewedItemIdFound(int index)
    {
        // Set even when the index fits no step, so OnEnable then keeps the league already held.
        _hasLatestViewedItemIdFound = true;
        var steps = _milestoneUIController.MilestoneItemContentArray;
        if (index >= 0 && index < steps.Length)
            _leagueDataToShow = Utility.GetLeagueData(steps[index].NeededProgress);
    }

    /// <summary>
    /// Repaints every league-dependent part of the panel, not just a button, from the held league.
    /// Callers change _leagueDataToShow first and then call this.
    /// </summary>
    public void UpdateJumpButtonVisuals()
    {
        if (_leagueDataToShow.Data is not { } data)
            return;
        var league = _leagueDataToShow.League;
        // An end point of -1 means the league has no upper bound, so only its start is printed:
        // 500 with 1000 gives "500-1000", 500 with -1 gives "500".
        _leagueScoreText.Text =
            data.leagueEndPoint == -1 ? $"{data.leagueStartPoint}" : $"{data.leagueStartPoint}-{data.leagueEndPoint}";
        _rankIcon.Sprite = MonetizationSettings.Instance.GetLeagueIcon(league);
        _bonusInfoText.Text = $"+{data.leagueMultiplierInPercent}%";
        _winPointText.Text = $"{data.leagueWinPointIncrease}";
        // IncreaseLeagueProgress subtracts this number after a defeat, so a stored 20 reads as 20
        // here, without a sign, and costs up to 20 points.
        _losePointText.Text = $"{data.leagueLosePointDecrease}";
        _avaliableContentText.Text = league.ToLocalizedName();
        _colorAdjuster.Initialize(league, isHighQuality: true);
        ShowLeagueItems(league);
    }

    /// <summary>A line for each league of the table, in the table's order; each line reads its league as it is made.</summary>
    public void ShowLeagueTable() =>
        _leagueTable.Emptied().Holding([.. _leagueData.Keys.Select(league => LeagueRankUIItem.Build(league).Rect)]);

    /// <summary>The items that need this league, rarest first, one to a card; the cards left over hide.</summary>
    public void ShowLeagueItems(LeagueTypes league)
    {
        // Fetched on each repaint, so the cards follow the player's current item records.
        var items = ItemsOf(league);
        for (var index = 0; index < _leagueCards.Length; index++)
        {
            var card = _leagueCards[index];
            // With 3 items, cards 0 to 2 show and 3 to 9 hide. The same test guards items[index]
            // below, which would throw for a card beyond the list.
            var shows = index < items.Count;
            card.Object.SetActive(shows);
            if (shows)
                card.Init(new PlayfabItemContent($"{items[index].GlobalID}", 1), enableShowInfoButton: true);
        }
        _noItemsText.Object.SetActive(items.Count == 0);
    }

    /// <summary>Characters, then the weapons of the arsenal but the bomb, then armour, as the player would hold them.</summary>
    public static List<IUpgradableItem> ItemsOf(LeagueTypes league)
    {
        // The inventory supplies the definitions and their order, the player's layer the matching
        // records. An id with no record yields null, which OfType drops, so such an item is left
        // out instead of failing on RequiredLeague.
        var (inventory, layer) = (InventorySettings.Instance, PlayfabLocalLayer.Instance);
        List<IUpgradableItem> items =
        [
            .. inventory
                .AllCharacterData.Select(character => layer.Characters.GetValueOrDefault(character.ID))
                .OfType<IUpgradableItem>()
                .Where(item => item.RequiredLeague == league),
            .. inventory
                .AllWeaponData.Where(weapon => weapon.ShowInWeaponsWindow && weapon.ID != Keys.ItemId.C4Id)
                .Select(weapon => layer.Weapons.GetValueOrDefault(weapon.ID))
                .OfType<IUpgradableItem>()
                .Where(item => item.RequiredLeague == league),
            .. inventory
                .AllArmorData.Select(armor => layer.Armors.GetValueOrDefault(armor.ID))
                .OfType<IUpgradableItem>()
                .Where(item => item.RequiredLeague == league),
        ];
        // Sorts the merged list in place, so a rarer armour can come before a commoner character.
        items.SortByRarity();
        return items;
    }

    /// <summary>Only the player's own scrolling moves the panel: the road's jumps to a step do not.</summary>
    private void OnCellMovedByPlayer(MilestoneLeagueUIItemMoveData move)
    {
        // A velocity other than zero covers the glide after a drag is let go. With no scroll view
        // or scroller the pattern fails and the move is ignored.
        if (
            _milestoneUIController.MilestoneScrollViewUIController?.scroller is { } road
            && (road.IsDragging || road.Velocity != Vector2.Zero)
        )
            OnCellMove(move);
    }

    /// <summary>A league's first threshold moved to one side of the view.</summary>
    public void OnCellMove(MilestoneLeagueUIItemMoveData move)
    {
        // A cell out of view or without a step says nothing about where the player is looking.
        if (!move._milestoneUIItem.IsOnScreen || move._milestoneUIItem.MilestoneItem is not { } step)
            return;
        var points = step.NeededProgress;
        // Steps inside a league are passed over: with a league starting at 500, the step at 500
        // goes on and one at 600 stops here.
        if (!IsLeagueMilestone(points))
            return;
        // Null when the table lacks League_0; the comparison below then holds for any points, so
        // each move to the left looks for the next league.
        var first = _leagueData.GetValueOrDefault(LeagueTypes.League_0);
        // A move to the left takes the league above that of the points. A move the other way takes
        // the league of the points themselves, as does the first league's own start in either
        // direction.
        if (move._isLeft && points != first?.leagueStartPoint)
        {
            // With no league above in the table, the panel keeps what it shows and is not
            // repainted.
            if (GetNextLeagueData(points) is not { Data: not null } next)
                return;
            _leagueDataToShow = next;
        }
        else
            _leagueDataToShow = Utility.GetLeagueData(points);
        UpdateJumpButtonVisuals();
    }

    /// <summary>
    /// Needs an exact match with a start point, so the track must have a step at precisely that
    /// number for its league to be noticed.
    /// </summary>
    public bool IsLeagueMilestone(int points) => _leagueData.Values.Any(data => data.leagueStartPoint == points);

    /// <summary>The league one above that of the points; the top league has none above and stays.</summary>
    public (LeagueTypes League, LeagueData? Data)? GetNextLeagueData(int points)
    {
        var league = Utility.GetLeagueData(points).League;
        // Stops at League_9 so that the addition cannot leave the named leagues. A shorter table
        // is caught by the lookup below: if it ends at League_6, asking from there looks for
        // League_7 and returns null.
        var next = league == LeagueTypes.League_9 ? league : league + 1;
        return _leagueData.TryGetValue(next, out var data) ? (next, data) : null;
    }

    /// <summary>
    /// Mirrors GetNextLeagueData downwards: League_3 gives League_2, League_0 gives itself, and a
    /// league missing from the table gives null.
    /// </summary>
    public (LeagueTypes League, LeagueData? Data)? GetPreviousLeagueData(int points)
    {
        var league = Utility.GetLeagueData(points).League;
        var previous = league == LeagueTypes.League_0 ? league : league - 1;
        return _leagueData.TryGetValue(previous, out var data) ? (previous, data) : null;
    }

    /// <summary>
    /// Brings the first threshold of the league shown into view, with the road's steps around it: at the road's ends
    /// the threshold stands off the middle rather than beside an empty half.
    /// </summary>
    public void ScrollToIndex()
    {
        if (_leagueDataToShow.Data is not { } data)
            return;
        // FindIndex returns -1 when no step sits exactly on the league's start, and the track then
        // stays where it is.
        var index = Array.FindIndex(
            _milestoneUIController.MilestoneItemContentArray,
            step => step.NeededProgress == data.leagueStartPoint
        );
        if (index >= 0)
            _milestoneUIController.MilestoneScrollViewUIController?.SelectCellDirect(index, amongCells: true);
    }
}
