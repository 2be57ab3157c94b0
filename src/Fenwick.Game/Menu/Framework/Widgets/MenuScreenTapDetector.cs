namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Tells the menu of every tap or click anywhere on the screen, which hints and idle animations wait for.</summary>
public sealed class MenuScreenTapDetector : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.MouseLeft))
            EventManager.Send(EventMenuScreenTap.Create());
    }
}
