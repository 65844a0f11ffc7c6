using System.CommandLine;
using SkiaSharp;

namespace Lanternmarch.Dev;

/// <summary>Lays a folder of pictures, such as a run of <c>./dev shots</c>, out small on pages, to look through.</summary>
public sealed class ContactCommand : IDevCommand
{
    private const int Width = 240;
    private const int Caption = 22;

    public Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "A folder of PNG pictures" };
        var file = new Argument<string>("file")
        {
            Description = "The PNG (or JPEG) to write; further pages are numbered",
        };
        var columns = new Option<int>("--columns") { Description = "Pictures in a row", DefaultValueFactory = _ => 6 };
        var rows = new Option<int>("--rows") { Description = "Rows on a page", DefaultValueFactory = _ => 2 };
        var plain = new Option<bool>("--plain") { Description = "Leave the names out" };
        var command = new Command("contact", "Lay a folder of pictures out small on pages")
        {
            folder,
            file,
            columns,
            rows,
            plain,
        };
        command.SetAction(parsed =>
        {
            var pictures = Directory.GetFiles(parsed.GetRequiredValue(folder), "*.png").Order().ToList();
            var (across, down) = (Math.Max(1, parsed.GetValue(columns)), Math.Max(1, parsed.GetValue(rows)));
            foreach (var (index, page) in pictures.Chunk(across * down).Index())
            {
                var first = parsed.GetRequiredValue(file);
                var target = index == 0 ? first : Path.ChangeExtension(first, $"{index + 1}{Path.GetExtension(first)}");
                Lay(page, across, target, parsed.GetValue(plain) ? 0 : Caption);
                Console.WriteLine(target);
            }
            return pictures.Count > 0 ? 0 : 1;
        });
        return command;
    }

    private static void Lay(string[] pictures, int across, string target, int caption)
    {
        using var first = SKBitmap.Decode(pictures[0]);
        var height = Width * first.Height / first.Width + caption;
        var down = (pictures.Length + across - 1) / across;
        using var sheet = new SKBitmap(across * Width, down * height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont { Size = 16 };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x30, 0x28, 0x40));
        foreach (var (index, path) in pictures.Index())
        {
            using var picture = SKBitmap.Decode(path);
            var (row, column) = Math.DivRem(index, across);
            var cell = SKRect.Create(column * Width, row * height + caption, Width, height - caption);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            if (caption > 0)
                canvas.DrawText(
                    Path.GetFileNameWithoutExtension(path),
                    cell.Left + 4,
                    cell.Top - 5,
                    SKTextAlign.Left,
                    font,
                    ink
                );
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        using var stream = File.Create(target);
        var jpeg = Path.GetExtension(target) is ".jpg" or ".jpeg";
        sheet.Encode(stream, jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 85);
    }
}
