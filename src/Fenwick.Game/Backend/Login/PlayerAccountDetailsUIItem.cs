/*
 * Shows one account as a clickable card with its name, id, level and two currency amounts. Build
 * creates the labels and stores them in the fields, so it has to come before Init, which fills
 * them and may be called again to show another account. A click hands the item itself to the
 * callback given to Init, and the receiver reads IsServer or PlayfabId from it.
 */
using System.Globalization;

namespace Fenwick.Game.Backend.Login;

/// <summary>One of the two accounts between which the player chooses.</summary>
public sealed class PlayerAccountDetailsUIItem : Component
{
    private Label _displayName = null!;
    private Label _playfabId = null!;
    private Label _level = null!;
    private Label _hardCurrency = null!;
    private Label _softCurreny = null!;
    private SceneObject _selected = null!;
    private Action<PlayerAccountDetailsUIItem>? _onClick;

    public string PlayfabId { get; private set; } = "";
    public string DisplayName { get; private set; } = "";

    /// <summary>The account that the signed-in name belongs to.</summary>
    public bool IsServer { get; private set; }

    public static PlayerAccountDetailsUIItem Build(string caption) =>
        Ui.Build<PlayerAccountDetailsUIItem>(item =>
            Ui.Column(
                    Ui.Row(
                            Ui.Caption(caption),
                            Ui.Spacer(),
                            Ui.Badge("FW_Account/Chosen", Palette.Good).Hidden().AsObject(out item._selected)
                        )
                        .Height(36),
                    item._displayName = Ui.Name(size: TextSize.Heading),
                    item._playfabId = Ui.Text(color: Palette.Quiet),
                    Ui.Divider(),
                    Line("FW_Account/Level", out item._level),
                    Line(CurrencyTypes.HardCurrency.GetLocalizedCurrencyName(), out item._hardCurrency),
                    Line(CurrencyTypes.SoftCurrency.GetLocalizedCurrencyName(), out item._softCurreny)
                )
                .Back(Palette.Raised)
                .Pad(24, 24)
                .Width(448)
                .Clickable(item._OnClick)
        );

    /// <summary>
    /// Leaves the chosen badge as it is; only SetSelected changes it.
    /// </summary>
    public void Init(PlayerPlayfabData account, bool isServer, Action<PlayerAccountDetailsUIItem>? onClick)
    {
        (PlayfabId, DisplayName, IsServer, _onClick) = (account.PlayFabId, account.DisplayName, isServer, onClick);
        // Escaped so that markup in a name shows as plain text; DisplayName keeps the raw name.
        _displayName.Text = RichText.Escape(account.DisplayName);
        _playfabId.Text = account.PlayFabId;
        _level.Text = account.Level.ToString(CultureInfo.InvariantCulture);
        _hardCurrency.Text = account.HardCurrency.ToString(CultureInfo.InvariantCulture);
        _softCurreny.Text = account.SoftCurrency.ToString(CultureInfo.InvariantCulture);
    }

    public void SetSelected(bool isSelected) => _selected.SetActive(isSelected);

    /// <summary>
    /// Does nothing before Init, or when Init was given no callback.
    /// </summary>
    public void _OnClick() => _onClick?.Invoke(this);

    /// <summary>
    /// Returns the row for the layout and hands its value label out, so Build can place the row and
    /// fill the field in one expression.
    /// </summary>
    private static UiRect Line(string text, out Label value) =>
        Ui.Row(Ui.Caption(text), Ui.Spacer(), value = Ui.Number());
}
