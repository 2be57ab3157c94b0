namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>How many spare balloons of the lucky board turn into how many of today's, at the board's ratio.</summary>
public sealed partial class PopupRenderViewMonoItemLuckyDrawCompensation : PopupRenderViewMono
{
    private Label _currentAmountText = null!;
    private Label _receviedAmountText = null!;

    /// <summary>The board is told that a compensation shows, and replays its balloons once it has closed.</summary>
    public static Action<bool> CompensationShown { get; set; } = TellBoard;

    /// <summary>Shows the popup for a number of spare balloons.</summary>
    public static void Show(int amount)
    {
        if (PopupSettings.Instance.LuckyDrawCompensationPopup?.PopupData is not { } shared)
            return;
        var data = shared.ShallowCopy();
        data.ItemData = amount;
        PopupWindow.Show(data);
    }

    /// <summary>The whole balloons that <paramref name="amount"/> spare ones make; none at a ratio of nothing.</summary>
    public static int Received(int amount, float ratio) => ratio > 0 ? (int)MathF.Floor(amount / ratio) : 0;

    public override void Init(PopupData data)
    {
        base.Init(data);
        var amount = data.ItemData is int spare ? spare : 0;
        _currentAmountText.Text = amount.ToCurrencyFormatString();
        _receviedAmountText.Text = Received(
                amount,
                ChestContentSettings.Instance.LuckyLoonsContentSettings.CompensationRatio
            )
            .ToCurrencyFormatString();
        CompensationShown(true);
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        CompensationShown(false);
    }

    private static void TellBoard(bool shown)
    {
        // Only a board that is open has balloons to replay; one is never opened for the popup's sake.
        var windows = WindowSettings.Instance;
        if (!windows.IsWindowExist<LuckyLoonsWindow>())
            return;
        var board = windows.GetWindow<LuckyLoonsWindow>();
        board.CompensationEnabled = shown;
        if (!shown)
            board.LuckyLoonsUIControllerMono.RunUpdateLuckyLoonAnimation();
    }
}
