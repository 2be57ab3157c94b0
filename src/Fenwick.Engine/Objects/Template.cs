namespace Fenwick.Engine.Objects;

/// <summary>
/// Builds objects with their hooks held back, so that every field is filled before any component wakes.
/// Templates nest: everything wakes, parents first, when the outermost one ends.
/// </summary>
public static class Template
{
    private static List<SceneObject>? _held;

    /// <summary>A new object named after its component.</summary>
    public static T Of<T>(Action<T>? fill = null, Transform? parent = null, bool active = true)
        where T : Component, new() => Build(() => new SceneObject(typeof(T).Name, parent, active).Add(fill));

    public static void Build(Action build) =>
        Build(() =>
        {
            build();
            return 0;
        });

    public static T Build<T>(Func<T> build)
    {
        if (_held is not null)
            return build();
        var made = _held = [];
        try
        {
            return build();
        }
        finally
        {
            _held = null;
            foreach (var item in made)
                item.Held = false;
            foreach (var item in made)
                if (item.Transform.Parent?.Object.ActiveInHierarchy != false)
                    item.RefreshActivity();
        }
    }

    /// <summary>Makes a copy from a template and puts it under <paramref name="parent"/> before it wakes.</summary>
    public static T Under<T>(Transform? parent, Func<T> template)
        where T : Component =>
        Build(() =>
        {
            var made = template();
            made.Transform.SetParent(parent, keepWorldPose: false);
            return made;
        });

    /// <summary>Makes a copy from a template and gives it a world pose before it wakes.</summary>
    public static T At<T>(Vector3 position, Quaternion rotation, Func<T> template)
        where T : Component =>
        Build(() =>
        {
            var made = template();
            made.Transform.SetPose(position, rotation);
            return made;
        });

    internal static bool Hold(SceneObject item)
    {
        _held?.Add(item);
        return _held is not null;
    }
}
