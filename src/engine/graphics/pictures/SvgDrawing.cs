using SkiaSharp;
using Svg.Model.Services;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>
/// Records SVG documents as pictures. The drawing library's own conversion leaves each paint, path and shader that
/// it makes to the finalizer, which spent about half a second of a login freeing them; here each one is freed as soon
/// as it has been recorded.
/// </summary>
internal static class SvgDrawing
{
    /// <exception cref="InvalidDataException">The document holds no drawing.</exception>
    public static SKPicture FromFile(string file, SKRect bounds) => Record(SvgService.Open(file), bounds);

    /// <summary>Within the document's own bounds.</summary>
    /// <exception cref="InvalidDataException">The document holds no drawing.</exception>
    public static SKPicture FromText(string svg) => Record(SvgService.FromSvg(svg), null);

    private static SKPicture Record(Svg.SvgDocument? document, SKRect? bounds)
    {
        var converter = new SkiaModel(new SKSvgSettings());
        var model =
            (document is null ? null : SvgSceneRuntime.CreateModel(document, new SkiaSvgAssetLoader(converter)))
            ?? throw new InvalidDataException("it holds no drawing");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds ?? converter.ToSKRect(model.CullRect));
        Draw(model, canvas, converter);
        return recorder.EndRecording();
    }

    private static void Draw(Shim.SKPicture picture, SKCanvas canvas, SkiaModel converter)
    {
        foreach (var command in picture.Commands ?? [])
        {
            switch (command)
            {
                case Shim.DrawPathCanvasCommand { Path: { } path, Paint: { } paint }:
                    DrawPath(path, paint, canvas, converter);
                    break;
                case Shim.DrawPathCanvasCommand:
                    break;
                case Shim.SaveLayerCanvasCommand layer:
                    SaveLayer(layer, canvas, converter);
                    break;
                case Shim.DrawPictureCanvasCommand { Picture: { } inner }:
                    Draw(inner, canvas, converter);
                    break;
                default:
                    // Saving, restoring, moving and clipping to a rectangle make no native objects.
                    converter.Draw(command, canvas);
                    break;
            }
        }
    }

    private static void DrawPath(Shim.SKPath path, Shim.SKPaint paint, SKCanvas canvas, SkiaModel converter)
    {
        using var painted = Paint.Of(paint, converter);
        using var native = converter.ToSKPath(path);
        if (!paint.IsStrokeNonScaling || paint.Style != Shim.SKPaintStyle.Stroke || canvas.TotalMatrix.IsIdentity)
        {
            canvas.DrawPath(native, painted.Native);
            return;
        }

        // A stroke that keeps its width however the drawing is scaled.
        using var moved = new SKPath(native);
        moved.Transform(canvas.TotalMatrix);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawPath(moved, painted.Native);
        canvas.Restore();
    }

    private static void SaveLayer(Shim.SaveLayerCanvasCommand layer, SKCanvas canvas, SkiaModel converter)
    {
        using var painted = layer.Paint is { } paint ? Paint.Of(paint, converter) : null;
        if (layer.Bounds is { } bounds)
            canvas.SaveLayer(converter.ToSKRect(bounds), painted?.Native);
        else
            canvas.SaveLayer(painted?.Native);
    }

    /// <summary>A native paint with the effects that it holds, freed together.</summary>
    private sealed class Paint : IDisposable
    {
        private readonly SKShader? _shader;
        private readonly SKColorFilter? _colorFilter;
        private readonly SKImageFilter? _imageFilter;
        private readonly SKPathEffect? _pathEffect;

        private Paint(Shim.SKPaint paint, SkiaModel converter)
        {
            _shader = converter.ToSKShader(paint.Shader);
            _colorFilter = converter.ToSKColorFilter(paint.ColorFilter);
            _imageFilter = converter.ToSKImageFilter(paint.ImageFilter);
            _pathEffect = converter.ToSKPathEffect(paint.PathEffect);
            Native = new SKPaint
            {
                Style = converter.ToSKPaintStyle(paint.Style),
                IsAntialias = paint.IsAntialias,
                StrokeWidth = paint.StrokeWidth,
                StrokeCap = converter.ToSKStrokeCap(paint.StrokeCap),
                StrokeJoin = converter.ToSKStrokeJoin(paint.StrokeJoin),
                StrokeMiter = paint.StrokeMiter,
                Color = paint.Color is { } color ? converter.ToSKColor(color) : SKColor.Empty,
                Shader = _shader,
                ColorFilter = _colorFilter,
                ImageFilter = _imageFilter,
                PathEffect = _pathEffect,
                BlendMode = converter.ToSKBlendMode(paint.BlendMode),
            };
        }

        public SKPaint Native { get; }

        public static Paint Of(Shim.SKPaint paint, SkiaModel converter) => new(paint, converter);

        public void Dispose()
        {
            Native.Dispose();
            _shader?.Dispose();
            _colorFilter?.Dispose();
            _imageFilter?.Dispose();
            _pathEffect?.Dispose();
        }
    }
}
