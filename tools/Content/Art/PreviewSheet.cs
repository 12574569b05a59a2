using System.Globalization;
using System.Text;
using System.Text.Json;

namespace WheelieWorks.Content.Art;

/// <summary>Previews of the pictures put together as the game puts them, one cell per vehicle or driver: as JSON
/// for a viewer, and as a contact sheet (an SVG that places the pictures) to open in a browser.</summary>
public static class PreviewSheet
{
    /// <summary>One picture of a cell, at its place in world units; the names are the viewer's.</summary>
    public sealed record Piece(string sprite, double x, double y, int order);

    const int CellWidth = 500, CellHeight = 320, Columns = 4;

    /// <summary>A driver's three pictures with the body's centre on the seat (x, y).</summary>
    public static IEnumerable<Piece> Seated(string driver, double x, double y) =>
    [
        new($"Sprites/Drivers/{driver}body", x, y, 15),
        new($"Sprites/Drivers/{driver}head", x + DriverArt.Head.X, y + DriverArt.Head.Y, 16),
        new($"Sprites/Drivers/{driver}arm", x + DriverArt.Arm.X, y + DriverArt.Arm.Y, 17),
    ];

    /// <summary>Writes NAME.json and NAME.svg into the preview folder.</summary>
    public static void Write(StepOutput output, string name, IReadOnlyList<IReadOnlyList<Piece>> cells)
    {
        output.Preview(name + ".json", JsonSerializer.SerializeToUtf8Bytes(cells.Select(c => new { pieces = c })));
        output.Preview(name + ".svg", Encoding.UTF8.GetBytes(Sheet(output.Assets, cells)));
    }

    static string Sheet(string assets, IReadOnlyList<IReadOnlyList<Piece>> cells)
    {
        static string F(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        var images = new StringBuilder();
        for (int i = 0; i < cells.Count; i++)
        {
            // The cell's origin (a vehicle's axle height) sits low in the cell, so the vehicle stands in it.
            double ox = i % Columns * CellWidth + CellWidth / 2.0, oy = i / Columns * CellHeight + CellHeight * 0.65;
            foreach (var p in cells[i].OrderBy(p => p.order))
            {
                var (w, h) = SpriteSize.Of(assets, p.sprite);
                double pw = w * SpriteSize.PixelsPerUnit, ph = h * SpriteSize.PixelsPerUnit;
                string href = new Uri(Path.Combine(assets, p.sprite + ".svg")).AbsoluteUri;
                images.Append($"<image href=\"{href}\" x=\"{F(ox + p.x * SpriteSize.PixelsPerUnit - pw / 2)}\" y=\"{F(oy - p.y * SpriteSize.PixelsPerUnit - ph / 2)}\" "
                    + $"width=\"{F(pw)}\" height=\"{F(ph)}\"/>\n");
            }
        }
        int width = Columns * CellWidth, height = (cells.Count + Columns - 1) / Columns * CellHeight;
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n"
            + $"<rect width=\"{width}\" height=\"{height}\" fill=\"{Palette.SkyLow}\"/>\n{images}</svg>\n";
    }
}
