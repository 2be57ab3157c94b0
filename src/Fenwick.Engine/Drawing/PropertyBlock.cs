/*
 * Keeps three separate tables, one for each kind of value, so one name may hold a number, a colour
 * and a texture at once. A table is made at the first value set, and the Find methods return null
 * for a name that is not there, which lets callers fall back to another block or a default.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>Numbers, colours and textures by name (see <see cref="ShaderKeys"/>).</summary>
public sealed class PropertyBlock
{
    private Dictionary<string, float>? _floats;
    private Dictionary<string, Color>? _colors;
    private Dictionary<string, Texture?>? _textures;

    /// <summary>
    /// A texture set to null still counts as an entry here, though FindTexture answers null either
    /// way.
    /// </summary>
    public bool IsEmpty => !(_floats?.Count > 0 || _colors?.Count > 0 || _textures?.Count > 0);

    public void SetFloat(string name, float value) => (_floats ??= [])[name] = value;

    public void SetColor(string name, Color value) => (_colors ??= [])[name] = value;

    public void SetTexture(string name, Texture? value) => (_textures ??= [])[name] = value;

    public float? FindFloat(string name) =>
        _floats is not null && _floats.TryGetValue(name, out var value) ? value : null;

    public Color? FindColor(string name) =>
        _colors is not null && _colors.TryGetValue(name, out var value) ? value : null;

    public Texture? FindTexture(string name) => _textures?.GetValueOrDefault(name);

    public void Clear()
    {
        _floats?.Clear();
        _colors?.Clear();
        _textures?.Clear();
    }

    /// <summary>Takes over every value of another block, and drops its own.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        // Without this, Clear would empty the block before it was copied from itself.
        if (other == this)
            return;
        Clear();
        Copy(other._floats, ref _floats);
        Copy(other._colors, ref _colors);
        Copy(other._textures, ref _textures);
    }

    /// <summary>
    /// The target is passed by reference because its table may have to be made here. Textures are
    /// shared, not duplicated.
    /// </summary>
    private static void Copy<T>(Dictionary<string, T>? from, ref Dictionary<string, T>? to)
    {
        if (from is null)
            return;
        to ??= [];
        foreach (var (name, value) in from)
            to[name] = value;
    }
}
