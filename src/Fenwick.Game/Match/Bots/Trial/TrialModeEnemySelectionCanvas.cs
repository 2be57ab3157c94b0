/*
 * Runs the opponent of the item trial: a panel to choose his character and level, and the routine
 * that puts him in the match. A chosen character, level or tier ends in ChangeLevel, which calls
 * Rebuild; the local player's first spawn and the bot's death call Rebuild directly. Rebuild
 * starts CreateAI, which clears the old bot, makes a new one under the same id, waits for its body
 * and posts it at Spot. OnCreate fills the list, and _id is settled at that first spawn.
 * ChangeAvailableParent shows the panel at once but hides it after a delay.
 */
namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>Lets the player choose the character and level of his opponent, and builds that bot anew at every change and death.</summary>
public sealed partial class TrialModeEnemySelectionCanvas : Component
{
    private const int LevelsPerTier = 10;
    private const float HideSeconds = 3;
    private const float RebuildSeconds = 1;
    private const float ShiftStepDistance = 3;
    private const float ShiftStepSeconds = 1;

    private readonly List<TrialModeEnemySelectionItem> _instantiatedItems = [];
    private UiRect _content = null!;
    private SceneObject _selectionParent = null!,
        _selectionAvailableParent = null!;
    private Button _useAbilityButton = null!,
        _increaseTrialItemLevelButton = null!,
        _decreaseTrialItemLevelButton = null!,
        _increaseTrialItemTierButton = null!,
        _decreaseTrialItemTierButton = null!;
    private Label _itemNameValueText = null!;
    private UpgradableItemStarUIMono _upgradableItemStarUIMono = null!;
    private CharacterData _characterData = null!;
    private WeaponData? _weaponData;
    private ArmorData? _bodyArmorData,
        _headArmorData,
        _legArmorData;
    private HelmetData? _helmetData;
    private int _id = 2;

    /// <summary>The start of the bot's name, which ends in its id.</summary>
    public string AIName = "BOT_2";
    private int _currentLevel = 1;
    /// <summary>
    /// Null from the clearing of one bot until the body of the next is found, so test it with
    /// Exists before use.
    /// </summary>
    private AIMind? _ai;
    private bool _isInitialized;
    private RoutineHandle _hideRoutine,
        _createRoutine,
        _shiftRoutine;

    public static TrialModeEnemySelectionCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    private static Transform Spot =>
        TrialModeEnemySelectionArea.Instance?.SpawnPoint ?? FenwickNetworkManager.Instance.LocalPlayer!.Transform;

    public void ChangeAvailableParent(bool state)
    {
        // A return within the delay must cancel the pending hiding: leaving at 0 s and coming back
        // at 2 s would otherwise close the panel at 3 s.
        _hideRoutine.Stop();
        if (state)
            _selectionAvailableParent.SetActive(true);
        else
            _hideRoutine = Routine.After(HideSeconds, () => _selectionAvailableParent.SetActive(false), owner: this);
    }

    public void OnClickCharacter(CharacterData character)
    {
        Choose(character);
        CloseSelection();
        ChangeAvailableParent(true);
        // The level is kept but clamped again, as the new character may have a lower maximum: 40
        // becomes 30 if that is its MaxLevel. This call also builds the bot.
        ChangeLevel(_currentLevel);
    }

    public void OnClickIncreaseTrialItemLevel() => ChangeLevel(_currentLevel + 1);

    public void OnClickDecreaseTrialItemLevel() => ChangeLevel(_currentLevel - 1);

    /// <summary>
    /// Goes up to the next multiple of ten, since integer division drops the remainder: 23 gives 33
    /// / 10 * 10 = 30, and 30 gives 40.
    /// </summary>
    public void OnClickIncreaseTrialItemTier() =>
        ChangeLevel((_currentLevel + LevelsPerTier) / LevelsPerTier * LevelsPerTier);

    /// <summary>
    /// Takes ten off and then drops the remainder, so 30 gives 20 and 23 gives 10. From 15 the
    /// result is 0, which ChangeLevel raises to 1.
    /// </summary>
    public void OnClickDecreaseTrialItemTier() =>
        ChangeLevel((_currentLevel - LevelsPerTier) / LevelsPerTier * LevelsPerTier);

    public void OnClickUseAbility()
    {
        if (
            !_ai.Exists()
            || _ai.Stats
                is not {
                    IsDead: false,
                    EquippedCharacterItem: { HasActiveAbility: true, ActiveAbility: AbstractActiveAbility ability },
                }
        )
            return;
        EventManager.Send(EventPlayerAbilityReset.Create(_id, restart: true));
        _ai.ClearConsumableUsage();
        _ai.Stats.Inventory.AddWeaponItem(ability.GetWeaponItem(_ai.Stats));
        // An earlier shift still under way would use the ability or warp the bot in the middle of
        // this one.
        _shiftRoutine.Stop();
        if (ability is ShiftActiveAbility)
            _shiftRoutine = Routine.Start(StepAndShift(_ai), AISpawnHelper.RoutineTag, owner: _ai);
        else
            _ai.UseConsumable(SlotTypes.ActiveAbilityCharacterSlot);
    }

    public void ResetAI()
    {
        if (_ai.Exists())
            TrialOutfit.Post(_ai, AIName, Spot);
    }

