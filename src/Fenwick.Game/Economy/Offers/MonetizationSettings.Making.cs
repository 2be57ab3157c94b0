namespace Fenwick.Game.Economy.Offers;

// Offers are made from templates found by name: popup handlers by their kind of offer, rules "onboard_" + name and
// actions "action_" + name. Every offer gets its own copies; what cannot be found is left out, never stops the rest.
public sealed partial class MonetizationSettings
{
    public const string OnboardPrefix = "onboard_";
    public const string ActionPrefix = "action_";
    public const string TimerCheckRule = "timer_check";
    public const string CanBuyItemRule = "can_buy_item";
    public const string OfferTimerPrefix = "MonetizationOfferTime_";

    /// <summary>One popup per kind of offer, which each offer of that kind copies.</summary>
    public List<PopupDataHandler> _offerPopupArray = [];
    public List<OnBoardCheckBase> _onboardArray = [];
    public List<AbstractScriptableAction> _actionArray = [];
    public TimerHandler _timerHandlerTemplate = new();
    public TimedOfferScriptableObject _timedOfferTemplate = new();

    /// <summary>Pictures by name that are loaded by address, and those that are at hand.</summary>
    public Dictionary<string, string> _spriteList = [];
    public List<Sprite> _spriteNonAdressableList = [];
    public List<Sprite> _tileSpriteList = [];

    private static void Trace(string message)
    {
        if (DebugSettings.LogsActive)
            Log.Warning(message);
    }

    /// <summary>An offer that names a rule the game lacks is a fault of the document, reported while the logs are on.</summary>
    private static void TraceError(string message)
    {
        if (DebugSettings.LogsActive)
            Log.Error(message);
    }

    /// <summary>An offer of the document, or null when it cannot or must not be made now.</summary>
    public PopupDataHandler? CreateOffer(OfferData offerData, bool overrideDate = false)
    {
        if (DebugSettings.Instance?.HideOfferPopups == true)
            return null;
        if (GetPopupDataCopy(offerData.PopupType, offerData) is not { } handler)
        {
            Log.Warning("null popup for:" + offerData.PopupType);
            return null;
        }
        return MakeOffer(offerData, handler);
    }

    /// <summary>Fills a copy of a popup with an offer: its texts, picture, countdown, rules and actions.</summary>
    private PopupDataHandler? MakeOffer(OfferData offer, PopupDataHandler handler)
    {
        var popup = handler.PopupData;
        var address = string.IsNullOrEmpty(offer.Sprite) ? null : GetAdressableSprite(offer.Sprite);
        var rules = new List<OnBoardCheckBase>();
        if (offer.TimeInHours > 0)
        {
            var timer = _timerHandlerTemplate.Copy();
            (timer.Hours, timer._name) = (offer.TimeInHours, OfferTimerPrefix + offer.PopupName + offer.BundleId);
            var timed = _timedOfferTemplate.Copy();
            (timed.PopupDataHandler, timed.TimerHandler) = (handler, timer);
            timer.Initialize(createNewOne: false);
            if (timer.IsInitialized && timer.IsOver)
            {
                if (!offer.ResetOnEnd)
                    return null;
                timer.ClearData();
                timer.Initialize(createNewOne: false);
            }
            if (
                CreateOnBoard(new() { OnboardName = TimerCheckRule, StringValue = timer._name }, null)
                is OnBoardTimerCheck check
            )
            {
                check.TimerHandlerSetter = timer;
                rules.Add(check);
            }
            popup.TimedOfferScriptableObject = timed;
        }
        (popup.PopupName, popup.AnalyticName) = (offer.PopupName, offer.AnalyticName);
        popup.ScriptableActions = [.. MakeActions(offer.OfferActionDataArray ?? [], offer, handler)];
        var oneTimePurchaseId = "";
        if (offer.OnboardArray is { } wanted)
            foreach (var data in wanted)
            {
                if (CreateOnBoard(data, offer) is not { } rule)
                {
                    TraceError("Null offer onboard :  " + data.OnboardName);
                    continue;
                }
                rules.Add(rule);
                // A preset may stand in for the rule, so the rule as made says whether it is the one-time one.
                if (rule.Name == CanBuyItemRule)
                    oneTimePurchaseId = WithPreset(data).StringValue ?? "";
            }
        else
            Log.Warning("null onboard for:" + offer.PopupName);
        popup.LiveEventOneTimePurchaseId = oneTimePurchaseId;
        FillRecord(popup, offer, address);
        popup.OnBoardCheckBases = [.. rules];
        return handler;
    }

