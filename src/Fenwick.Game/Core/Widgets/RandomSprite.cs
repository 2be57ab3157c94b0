namespace Fenwick.Game.Core.Widgets;

/// <summary>Shows the next of its sprites each time it is opened, across launches too.</summary>
public sealed class RandomSprite : Component
{
    public string PreferenceKey { get; set; } = "RandomSpriteKey";
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];
    public Image Target { get; set; } = null!;

    protected override void OnEnable()
    {
        var index = Math.Max(Prefs.Plain.GetInt(PreferenceKey), 0) % Sprites.Count;
        Target.Sprite = Sprites[index];
        Prefs.Plain.SetInt(PreferenceKey, index + 1);
    }
}
