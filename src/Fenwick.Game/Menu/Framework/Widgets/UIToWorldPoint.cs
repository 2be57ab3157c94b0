namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Puts an object where a piece of the interface stands, for effects that start from a button.</summary>
public sealed class UIToWorldPoint : Component
{
    private UiRect _fromUI = null!;
    private SceneObject _toGameObject = null!;

    public static UIToWorldPoint On(SceneObject holder, UiRect from, SceneObject to) =>
        holder.Add(new UIToWorldPoint { _fromUI = from, _toGameObject = to });

    protected override void OnCreate() => _toGameObject.Transform.Position = _fromUI.Transform.Position;
}
