using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>How a shape is painted. A plain colour is a brush too.</summary>
public readonly record struct Brush(Color Color)
{
    /// <summary>The colour at the bottom of the shape, for a gradient.</summary>
    public Color? Below { get; init; }

    /// <summary>Above 0, only the outline is drawn, this wide.</summary>
    public float Stroke { get; init; }

    /// <summary>Fattens a filled shape by this much on every side, rounding its corners.</summary>
    public float Swell { get; init; }

    public float Blur { get; init; }
    public (float On, float Off)? Dash { get; init; }

    public static implicit operator Brush(Color color) => new(color);

    public static Brush Line(Color color, float width) => new(color) { Stroke = width };

    public static Brush Gradient(Color top, Color bottom) => new(top) { Below = bottom };
}

/// <summary>Paints sprites and textures out of shapes. Here y runs downward, as on paper.</summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>For a picture drawn at about its own size, where levels of detail would change nothing but the time.</summary>
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private readonly PhotoStudio? _studio;

    internal Painter(SKCanvas canvas, PhotoStudio? studio) => (Canvas, _studio) = (canvas, studio);

    /// <summary>Photographs that were not yet taken and were left out, so that the picture is to be painted again.</summary>
    internal List<ModelShot>? Missing { get; private set; }

    internal SKCanvas Canvas { get; }

    public void Fill(Color color) => Canvas.DrawColor(ToSkia(color), SKBlendMode.SrcOver);

    public void Box(float x, float y, float width, float height, Brush brush, float radius = 0)
    {
        using var paint = PaintFor(brush, y, y + height);
        radius = Math.Min(radius, Math.Min(width, height) / 2);
        Canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    public void Circle(float x, float y, float radius, Brush brush) => Oval(x, y, radius, radius, brush);

    public void Oval(float x, float y, float radiusX, float radiusY, Brush brush)
    {
        using var paint = PaintFor(brush, y - radiusY, y + radiusY);
        Canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    public void Line(float fromX, float fromY, float toX, float toY, Color color, float width)
    {
        using var paint = PaintFor(Brush.Line(color, width), 0, 0);
        Canvas.DrawLine(fromX, fromY, toX, toY, paint);
    }

    /// <summary>An outline, given with y upward, scaled and placed with its origin on a point.</summary>
    public void Shape(float x, float y, float scale, IReadOnlyList<Vector2> outline, Brush brush)
    {
        using var path = PathOf(x, y, scale, outline);
        Draw(path, brush);
    }

    /// <summary>A shape in SVG path notation.</summary>
    public void Path(string data, Brush brush)
    {
        using var path = SKPath.ParseSvgPathData(data);
        Draw(path, brush);
    }

    /// <summary>A photograph of a model, fitted into a square around a point, with a contour.</summary>
    public void Photo(ModelShot shot, float x, float y, float size, Color contour, float contourWidth)
    {
        if (_studio is not { CanPhotograph: true }) return;
        if (_studio.Find(shot) is not { } large)
        {
            (Missing ??= []).Add(shot);
            return;
        }

        var square = SKRect.Create(x - size / 2, y - size / 2, size, size);

        // The photograph is shrunk to the pixels that it covers once, rather than once for each stamp.
        var pixels = Canvas.TotalMatrix.MapRect(square);
        using var shrunk = Shrunk(large, (int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height));
        var (photo, sampling) = shrunk is null ? (large, Smooth) : (shrunk, Linear);
        if (contour.A > 0) Stamp(photo, square, sampling, contour, contourWidth);
        Canvas.DrawImage(photo, square, sampling, null);
    }

    /// <summary>The contour: the photograph's silhouette in one colour, shifted round in a ring.</summary>
    private void Stamp(SKImage photo, SKRect square, SKSamplingOptions sampling, Color contour, float contourWidth)
    {
        const int Stamps = 12;
        using var silhouette = SKColorFilter.CreateBlendMode(ToSkia(contour), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = silhouette };
        for (var i = 0; i < Stamps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Stamps);
            var shifted = square;
            shifted.Offset(contourWidth * sin, contourWidth * (cos + 0.3f));
            Canvas.DrawImage(photo, shifted, sampling, paint);
        }
    }

    private static SKImage? Shrunk(SKImage image, int width, int height)
    {
        if (width <= 0 || height <= 0 || (width >= image.Width && height >= image.Height)) return null;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(image, SKRect.Create(width, height), Smooth, null);
        return surface.Snapshot();
    }

    /// <summary>Until disposed of, paints about a new origin, turned clockwise by some degrees and scaled.</summary>
    public IDisposable At(float x, float y, float turn = 0, float scaleX = 1, float? scaleY = null)
    {
        var scope = new SKAutoCanvasRestore(Canvas, doSave: true);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(turn);
        Canvas.Scale(scaleX, scaleY ?? scaleX);
        return scope;
    }

    /// <summary>Until disposed of, paints only inside an outline placed as for <see cref="Shape"/>.</summary>
    public IDisposable Inside(float x, float y, float scale, IReadOnlyList<Vector2> outline)
    {
        var scope = new SKAutoCanvasRestore(Canvas, doSave: true);
        using var path = PathOf(x, y, scale, outline);
        Canvas.ClipPath(path, antialias: true);
        return scope;
    }

    internal void Draw(SKPath path, Brush brush)
    {
        using var paint = PaintFor(brush, path.Bounds.Top, path.Bounds.Bottom);
        Canvas.DrawPath(path, paint);
    }

    private static SKPath PathOf(float x, float y, float scale, IReadOnlyList<Vector2> outline)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(outline.Select(point => new SKPoint(x + point.X * scale, y - point.Y * scale)).ToArray(), true);
        return builder.Detach();
    }

    private static SKPaint PaintFor(Brush brush, float top, float bottom)
    {
        using var blur = brush.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, brush.Blur) : null;
        using var dash = brush.Dash is var (on, off) ? SKPathEffect.CreateDash([on, off], 0) : null;
        using var gradient = brush.Below is { } below
            ? SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [ToSkia(brush.Color), ToSkia(below)], SKShaderTileMode.Clamp)
            : null;
        return new SKPaint
        {
            Color = gradient is null ? ToSkia(brush.Color) : SKColors.White,
            IsAntialias = true,
            Style = brush.Stroke > 0 ? SKPaintStyle.Stroke : brush.Swell > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = Math.Max(brush.Stroke, brush.Swell * 2),
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            MaskFilter = blur,
            PathEffect = dash,
            Shader = gradient,
        };
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
