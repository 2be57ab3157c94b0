namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Lets Escape press the button on its object, as long as the pointer could: of several, only the topmost answers.</summary>
public sealed class BackButton : Component
{
    private Button? _button;

    public static Button On(Button button)
    {
        button.Object.Add<BackButton>();
        button.Object.Add(new ButtonAudioPlayer { UISoundTypes = ButtonData.BackButton });
        return button;
    }

    protected override void OnUpdate()
    {
        if (
            !Input.WasPressed(Key.Escape)
            || Input.IsTyping
            || (_button ??= Get<Button>()) is not { } button
            || !Pointer.CanReach(button.Rect)
        )
            return;
        Input.Consume(Key.Escape);
        button.Click();
    }
}
