/*
 * Plays the opening roll as a timed routine over cards whose results are already decided. OnCreate
 * builds the character cards and starts Roll, which waits for the match data, lays out a weapon
 * card for each rung, cycles through the characters and stops on the local player's own, then lets
 * RollWeapons reveal the rungs in order. The routines share the two card lists, whose order
 * matters: characters are shown by index and weapon cards are paired with rungs by position. The
 * object is destroyed when the local player spawns, or at once if the mode has no random
 * characters.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The slot machine that opens an arms race. It only shows what has been drawn already: the player's character and the ladder.</summary>
public sealed class ArmsRaceRandomCharacterSelectingMono : Component
{
    private const float OpeningPause = 2;
    private const int DecoysPerWeapon = 2;
    private readonly List<ArmsRaceRandomCharacterItemMono> _instantiatedCharacterItemList = [];
    private readonly List<ArmsRaceRandomWeaponItemMono> _instantiatedWeaponItemList = [];
    private float _selectTime = 3,
        _intervalBetweenAnimation = 0.2f,
        _finalAnimation = 1;
    private string _randomCharacterSelectingSound = "ui/tick",
        _randomWeaponSelectingSound = "ui/tick",
        _randomnSelectingStartMusic = "match/start",
        _finalizedSound = "ui/confirm";
    private int _equippedCharacterIndex;
    private UiRect _parent = null!,
        _weaponParent = null!;
    private SceneObject _screen = null!,
        _finalized = null!;

    private static GameModeDataInventory Rules => RunningMatch.Mode.GamemodeDataInventory;

    public static ArmsRaceRandomCharacterSelectingMono Build() =>
        Ui.Build<ArmsRaceRandomCharacterSelectingMono>(roll =>
            Ui.Screen(
                HudOrder.End,
                roll._screen = Ui.Stack(
                        Ui.Box(Palette.Ground).Fill(),
                        Ui.Icon(Shapes.Rays, 1500, Palette.Premium.WithAlpha(0.16f)).At(Anchor.Centre).Spins(6),
                        Ui.Column(
                                Ui.Title("FW_GameModes/ArmsRace", TextSize.Banner),
                                Ui.Text("FW_GameModes/Instruction/ArmsRace", color: Palette.Quiet),
                                Ui.Row(
                                        roll._parent = Ui.Stack().Size(320, 432),
                                        roll._weaponParent = Ui.Grid(4).Gap(8).AtLeast(1016, 432)
                                    )
                                    .Gap(24),
                                Ui.Stack(
                                        Ui.Title("FW_InGame/GetReady", color: Palette.Action)
                                            .At(Anchor.Centre)
                                            .Appears()
                                            .Hidden()
                                            .AsObject(out roll._finalized)
                                    )
                                    .Size(600, 64)
                            )
                            .Gap(24)
                            .Align(Anchor.Centre)
                            .At(Anchor.Centre)
                    )
                    .Fill()
                    .Hidden()
                    .Object
            )
        );

    protected override void OnCreate()
    {
        // Returns before anything is subscribed or started, since Destroy alone does not end the
        // method.
        if (!Rules.RandomCharacters)
        {
            Log.Info("no  character available");
            Object.Destroy();
            return;
        }
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        Routine.Start(Roll(), owner: this);
        foreach (var character in Rules.GetRandomizeCharactersPool() ?? [])
        {
            var card = ArmsRaceRandomCharacterItemMono.Build();
            // The cards fill the same stack and lie over one another, so ShowCharacter has to
            // leave just one visible.
            _parent.Holding(card.Fill());
            card.Initialize(character.PlayerItem);
            _instantiatedCharacterItemList.Add(card);
        }
        _finalized.SetActive(false);
    }

    /// <summary>The roll ends where it stands once the local player is in.</summary>
    public void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayerId)
            Object.Destroy();
    }

    private static void Play(string sound) => SoundSettings.Instance?.PlaySound(AudioComponent.Of(sound));

    private IEnumerable<Wait> Roll()
    {
        // The equipped character and the rungs are read after this wait, once the local player is
        // ready and the weapon list has entries.
        yield return Wait.Until(() =>
            FenwickNetworkManager.Instance is { LocalPlayerReady: true }
            && RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>()!.Weapons.Length > 0
        );
        var own = RunningMatch.LocalPlayer.EquippedCharacterItem!;
        foreach (var rung in Enumerable.Range(0, Rules.InventoryOverrideList.Count))
        {
            var card = ArmsRaceRandomWeaponItemMono.Build(rung);
            _weaponParent.Holding(card);
            _instantiatedWeaponItemList.Add(card);
        }
        // The first card is chosen before the screen comes up, and the screen comes up before the
        // loading picture goes, so that no gap shows between them.
        ShowCharacter(0);
        _screen.SetActive(true);
        RoomLoadingCanvas.DeactivateStatic();
        yield return Wait.Seconds(OpeningPause);

        Play(_randomnSelectingStartMusic);
        var index = 0;
        // Steps of 0.2 out of 3 seconds make 15 ticks. The small threshold absorbs float rounding,
        // which could leave a sliver above zero and add a sixteenth.
        for (var remaining = _selectTime; remaining > 0.0001f; )
        {
            remaining -= _intervalBetweenAnimation;
            Play(_randomCharacterSelectingSound);
            yield return Wait.Seconds(_intervalBetweenAnimation);
            ShowCharacter(index);
            // A character that is not in the pool lands on the first card.
            _equippedCharacterIndex = Math.Max(
                _instantiatedCharacterItemList.FindIndex(card => card.PlayerCharacterItem?.ID == own.ID),
                0
            );
            // Wraps to the first card after the last: with 4 cards the ticks show 0, 1, 2, 3, 0
            // and so on, and the fifteenth shows 2.
            index = (index + 1) % _instantiatedCharacterItemList.Count;
        }
        yield return Wait.Seconds(_intervalBetweenAnimation);
        // The cycle can end on any card, so the chosen one is put up here whatever came last.
        var drawn = ShowCharacter(_equippedCharacterIndex);
        SoundSettings.Instance?.PlayCharacterSound(
            SoundSettings.Instance.CharacterReadyVoices,
            drawn.PlayerCharacterItem!.CharacterData
        );
        drawn.RunSelectedAnimation();

        // The whole ladder has to be revealed before the closing line appears.
        yield return Wait.For(RollWeapons());
        _finalized.SetActive(true);
        yield return Wait.Seconds(_finalAnimation);
        Play(_finalizedSound);
        // The spawn takes the picture down, so that the map is never seen without a body to see it from.
    }

    private IEnumerable<Wait> RollWeapons()
    {
        var items = InventorySettings.Instance;
        var decoys = items.GetAllWeapons(SlotTypes.Primary, SlotTypes.Backup);
        yield return Wait.Seconds(_intervalBetweenAnimation);
        // Pairs by position, as the cards were made from the count of this same list. Two decoys
        // of 0.2 seconds each give a rung 0.4 seconds, so 10 rungs take 4 seconds after the first
        // pause.
        foreach (var (card, rung) in _instantiatedWeaponItemList.Zip(Rules.InventoryOverrideList))
        {
            for (var decoy = 0; decoy < DecoysPerWeapon; decoy++)
            {
                Play(_randomWeaponSelectingSound);
                card.Initialize(items.GetRandomSkin(Rng.Pick(decoys).ID));
                yield return Wait.Seconds(_intervalBetweenAnimation);
            }
            // No wait follows, so this skin stays while the next card's first decoy comes up in
            // the same step.
            card.Initialize(rung.WeaponSkin);
        }
    }

    /// <summary>
    /// Hides every card but the one at this index and returns that one. The index must lie within
    /// the list, so the list may not be empty.
    /// </summary>
    private ArmsRaceRandomCharacterItemMono ShowCharacter(int shown)
    {
        foreach (var (index, card) in _instantiatedCharacterItemList.Index())
            card.Hidden(index != shown);
        return _instantiatedCharacterItemList[shown];
    }
}
