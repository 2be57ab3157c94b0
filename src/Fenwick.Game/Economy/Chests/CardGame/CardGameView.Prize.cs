/*
 * Handles the grand prizes of levels 30 and 60, from their banners to the claim. GrantSkinsToUser
 * reads the prize from the settings and passes it to the skin or the character method. A prize
 * that the player can still use is requested from the server at once, while one already held
 * becomes gold that Compensate adds to _allContents, to be paid out with the winnings. Either way
 * the prize panel opens, and ClaimPrize closes it and deals the level, with _isContentOwned
 * telling it whether the gold line needs redrawing.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

public sealed partial class CardGameView
{
    public const string PrizeSource = Keys.ItemId.FreeBearSkin;
    /// <summary>
    /// Counts the first request too: triesLeft runs 3, 2, 1, and the refusal of the last is only
    /// logged.
    /// </summary>
    private const int PrizeGrantTries = 3;
    private const int CharacterStep = 10;

    private string _specialSkinItemId = "";
    private bool _isContentOwned;
    private string _characterId = "";
    private int _prizeCompensation;

    private SuperZoneBanner super30 = null!;
    private SuperZoneBanner super60 = null!;

    public bool ShowsPrize => _prizePanel.ActiveSelf;
    public string Super30Text => super30.InfoText.Text;

    /// <summary>The two grand prizes on their banners, each with its picture and a line that names it and its level.</summary>
    public void SetSuperZoneImages()
    {
        SetBanner(super30, Settings.SuperZone30Reward, 30);
        SetBanner(super60, Settings.SuperZone60Reward, 60);
    }

    /// <summary>The menu's popup that tells of both grand prizes, over the game.</summary>
    public static void ShowGrandPrizes()
    {
        if (PopupSettings.Instance.CardGamePopup?.PopupData is { } popup)
            PopupWindow.Show(popup);
    }

    private static void SetBanner(SuperZoneBanner banner, string reward, int level)
    {
        // A reward whose class is neither of these, or whose skin or character is not found, falls
        // to the last case. Its null name makes the method return and leaves the banner as it was
        // built.
        var (name, background, info) = StoreSettings.Instance.GetCatalogItemById(reward)?.ItemClass switch
        {
            Keys.ItemClass.WeaponSkin when SkinOf(reward) is { } skin => (
                $"{skin.DisplayName}-{skin.WeaponData.PlayerItem.DisplayName}",
                skin.CardGameSuperzoneBackground,
                skin.CardGameSuperzoneInfoImage
            ),
            Keys.ItemClass.Character
                when InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(reward)
                    is PlayerCharacterItem character => (
                character.DisplayName,
                character.CharacterData.CardGameSuperzoneBackground,
                character.CharacterData.CardGameSuperzoneInfoImage
            ),
            _ => ((string?)null, (string?)null, (string?)null),
        };
        if (name is null)
            return;
        // A prize without a banner picture of its own stands on the banner's colour.
        if (background is not null)
            banner.Background.LoadSpriteInto(background);
        if (info is not null)
            banner.InfoImage.LoadSpriteInto(info);
        else
            Log.Error("COULDN'T FIND SUPER ZONE IMAGE FOR " + name);
        // The level and the name are put into the sentence after it is localized, so each
        // translation can place the two marks where its grammar needs them.
        banner.InfoText.Text = Loc.Text("FW_CardGame/SuperZoneInfo")
            .Replace("[LEVEL]", $"{level}", StringComparison.Ordinal)
            .Replace("[REWARD]", name, StringComparison.Ordinal);
    }

    private static WeaponSkinData? SkinOf(string skinId)
    {
        var (weapon, skin) = PlayerInventoryHelper.SplitPair(skinId);
        return PlayfabDataManager.Instance.Settings.GetWeaponSkinData(weapon, skin);
    }

    /// <summary>The grand prize of level 30 or 60: the skin or the character, or gold when it is the player's already.</summary>
    public void GrantSkinsToUser(int level)
    {
        // The same panel serves both prizes, so what the earlier one left showing is cleared
        // first.
        _youAlreadyHaveTextObject.SetActive(false);
        _rarityUpgradeObject.SetActive(false);
        _grandPrizeIsWonObject.SetActive(false);
        (_isContentOwned, _prizeCompensation) = (false, 0);
        var (reward, zone) = level switch
        {
            60 => (Settings.SuperZone60Reward, CardGameZoneType.SuperZone60),
            30 => (Settings.SuperZone30Reward, CardGameZoneType.SuperZone30),
            _ => ("", CardGameZoneType.NONE),
        };
        // Returns without dealing, so on other levels the caller still has to deal the cards. On
        // 30 and 60 the deal comes from here, by the claim or by the default case below.
        if (zone == CardGameZoneType.NONE)
            return;
        switch (StoreSettings.Instance.GetCatalogItemById(reward)?.ItemClass)
        {
            case Keys.ItemClass.WeaponSkin:
                GrantWeaponSkin(reward, zone);
                break;
            case Keys.ItemClass.Character:
                GrantCharacter(reward, zone);
                break;
            default:
                // A prize of another kind is not given; the level is dealt as any other.
                Log.Error("The card game's grand prize is neither a skin nor a character: " + reward);
                Deal();
                break;
        }
    }

    public void GrantWeaponSkin(string skinId, CardGameZoneType zone)
    {
        _specialSkinItemId = skinId;
        var (weapon, skin) = PlayerInventoryHelper.SplitPair(skinId);
        var data = PlayfabDataManager.Instance.Settings.GetWeaponSkinData(weapon, skin);
        // Having the skin at all counts as holding this prize, whereas a character counts only at
        // its highest level.
        if (PlayfabLocalLayer.Instance.GetPlayerWeaponSkinData(weapon, skin) is not null)
            Compensate(zone);
        else
        {
            _grandPrizeIsWonObject.SetActive(zone == CardGameZoneType.SuperZone60);
            // The fragments of its first step, which are what makes the skin the player's.
            var fragments =
                CatalogWeaponSkinData.GetCatalogSkinData(skinId)?.Levels.GetValueOrDefault(0)?.NextLevelCount ?? 1;
            // A skin without a catalogue entry or without a level 0 gives one fragment, and a
            // count of zero or less is raised to one, so the request never asks for nothing.
            GrantPrize(skinId, Math.Max(1, fragments), PrizeGrantTries);
        }
        _prizeName.Text = data?.DisplayName ?? _specialSkinItemId;
        if (data is not null)
            _prizePicture.LoadSpriteInto(data.AdressableRender);
        _prizePanel.SetActive(true);
    }

    public void GrantCharacter(string characterId, CardGameZoneType zone)
    {
        _characterId = characterId;
        // Throws unless the id is a whole number from 0 to 255, so a character set as a grand
        // prize needs such an id.
        var id = byte.Parse(characterId, System.Globalization.CultureInfo.InvariantCulture);
        var layer = PlayfabLocalLayer.Instance;
        var owned = layer.GetPlayerCharacterData(id);
        var level = owned?.Level ?? 0;
        var max = owned?.MaxLevel ?? 0;
        if (owned is not null && level >= max && level > 0)
            Compensate(zone);
        else
        {
            // Raises the character to the next multiple of ten, and by a full ten from a multiple:
            // level 23 gets 7 and reaches 30, level 20 gets 10 and also reaches 30, and level 0
            // gets 10. The result is never below the character's start level.
            var raise = CharacterStep - level % CharacterStep;
            var start = owned?.StartLevel ?? 1;
            var next = (byte)Math.Max(level + raise, start);
            if (level != 0)
                _rarityUpgradeObject.SetActive(true);
            else
            {
                // Marks a character not yet held as owned in the local inventory; a number of uses
                // already there is kept.
                layer.GetItem(characterId).RemainingUses ??= 1;
                _grandPrizeIsWonObject.SetActive(zone == CardGameZoneType.SuperZone60);
            }
            // The local copy changes first, so that the tier levels are worked out with the new
            // level. The server is then sent the raise and not the level reached.
            layer.Characters[id] = new PlayerCharacterItem(id, next);
            layer.UpdateTierLevels();
            PlayfabStoreSettings.Instance.RequestUnlockCharacter($"{id}", raise);
        }
        _prizeName.Text = owned?.DisplayName ?? _characterId;
        if (owned is not null)
            _prizePicture.LoadSpriteInto(owned.AdressableRender);
        _prizePanel.SetActive(true);
    }

    private void Compensate(CardGameZoneType zone)
    {
        _prizeCompensation =
            zone == CardGameZoneType.SuperZone60 ? Settings.HCForSuperZone60 : Settings.HCForSuperZone30;
        _youAlreadyHaveTextObject.SetActive(true);
        _compensationText.Text = _prizeCompensation.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
        _isContentOwned = true;
        var line = _allContents.FindIndex(won => won.ItemId == Keys.Currency.ItemId_HardCurrency);
        if (line >= 0)
            _allContents[line] = new(Keys.Currency.ItemId_HardCurrency, _allContents[line].Count + _prizeCompensation);
        else
            _allContents.Add(new(Keys.Currency.ItemId_HardCurrency, _prizeCompensation));
    }

    /// <summary>The server grants the prize at once; a refused grant is asked again a few times, always for the same prize.</summary>
    private void GrantPrize(string itemId, int count, int triesLeft) =>
        PlayfabDataManager.Instance.RequestCollectRewards(
            PrizeSource,
            [new PlayfabItemContent(itemId, count)],
            answer =>
            {
                if (answer == CloudAnswers.Success)
                {
                    // The grant does not change the local inventory itself, so the player's data
                    // is fetched again to bring the prize in.
                    PlayfabDataManager.Instance.RequestLocalPlayerData();
                    return;
                }
                if (triesLeft > 1)
                    GrantPrize(itemId, count, triesLeft - 1);
                else
                    Log.Warning($"The card game's prize {itemId} was refused: {answer}");
            }
        );

    /// <summary>The claim deals the level, and gold in place of a prize already held joins the winnings' gold.</summary>
    private void ClaimPrize()
    {
        _prizePanel.SetActive(false);
        if (_isContentOwned)
        {
            // Compensate changed only the list, so the shown gold line is drawn again from the new
            // total. If no gold line is shown yet, the amount waits in _allContents and appears
            // with the next gold won.
            var gold = _instantiatedGainedItems.Find(view =>
                view.ChestContent.ItemId == Keys.Currency.ItemId_HardCurrency
            );
            var total = _allContents.Find(line => line.ItemId == Keys.Currency.ItemId_HardCurrency);
            if (gold is not null && total is not null)
            {
                gold.Init(new PlayfabItemContent(total.ItemId, total.Count), null);
                gold.Object.SetActive(true);
                _nothingWon.SetActive(false);
            }
        }
        Deal();
    }
}
