/*
 * Renders each plot to PNG bytes, decodes them and paints them as cells of one white bitmap, which
 * is then encoded and written to the path, replacing a file already there.
 */
using ScottPlot;
using SkiaSharp;

namespace Quiverline.Desktop.Simulation;

/// <summary>Lays charts out in a grid under one title and writes the sheet as a PNG.</summary>
internal static class ChartSheet
{
    private const int TitleHeight = 56;

    public static void Save(IReadOnlyList<Plot> panels, int columns, int panelWidth, int panelHeight, string title, string path)
    {
        // Rounds up so a part-filled last row still gets its full height: 5 panels in 2 columns
        // give (5 + 1) / 2 = 3 rows.
        int rows = (panels.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * panelWidth, TitleHeight + rows * panelHeight);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.White);
            using var font = new SKFont(SKTypeface.Default, 26);
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawText(title, sheet.Width / 2f, TitleHeight - 18, SKTextAlign.Center, font, ink);
            for (int i = 0; i < panels.Count; i++)
            {
                byte[] png = panels[i].GetImageBytes(panelWidth, panelHeight, ImageFormat.Png);
                using SKBitmap panel = SKBitmap.Decode(png);
                // Cells fill row by row below the title strip: with 2 columns, panel 3 lands in
                // column 3 % 2 = 1, row 3 / 2 = 1.
                canvas.DrawBitmap(panel, i % columns * panelWidth, TitleHeight + i / columns * panelHeight);
            }
        }
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
    }
}
