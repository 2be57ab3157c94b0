/*
 * Lists the local clan's skills of one category as rows and shows the chosen one in the detail
 * panel. Enabling the panel or changing the tab leads to UpdateCategoryItems, which hides the
 * rows, fills as many as the category needs and selects the first. Rows are kept and refilled, so
 * their list only grows and can hold hidden rows left from a larger category.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>The clan's skills of one kind at a time, and the chosen one in full. Only the leader buys them.</summary>
public sealed partial class ClanSkillWindowPanel : AbstractWindowPanelBase
{
    private const int CategoryStep = 100;

    private UiRect _clanSkillUIItemParent = null!;
    private ClanSkillPanelUIItem _selectedUIItem = null!;
    private TabViewUIController _tabViewUIController = null!;
    private readonly List<ClanSkillUIItem> _instantiatedClanSkillUIItemList = [];

    /// <summary>Makes a row, the first time a category has more skills than rows were made.</summary>
    private readonly Func<ClanSkillUIItem> _prefab = ClanSkillUIItem.Build;
    internal SceneObject[] _onlyLeaderOjectArray = [];
    internal SceneObject[] _nonLeaderObjactArray = [];

    public ClanSkillCategoryTypes CurrentCategory = ClanSkillCategoryTypes.Attack;

    public IReadOnlyList<ClanSkillUIItem> Rows => _instantiatedClanSkillUIItemList;
    public ClanSkillPanelUIItem Selected => _selectedUIItem;

    public override void OnPooled() =>
        _tabViewUIController
            .OnSelectedTabChange.Subscribe(tab =>
            {
                // Tabs count from zero and category values go in steps of 100, so tab 0 gives 100
                // and tab 2 gives 300. The tabs must stand in the order of the enum's values.
                CurrentCategory = (ClanSkillCategoryTypes)(CategoryStep * (tab + 1));
                UpdateCategoryItems();
            })
            .AddTo(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        // A player with no clan, or with no member entry in it, is judged by the None role.
        var role = PlayfabClanSettings.Instance.LocalPlayerClan?.LocalPlayerAsMember?.RoleInClan ?? (int)ClanRoles.None;
        var manages = ClanUtility.CanUpgradeOrAddTimeToSkills(role);
        foreach (var shown in _onlyLeaderOjectArray)
            shown.SetActive(manages);
        foreach (var shown in _nonLeaderObjactArray)
            shown.SetActive(!manages);
        UpdateCategoryItems();
    }

    public void UpdateCategoryItems()
    {
        // The new category may need fewer rows than the last: going from five skills to three
        // leaves the last two hidden.
        foreach (var row in _instantiatedClanSkillUIItemList)
            row.Object.SetActive(false);
        if (PlayfabClanSettings.Instance.LocalPlayerClan is not { } clan)
            return;
        var skills = clan
            .ClanSkillList.Where(skill => skill.CatalogItemData.Category == CurrentCategory)
            .OrderBy(skill => (int)skill.SkillType)
            .ToList();
        foreach (var (i, skill) in skills.Index())
        {
            ClanSkillUIItem row;
            if (i < _instantiatedClanSkillUIItemList.Count)
            {
                row = _instantiatedClanSkillUIItemList[i];
                row.Object.SetActive(true);
            }
            else
            {
                row = _prefab();
                _clanSkillUIItemParent.Holding(row);
                _instantiatedClanSkillUIItemList.Add(row);
                // Subscribed only when the row is made. Doing it on each refill would run Select
                // several times for one click.
                row.OnClickCommand.Subscribe(Select).AddTo(this);
            }
            row.Init(skill);
            row.Named($"Skill {skill.SkillType}");
        }
        if (_instantiatedClanSkillUIItemList.Count > 0)
            Select(_instantiatedClanSkillUIItemList[0]);
    }

    public void Select(ClanSkillUIItem row)
    {
        foreach (var other in _instantiatedClanSkillUIItemList)
            other.SelectedFrame.SetActive(false);
        row.SelectedFrame.SetActive(true);
        // A row without details still gets the frame, but the panel keeps the skill it showed
        // before.
        if (row.Details is { } item)
            _selectedUIItem.Init(item);
    }
}
