namespace Fenwick.Game.Match.Hud.Talk;

/// <summary>One line of the chat feed.</summary>
public sealed class ChatInfo : Component
{
    private const float LifeSpan = 7,
        FadeOutTime = 1;

    private Label _messageText = null!;
    private float _remaining;

    public static ChatInfo Build() =>
        Ui.Build<ChatInfo>(line =>
            Ui.Plate(line._messageText = Ui.Name("", TextSize.Small).With(text => text.ShrinkLimit = 1).AtMost(600))
                .Pad(12, 4)
                .Hidden()
        );

    public void ShowMessage(string text)
    {
        (_messageText.Text, _remaining, Object.Group.Alpha) = (text, LifeSpan + FadeOutTime, 1);
        Transform.SetAsLastSibling();
        Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        _remaining -= Clock.Delta;
        Object.Group.Alpha = Num.Clamp01(_remaining / FadeOutTime);
        Object.SetActive(_remaining > 0);
    }
}
