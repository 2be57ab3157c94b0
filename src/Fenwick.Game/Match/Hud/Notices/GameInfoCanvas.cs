namespace Fenwick.Game.Match.Hud.Notices;

/// <summary>The announcements of a match, as a stack of toasts with the newest on top.</summary>
public sealed class GameInfoCanvas : InGameCanvasBase
{
    private const int PoolSize = 5;

    private UiRect _infoParent = null!;
    private readonly Func<GameInfoCanvasItemBase> _infoPrefab = GameInfoCanvasItemBase.Build;

    public static GameInfoCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>The toasts that wait to be shown.</summary>
    public readonly List<GameInfoCanvasItemBase> Pool = new(PoolSize);

    public static GameInfoCanvas Build() =>
        Ui.Build<GameInfoCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Column(WarmupCountdownTimer.Build(), canvas._infoParent = Ui.Column().Gap(6).Align(Anchor.Top))
                    .Gap(8)
                    .Align(Anchor.Top)
                    .At(Anchor.Top, 0, 150)
                    .With(TagFreeZone.Mark),
                PassiveSkillPanel.Build().At(Anchor.BottomLeft, 548, 44)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        while (Pool.Count < PoolSize)
            SendToPool(NewItem());
    }

    /// <param name="values">They replace the placeholders of the text, in order.</param>
    /// <returns>Null if the toast could not be shown.</returns>
    public GameInfoCanvasItemBase? AddInformation(GameModeDataInformationData info, params string[] values)
    {
        CrashlyticsEventSettings.Log(info.Name);
        try
        {
            var text = info.GetText(values);
            var item = Pool.FirstOrDefault() ?? NewItem();
            Pool.Remove(item);
            item.Hidden(false).Transform.SetAsFirstSibling();
            item.Init(info, text, SendToPool);
            return item;
        }
        catch (Exception exception)
        {
            CrashlyticsEventSettings.LogException(exception);
            return null;
        }
    }

    public void SendToPool(GameInfoCanvasItemBase item)
    {
        Routine.StopOwnedBy(item);
        item.Info = null;
        item.Hidden();
        if (!Pool.Contains(item))
            Pool.Add(item);
    }

    /// <summary>
    /// Takes down a toast that its caller keeps up by hand. A toast that has gone back to the pool by itself may be
    /// showing something else by now, and stays.
    /// </summary>
    public void TakeDown(Component? toast, GameModeDataInformationData? info)
    {
        if (toast is GameInfoCanvasItemBase item && item.Exists() && info is not null && item.Info == info)
            SendToPool(item);
    }

    private GameInfoCanvasItemBase NewItem() => Template.Under(_infoParent.Transform, _infoPrefab);
}
