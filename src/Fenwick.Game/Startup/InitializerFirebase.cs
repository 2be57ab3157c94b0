namespace Fenwick.Game.Startup;

// TODO(Startup): everything beyond what other areas already name.
/// <summary>The start-up step that readies the analytics and crash services.</summary>
public class InitializerFirebase
{
    static InitializerFirebase() => Runtime.Resetting += () => IsReadyDependency = false;

    public static bool IsReadyDependency { get; set; }
}
