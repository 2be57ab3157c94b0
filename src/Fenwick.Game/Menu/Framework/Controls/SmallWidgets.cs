namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Pulses the image on its object between two opacities.</summary>
public sealed class ImageAlphaAnimationUIMono : Component
{
    private bool _reverse;

    /// <summary>Opacity a second.</summary>
    public float LerpSpeed { get; set; } = 1;
    public float StartAlpha { get; set; } = 1;
    public float EndAlpha { get; set; } = 0.5f;

    protected override void OnUpdate()
    {
        var image = Get<Image>()!;
        var goal = _reverse ? EndAlpha : StartAlpha;
        image.Alpha = Num.MoveTowards(image.Alpha, goal, Clock.Delta * LerpSpeed);
        _reverse ^= image.Alpha == goal;
    }
}

/// <summary>Keeps its object hidden for its first seconds.</summary>
public sealed class ObjectDeactivationMono : Component
{
    public float Delay { get; set; } = 3;

    protected override void OnCreate()
    {
        Routine.After(Delay, () => Object.SetActive(true), owner: this);
        Object.SetActive(false);
    }
}

/// <summary>Shows something on every n-th row of a list, or with a modulus of 0 on one row alone.</summary>
public sealed class EnableBySiblingIndex : Component
{
    public SceneObject Target { get; set; } = null!;
    public int ChildIndexMod { get; set; }
    public int ChildIndexOffset { get; set; }

    protected override void OnEnable()
    {
        var place = Transform.SiblingIndex - ChildIndexOffset;
        Target.SetActive((ChildIndexMod == 0 ? place : place % ChildIndexMod) == 0);
    }

    protected override void OnDisable() => Target.SetActive(false);
}

/// <summary>Gives its rectangle the largest of the sizes that the child counts of some containers call for.</summary>
public sealed class UISizeAdjusterByChildCount : Component
{
    public (Transform Parent, (int Min, int Max, Vector2 Size)[] Intervals)[] Conditions { get; set; } = [];

    public void Adjust()
    {
        var longest = 0f;
        foreach (var (parent, intervals) in Conditions)
        foreach (
            var interval in intervals
                .Where(range => parent.ChildCount.IsRange(range.Min, range.Max) && range.Size.Length() >= longest)
                .Take(1)
        )
            (Object.Rect.SizeDelta, longest) = (interval.Size, interval.Size.Length());
    }
}
