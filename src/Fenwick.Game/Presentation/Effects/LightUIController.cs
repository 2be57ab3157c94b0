namespace Fenwick.Game.Presentation.Effects;

/// <summary>Four lights over a picture, each an image of its own, whose strengths a clip animates.</summary>
public sealed class LightUIController : Component
{
    public Image[] Lights { get; set; } = [];
    public float[] ColorMasks { get; } = new float[4];

    protected override void OnUpdate()
    {
        for (var i = 0; i < Math.Min(Lights.Length, ColorMasks.Length); i++)
            Lights[i].SetImageAlpha(ColorMasks[i]);
    }
}
