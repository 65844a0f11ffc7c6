/*
 * Draws the SVG pictures of one art folder as captioned grids and saves them as PNG pages. Create
 * hands the parsed command line to Run, which opens an offscreen view, puts a single Sheet overlay
 * on the stage and refills its Sprites before each screenshot, so that one overlay serves all the
 * pages. Sheet works out its cells from the column count and the screen size, and its Capacity
 * decides how many pictures Run puts on a page.
 */
using System.CommandLine;
using Lanternmarch.Engine;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Dev;

public sealed class SheetCommand : IDevCommand
{
    public Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "A folder under content/art, such as Icons/Items" };
        var file = new Argument<string>("file") { Description = "The PNG to write; further pages are numbered" };
        var columns = new Option<int>("--columns") { Description = "Pictures in a row", DefaultValueFactory = _ => 8 };
        var command = new Command("sheet", "Draw the pictures of an art folder on contact sheets")
        {
            folder,
            file,
            columns,
        };
        // At least one column, because the count later divides the screen's width and each
        // picture's index.
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(file), Math.Max(1, parsed.GetValue(columns)))
        );
        return command;
    }

    private static int Run(string folder, string file, int columns)
    {
        var pictures = Content.Files(Path.Combine("art", folder), ".svg").ToList();
        if (pictures.Count == 0)
        {
            Console.Error.WriteLine($"There are no pictures in content/art/{folder}.");
            return 1;
        }

        var broken = false;
        // Subscribed before the first load, so that an error logged while loading or drawing is
        // remembered: the pages are still written, but the exit code is 1.
        Log.Written += entry => broken |= entry.Level >= LogLevel.Error;
        using var view = new OffscreenView(2 * Screen.CanvasWidth, 2 * Screen.MinHeight);
        var sheet = new Sheet(columns);
        Stage.AddOverlay(sheet);
        foreach (var (index, page) in pictures.Chunk(sheet.Capacity).Index())
        {
            // Whatever does not load as a Sprite is dropped and the rest close up, so a page can
            // show fewer pictures than its chunk has.
            sheet.Sprites =
            [
                .. page.Select(path => Resources.Load<Sprite>(Path.GetRelativePath(Content.PathOf("art"), path)))
                    .OfType<Sprite>(),
            ];
            // Given icons.png, the first page is icons.png and the second icons.2.png.
            var target = index == 0 ? file : Path.ChangeExtension(file, $"{index + 1}.png");
            view.SaveScreenshot(target);
            Console.WriteLine(target);
        }
        return broken ? 1 : 0;
    }

    private sealed class Sheet(int columns) : IOverlay
    {
        private const int CaptionSize = 11;
        private const float CaptionHeight = 16;
        private const float Gap = 4;

        private static readonly Color Card = Color.Parse("#6f7f86");

        private readonly Vector2 _cell = new(
            (float)Screen.Width / columns,
            (float)Screen.Width / columns + CaptionHeight
        );

        public List<Sprite> Sprites { get; set; } = [];
        public int Capacity => columns * (int)(Screen.Height / _cell.Y);
        public int SortingOrder => 0;

        public void Draw(DrawList list)
        {
            foreach (var (index, sprite) in Sprites.Index())
            {
                // With 8 columns, index 10 falls in row 1, column 2.
                var (row, column) = Math.DivRem(index, columns);
                var corner = new Vector2(column * _cell.X, Screen.Height - (row + 1) * _cell.Y) - Screen.Center;
                var card = new Rect(corner.X, corner.Y + CaptionHeight, _cell.X, _cell.X).Grown(-Gap / 2);
                // One factor for both sides keeps the proportions: on a card 100 wide, a 64 by 32
                // sprite is scaled by 96 / 64 to 96 by 48.
                var size = sprite.Size * ((card.Width - Gap) / MathF.Max(sprite.Size.X, sprite.Size.Y));
                list.DrawSprite(Sprite.White, Matrix3x2.Identity, card, Card);
                list.DrawSprite(sprite, Matrix3x2.Identity, Rect.FromCenter(card.Center, size), Color.White);
                // A long name is cut at the edge of its cell instead of running into the next
                // caption.
                list.PushClip(new Rect(corner, _cell), Matrix3x2.Identity);
                DrawCaption(list, sprite.Name, corner + new Vector2(Gap, Gap + 1));
                list.PopClip();
            }
        }

        private static void DrawCaption(DrawList list, string caption, Vector2 pen)
        {
            foreach (var rune in caption.EnumerateRunes())
            {
                var glyph = Font.Regular.GetGlyph(rune.Value, CaptionSize);
                list.DrawSprite(
                    new Sprite(glyph),
                    Matrix3x2.CreateTranslation(pen.X, pen.Y),
                    glyph.Bounds,
                    Color.White
                );
                pen.X += glyph.Advance;
            }
        }
    }
}
