namespace Fenwick.Engine.Interface;

/// <summary>Fades, disables or lets the pointer through everything below it. Nested groups combine.</summary>
public sealed class UiGroup : Element
{
    public float Alpha
    {
        get;
        set => field = Num.Clamp01(value);
    } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksInput { get; set; } = true;

    internal static bool AllowsInteraction(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Object.Get<UiGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