    protected override void OnCreate()
    {
        Instance = this;
        // The getter gives null for a destroyed canvas, so this drops the dead reference but
        // leaves a newer, living canvas in place.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        foreach (var character in InventorySettings.Instance.AllCharacterData)
        {
            var item = TrialModeEnemySelectionItem.Build();
            _content.Holding(item);
            item.Init(character, OnClickCharacter);
            _instantiatedItems.Add(item);
        }
        // Marks the first character without building a bot, which waits for the player's spawn.
        // The list must not be empty.
        Choose(_instantiatedItems[0].Details);
        _useAbilityButton.Clicked.Add(OnClickUseAbility);
        _increaseTrialItemLevelButton.Clicked.Add(OnClickIncreaseTrialItemLevel);
        _decreaseTrialItemLevelButton.Clicked.Add(OnClickDecreaseTrialItemLevel);
        _increaseTrialItemTierButton.Clicked.Add(OnClickIncreaseTrialItemTier);
        _decreaseTrialItemTierButton.Clicked.Add(OnClickDecreaseTrialItemTier);
        _selectionAvailableParent.SetActive(false);
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _useAbilityButton.Clicked.Remove(OnClickUseAbility);
        _increaseTrialItemLevelButton.Clicked.Remove(OnClickIncreaseTrialItemLevel);
        _decreaseTrialItemLevelButton.Clicked.Remove(OnClickDecreaseTrialItemLevel);
        _increaseTrialItemTierButton.Clicked.Remove(OnClickIncreaseTrialItemTier);
        _decreaseTrialItemTierButton.Clicked.Remove(OnClickDecreaseTrialItemTier);
    }

    private static bool IsLocal(int playerId) => PlayerStatManager.Instance.TryFind(playerId) is { IsLocal: true };

    /// <summary>Shifting takes a bot back the way it came, so it needs to have come some way.</summary>
    private static IEnumerable<Wait> StepAndShift(AIMind bot)
    {
        var spot = Spot;
        // The bot gets one second to walk three units ahead, uses the ability, and a second later
        // is warped to the spot, wherever the ability has left it.
        bot.AIMovement.Move(spot.Position + spot.Forward * ShiftStepDistance);
        yield return Wait.Seconds(ShiftStepSeconds);
        bot.UseConsumable(SlotTypes.ActiveAbilityCharacterSlot);
        yield return Wait.Seconds(ShiftStepSeconds);
        bot.AIMovement.Warp(spot.Position);
    }

    private void CloseSelection() => _selectionParent.SetActive(false);

    private void Choose(CharacterData character)
    {
        _characterData = character;
        _instantiatedItems.ForEach(item => item.UpdateIsSelected(item.Details == character));
    }

    private void ChangeLevel(int level)
    {
        _currentLevel = Math.Clamp(level, 1, _characterData.PlayerItem.MaxLevel);
        Rebuild(delay: 0);
    }

    /// <summary>The last request wins, so quick presses never make two bots of one id.</summary>
    private void Rebuild(float delay)
    {
        _createRoutine.Stop();
        // The tag lets TrialModeInGameCanvas stop a pending build when the player leaves the
        // trial.
        _createRoutine = Routine.Start(CreateAI(delay), AISpawnHelper.RoutineTag, owner: this);
    }

    /// <summary>The first bot waits for the player, since until then he has no side for it to be against.</summary>
    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (!IsLocal(spawn.PlayerSpawnData.PlayerID))
            return;
        if (!GameConfig.IsTrialGameMode)
            ChangeAvailableParent(true);
        if (_isInitialized)
            return;
        _isInitialized = true;
        // One past the number of lobby players: with two in the lobby the bot gets id 3.
        _id = LobbyHandler.Instance.LobbyPlayers.Count + 1;
        // In a trial the second call starts the hiding delay, so the panel shows for three seconds
        // as an introduction to the choice. Outside a trial it stays.
        ChangeAvailableParent(true);
        ChangeAvailableParent(!GameConfig.IsTrialGameMode);
        Rebuild(delay: 0);
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        if (killed.PlayerKillData.VictimID == _id)
            Rebuild(RebuildSeconds);
        else if (IsLocal(killed.PlayerKillData.VictimID))
            ChangeAvailableParent(false);
    }

    private IEnumerable<Wait> CreateAI(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (LobbyHandler.Instance is not { IsMaster: true })
        {
            Log.Error("Only master client can create AI");
            yield break;
        }
        if (_ai.Exists())
            EventManager.Send(EventPlayerAbilityReset.Create(_id, restart: false));
        // Goes by id and not by _ai, because a run that was stopped while it waited for the body
        // leaves _ai null with a bot already made.
        AIManager.Instance.ClearAI(_id);
        _ai = null;
        yield return Wait.Frame;

        var outfit = new TrialOutfit
        {
            CharacterData = _characterData,
            CharacterLevel = (byte)_currentLevel,
            WeaponData = _weaponData,
            BodyArmorData = _bodyArmorData,
            HeadArmorData = _headArmorData,
            LegArmorData = _legArmorData,
            HelmetData = _helmetData,
        };
        _upgradableItemStarUIMono.Initialize(
            outfit.CreateBot((short)_id, AIName, isCompetitive: true).EquippedCharacterItem!
        );
        _itemNameValueText.Text = _characterData.DisplayName;
        // The stats exist at once but the body may take some frames, and Post needs the body, so
        // this asks again each frame until it is there.
        while ((_ai = AIManager.Instance?.FindAI(_id)) is null)
            yield return Wait.Frame;
        ResetAI();
    }
}