    /// <summary>A copy of the template of this kind, in the offer's colours and tile.</summary>
    public PopupDataHandler? GetPopupDataCopy(MonetizationOfferPopupTypes type, AbstractOfferData? offer)
    {
        var template = _offerPopupArray.Find(popup => popup.PopupData.MonetizationOfferPopupType == type);
        if (template == null)
        {
            Trace("Could NOT find popup data:" + type);
            return null;
        }
        var copy = template.RuntimeCopy(template.Name);
        if (offer?.ColorPresetName is { Length: > 0 } presetName && GetColorPrefix(presetName) is { } preset)
            (
                copy.PopupData.CustomColorImageArray,
                copy.PopupData.CustomColorTextArray,
                copy.PopupData.ColorPresetName
            ) = (preset.CustomColorImageArray, preset.CustomColorTextArray, preset.Name);
        if (offer?.TileSprite is { Length: > 0 } tile)
            copy.PopupData.TileSprite = GetTileSprite(tile);
        return copy;
    }

    /// <summary>A copy of the rule "onboard_" + its name, or of its preset, set up for this offer.</summary>
    public OnBoardCheckBase? CreateOnBoard(OfferOnboardData ruleData, AbstractOfferData? offerData)
    {
        ruleData = WithPreset(ruleData);
        var template = _onboardArray.Find(asset => asset.Name == OnboardPrefix + ruleData.OnboardName);
        if (template == null)
        {
            Trace("Could NOT find onboard:" + ruleData.OnboardName);
            return null;
        }
        var copy = template.Copy();
        (copy as IOfferOnBoard)?.Initialize(ruleData, offerData);
        copy.Name = ruleData.OnboardName;
        return copy;
    }

    /// <summary>A copy of the action "action_" + its name, with its own rules.</summary>
    public AbstractScriptableAction? CreateAction(OfferActionData actionData, AbstractOfferData? offerData)
    {
        var template = _actionArray.Find(asset => asset.Name == ActionPrefix + actionData.ActionName);
        if (template == null)
        {
            Trace("Could NOT find action:" + actionData.ActionName);
            return null;
        }
        var copy = template.Copy();
        copy.Initialize(actionData, offerData);
        copy.Name = actionData.ActionName;
        if (actionData.OnboardArray is { } rules)
            copy.AddOnboardCheckBaseArray([
                .. rules.Select(rule => CreateOnBoard(rule, offerData)).OfType<OnBoardCheckBase>(),
            ]);
        return copy;
    }

    public ColorPreset? GetColorPrefix(string name)
    {
        var preset = Array.Find(MonetizationSettingsData.ColorPresetArray, preset => preset.Name == name);
        if (preset == null)
            Trace("Could NOT find color prefix:" + name);
        return preset;
    }

    /// <summary>The document's preset that takes the place of this rule, or the rule itself.</summary>
    private OfferOnboardData WithPreset(OfferOnboardData ruleData) =>
        !string.IsNullOrEmpty(ruleData.PresetName) && GetOnboardFromPreset(ruleData.PresetName) is { } preset
            ? preset
            : ruleData;

    public OfferOnboardData? GetOnboardFromPreset(string name) =>
        Array.Find(MonetizationSettingsData.OnboardPresetArray, preset => preset.PresetName == name);

    public string? GetAdressableSprite(string? name) => Found(name, _spriteList.GetValueOrDefault(name ?? ""));

    public Sprite? GetSprite(string? name) => Found(name, _spriteNonAdressableList.Find(sprite => sprite.Name == name));

    public Sprite? GetTileSprite(string? name) => Found(name, _tileSpriteList.Find(sprite => sprite.Name == name));

    private static T? Found<T>(string? name, T? found)
        where T : class
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (found == null)
            Trace("Not found sprite:" + name);
        return found;
    }

    private IEnumerable<AbstractScriptableAction> MakeActions(
        IEnumerable<OfferActionData> actions,
        AbstractOfferData? offer,
        PopupDataHandler handler
    )
    {
        foreach (var data in actions)
            if (CreateAction(data, offer) is { } action)
            {
                action.InitializePopup(handler);
                yield return action;
            }
    }

    private void FillRecord(PopupData popup, AbstractOfferData offer, string? address)
    {
        (popup.PopupGroupType, popup.ShowOnlyOneFromGroup) = (offer.PopupGroupType, offer.ShowOnlyOneFromGroup);
        if (offer.OfferExtraDataArray is { } extra)
            popup.OfferExtraDataArray = extra;
        if (address != null)
            popup.ShowroomSpriteAdressable = address;
        else
            popup.ShowroomSprite = GetSprite(offer.Sprite);
        popup.Title = new(offer.LocalizeTitle ?? "");
        popup.Description = new(offer.LocalizeDescription ?? "");
        popup.IAPItemId = offer.BundleId;
        (popup.ValueOfPack, popup.ValueTagType) = (offer.ValueOfPack, offer.ValueTagType);
    }
}
