namespace Fenwick.Game.Presentation.Effects;

/// <summary>
/// Four lights over an interface picture whose strengths a clip animates. Our pictures take no material, so each light is
/// an image of its own laid over <see cref="image"/>, and its amount is that image's alpha.
/// </summary>
public sealed class LightUIController : Component
{
    public Image image = null!;
    public Image[] Lights = [];
    public float color1Mask;
    public float color2Mask;
    public float color3Mask;
    public float color4Mask;

    protected override void OnUpdate()
    {
        SetAmount(0, color1Mask);
        SetAmount(1, color2Mask);
        SetAmount(2, color3Mask);
        SetAmount(3, color4Mask);
    }

    private void SetAmount(int light, float amount)
    {
        if (light < Lights.Length)
            Lights[light].SetImageAlpha(amount);
    }
}
