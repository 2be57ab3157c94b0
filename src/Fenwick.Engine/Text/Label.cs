using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Engine.Text;

/// <summary>Shows text. When the text is too large for the rectangle it shrinks, and past that it ends in an ellipsis.</summary>
public sealed partial class Label : Graphic, IContentSize
{
    private const float Slack = 0.5f;
    private const float ShrinkStep = 0.95f;
    private static readonly HashSet<Label> Translated = [];

    private readonly ShapedText _shaped = new();
    private string _text = "";
    private string? _term;
    private bool _isShaped;

    static Label()
    {
        Runtime.Resetting += Translated.Clear;
        int version = Loc.Version;
        Runtime.Always(
            FramePhase.LateUpdate,
            () =>
            {
                if (version == Loc.Version)
                    return;
                version = Loc.Version;
                foreach (var label in Translated)
                    label.Term = label._term;
            }
        );
    }

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            _term = null;
            Reshape(ref _text, value ?? "");
        }
    }

    /// <summary>The term shown, which follows the language. Setting <see cref="Text"/> lets go of it.</summary>
    public string? Term
    {
        get => _term;
        set
        {
            _term = value;
            if (value is not null)
                Reshape(ref _text, Loc.Get(value) ?? value);
        }
    }

    /// <summary>The text as it reads on screen, without its tags.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(_text) : _text;

    /// <summary>Switch off for a text that a player wrote.</summary>
    public bool ReadsTags
    {
        get;
        set => Reshape(ref field, value);
    } = true;
    public bool UpperCase
    {
        get;
        set => Reshape(ref field, value);
    }
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 24;
    public FontWeight Weight
    {
        get;
        set => Reshape(ref field, value);
    } = FontWeight.Medium;

    /// <summary>Extra room after each letter, in ems.</summary>
    public float Tracking
    {
        get;
        set => Reshape(ref field, value);
    }
    public float LineSpacing
    {
        get;
        set => Reshape(ref field, value);
    } = 1.25f;
    public bool Wraps
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The smallest share of the font size that the text shrinks to; 1 for none.</summary>
    public float ShrinkLimit
    {
        get;
        set => Redraw(ref field, value);
    } = 0.7f;

    /// <summary>Says that losing the end is expected, as for a player's name, so the layout check lets it pass.</summary>
    public bool MayTruncate { get; set; }
    public TextAlign Align
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>Reads every paragraph as right to left, whatever script it starts with; off, its first letter decides.</summary>
    public bool RightToLeft
    {
        get;
        set => Reshape(ref field, value);
    }
    public VerticalAlign VerticalAlign
    {
        get;
        set => Redraw(ref field, value);
    } = VerticalAlign.Middle;
    public bool Italic
    {
        get;
        set => Redraw(ref field, value);
    }
    public float OutlineWidth
    {
        get;
        set => Redraw(ref field, value);
    }
    public Color OutlineColor
    {
        get;
        set => Redraw(ref field, value);
    } = new(0, 0, 0, 1);
    public Vector2 ShadowOffset
    {
        get;
        set => Redraw(ref field, value);
    }
    public Color ShadowColor
    {
        get;
        set => Redraw(ref field, value);
    } = new(0, 0, 0, 0.6f);

    /// <summary>Whether animated tags move.</summary>
    public bool Animates { get; set; } = true;

    /// <summary>Shows only this many characters, for a text that types itself out.</summary>
    public int VisibleCharacters
    {
        get;
        set => Redraw(ref field, value);
    } = int.MaxValue;

    public float PreferredWidth => MathF.Ceiling(Broken(float.PositiveInfinity, FontSize).X);

    /// <summary>The height the text needs at the rectangle's present width.</summary>
    public float PreferredHeight => MathF.Ceiling(Broken(Rect.Width, FontSize).Y);

    /// <summary>Whether part of the text is lost even at the smallest size.</summary>
    public bool IsTruncated => !FitsAt(FittedSize());

    float IContentSize.Measure(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    protected override void OnCreate()
    {
        Translated.Add(this);
        Term = _term;
    }

    protected override void OnDestroy() => Translated.Remove(this);

    private void Reshape<T>(ref T stored, T value)
    {
        if (!Redraw(ref stored, value))
            return;
        _isShaped = false;
        if (Rect.FitWidth || Rect.FitHeight)
            Rect.Invalidate();
    }

    /// <summary>Breaks the text into lines for a width and a font size, and gives the room it then takes.</summary>
    private Vector2 Broken(float width, float size)
    {
        if (!_isShaped)
            _shaped.Shape(_text, ReadsTags, UpperCase, FontSize, Weight, Tracking, RightToLeft);
        _isShaped = true;
        _shaped.Break(Wraps ? (width + Slack) / size : float.PositiveInfinity);
        return _shaped.Extent * new Vector2(size, size * LineSpacing);
    }

    private bool FitsAt(float size)
    {
        var room = Rect.Size;
        var taken = Broken(room.X, size);
        // The room between lines may stick out above and below.
        return taken.X <= room.X + 2 * Slack && taken.Y - size * (LineSpacing - 1) <= room.Y + Slack;
    }

    private float FittedSize()
    {
        float size = FontSize,
            smallest = FontSize * Math.Clamp(ShrinkLimit, 0.1f, 1);
        while (!FitsAt(size) && size > smallest)
            size = Math.Max(smallest, size * ShrinkStep);
        return size;
    }
}
