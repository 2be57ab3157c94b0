namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Pins a piece of the interface over a point of the world, such as a tag over the soldier's head.</summary>
public sealed class WorldToScreenPoint : Component
{
    private Camera? _targetCamera;
    private Transform _world = null!;
    private UiRect _screen = null!;

    public static WorldToScreenPoint On(UiRect screen, Transform world, Camera? camera = null) =>
        screen.Object.Add(
            new WorldToScreenPoint
            {
                _screen = screen,
                _world = world,
                _targetCamera = camera,
            }
        );

    public void Test()
    {
        if ((_targetCamera ?? Camera.Main) is { } camera)
        {
            var point = camera.WorldToScreen(_world.Position);
            _screen.MoveToScreenPoint(new(point.X, point.Y));
        }
    }

    protected override void OnStart() => Test();
}
