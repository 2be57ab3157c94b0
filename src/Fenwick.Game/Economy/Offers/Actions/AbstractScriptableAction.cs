namespace Fenwick.Game.Economy.Offers.Actions;

/// <summary>
/// Something that a popup sets off as it opens or closes. The document names it, with its values and the rules under
/// which it runs; every offer gets its own copy of the template.
/// </summary>
public abstract class AbstractScriptableAction : Asset, IOfferAction
{
    protected ScriptableObjectActionTypes _actionType;
    protected List<OnBoardCheckBase> _onBoardCheckBaseArray = [];
    protected AbstractOfferData? _offerData;
    protected PopupDataHandler? _popupDataHandler;

    public OfferActionData OfferActionData = new();
    public ScriptableObjectActionTypes ActionType => _actionType;

    public virtual void Initialize(OfferActionData action, AbstractOfferData? offer) =>
        (OfferActionData, _offerData) = (action, offer);

    public void InitializePopup(PopupDataHandler popup) => _popupDataHandler = popup;

    public void OverrideActionType(ScriptableObjectActionTypes type) => _actionType = type;

    public void AddOnboardCheckBaseArray(OnBoardCheckBase[] rules) => _onBoardCheckBaseArray.AddRange(rules);

    /// <summary>Runs the action when it is one for this moment and all its rules hold.</summary>
    public bool TryToRunAction(ScriptableObjectActionTypes type)
    {
        if (type != _actionType || !_onBoardCheckBaseArray.TrueForAll(rule => rule.Show))
            return false;
        OnAction();
        return true;
    }

    public abstract void OnAction();
}
