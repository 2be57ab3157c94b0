namespace Fenwick.Game.Core.Widgets;

/// <summary>Shows the next of its sprites each time it is opened, across launches too.</summary>
public sealed class RandomSprite : Component
{
    private string _playerPrefsKey = "RandomSpriteKey";
    private IReadOnlyList<Sprite> _spriteList = [];
    private Image _target = null!;

    /// <param name="sprites">Not empty.</param>
    public static RandomSprite On(Image target, string key, params IReadOnlyList<Sprite> sprites) =>
        target.Object.Add(
            new RandomSprite
            {
                _target = target,
                _playerPrefsKey = key,
                _spriteList = sprites,
            }
        );

    protected override void OnEnable()
    {
        var index = Math.Max(Prefs.Plain.GetInt(_playerPrefsKey), 0) % _spriteList.Count;
        _target.Sprite = _spriteList[index];
        Prefs.Plain.SetInt(_playerPrefsKey, index + 1);
    }
}
