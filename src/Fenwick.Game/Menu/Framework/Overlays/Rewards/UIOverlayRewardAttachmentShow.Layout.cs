namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayRewardAttachmentShow
{
    private const int StatRows = 6;

    /// <summary>The stage turns to the attachment's slot a moment after the overlay has come in.</summary>
    private const float RevealDelay = 0.35f;

    public static UIOverlayRewardAttachmentShow Build() =>
        Ui.Build<UIOverlayRewardAttachmentShow>(overlay =>
        {
            overlay._statsUIItemArray = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden());
            return Frame(overlay, "FW_Rewards/NewAttachment", Ui.Column(overlay._statsUIItemArray).Gap(4));
        });

    protected override void OnStart() => Routine.After(RevealDelay, _StartAttachmentRevealAnimation, owner: this);
}
