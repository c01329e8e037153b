namespace CannonSquad.Content;

/// <summary>
/// Bold, round-ended glyphs for "0"–"9", "x" and "+", drawn as thick strokes, so number pictures need no font.
/// A glyph is designed in a box one unit high and <see cref="Aspect"/> wide (y down) and scaled to the size asked for.
/// </summary>
public static class DigitGlyphs
{
    /// <summary>Width of a glyph's box as a fraction of its height.</summary>
    public const float Aspect = 0.66f;

    /// <summary>Stroke width as a fraction of the glyph's height.</summary>
    public const float Weight = 0.18f;

    public const string Characters = "0123456789x+";

    /// <summary>The glyph's shape in a box at (left, top) that is <paramref name="height"/> pixels high.</summary>
    public static IShape Build(char character, float left, float top, float height)
    {
        var g = new Pen(left, top, height);
        return character switch
        {
            '0' => new StrokeShape(new RoundedRectShape(g.X(0.1f), g.Y(0.1f), g.Size(0.46f), g.Size(0.8f), g.Size(0.23f)), g.Width),
            '1' => new UnionShape(g.Line(0.38f, 0.1f, 0.38f, 0.9f), g.Line(0.38f, 0.1f, 0.16f, 0.27f)),
            '2' => new UnionShape(g.Arc(0.33f, 0.32f, 0.22f, 192f, 190f), g.Line(0.535f, 0.41f, 0.11f, 0.9f), g.Line(0.11f, 0.9f, 0.56f, 0.9f)),
            '3' => new UnionShape(g.Arc(0.31f, 0.3f, 0.2f, 218f, 232f), g.Arc(0.31f, 0.68f, 0.22f, 270f, 238f)),
            '4' => new UnionShape(g.Line(0.45f, 0.9f, 0.45f, 0.1f), g.Line(0.45f, 0.1f, 0.1f, 0.64f), g.Line(0.1f, 0.64f, 0.58f, 0.64f)),
            '5' => new UnionShape(g.Line(0.54f, 0.1f, 0.17f, 0.1f), g.Line(0.17f, 0.1f, 0.14f, 0.47f), g.Arc(0.32f, 0.655f, 0.235f, 228f, 290f)),
            '6' => new UnionShape(g.Ring(0.33f, 0.655f, 0.235f), g.Line(0.11f, 0.62f, 0.43f, 0.1f)),
            '7' => new UnionShape(g.Line(0.1f, 0.1f, 0.56f, 0.1f), g.Line(0.56f, 0.1f, 0.25f, 0.9f)),
            '8' => new UnionShape(g.Ring(0.33f, 0.3f, 0.2f), g.Ring(0.33f, 0.68f, 0.22f)),
            '9' => new UnionShape(g.Ring(0.33f, 0.345f, 0.235f), g.Line(0.55f, 0.38f, 0.23f, 0.9f)),
            'x' => new UnionShape(g.Line(0.13f, 0.4f, 0.53f, 0.9f), g.Line(0.53f, 0.4f, 0.13f, 0.9f)),
            '+' => new UnionShape(g.Line(0.33f, 0.36f, 0.33f, 0.86f), g.Line(0.08f, 0.61f, 0.58f, 0.61f)),
            _ => throw new ArgumentException($"No glyph for '{character}'.", nameof(character)),
        };
    }

    // Maps design units to pixels and makes the strokes.
    private readonly struct Pen(float left, float top, float height)
    {
        public float Width => height * Weight;

        public float X(float u) => left + u * height;

        public float Y(float v) => top + v * height;

        public float Size(float units) => units * height;

        public IShape Line(float x0, float y0, float x1, float y1) => new CapsuleShape(X(x0), Y(y0), X(x1), Y(y1), Width);

        public IShape Arc(float cx, float cy, float r, float start, float sweep) => new ArcShape(X(cx), Y(cy), Size(r), start, sweep, Width);

        public IShape Ring(float cx, float cy, float r) => new StrokeShape(new CircleShape(X(cx), Y(cy), Size(r)), Width);
    }
}
