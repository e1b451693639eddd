/*
 * Lays a run of catalogue icons out as a grid on a new panel, each picture above its shortened
 * name, and hands back the panel's object so the caller can destroy the whole page at once.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;

namespace Quiverline.Game.Gallery;

/// <summary>A sheet of icons on a dark panel, each with its name, for reviewing the icon set.</summary>
public static class GalleryIconPage
{
    private const int Columns = 6;
    private const float CellWidth = 165f;
    private const float CellHeight = 205f;

    public static GameObject Build(Transform sheet, int first, int count)
    {
        int last = Math.Min(first + count, Icons.All.Count);
        // Counted from the page size, not the icons left, so a short last page keeps the full
        // panel: 42 gives (42 + 5) / 6 = 7 rows.
        int rows = (count + Columns - 1) / Columns;
        Image panel = UiFactory.Panel("Icon Page", sheet, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f),
            new Vector2(Columns * CellWidth + 40f, rows * CellHeight + 40f));
        for (int i = first; i < last; i++)
        {
            int slot = i - first;
            // Offset from the panel's top left corner, past a margin of 20. Slot 7 is column 1 of
            // row 1: x = 20 + 1.5 × 165 = 267.5, y = −20 − 1.5 × 205 = −327.5.
            var centre = new Vector2(20f + (slot % Columns + 0.5f) * CellWidth, -20f - (slot / Columns + 0.5f) * CellHeight);
            Sprite sprite = Icons.All[i];
            UiFactory.Icon(sprite.Name, panel.Transform, new Vector2(0f, 1f), centre + new Vector2(0f, 25f), 120f, sprite);
            Label name = UiFactory.Text("Name", panel.Transform, new Vector2(0f, 1f), centre + new Vector2(0f, -68f),
                new Vector2(CellWidth - 8f, 60f), Caption(sprite.Name), 26f);
            name.Wrap = true;
        }
        return panel.GameObject;
    }

    // "Icon/Award/Arrow/Blue/0" reads better as "Award Arrow Blue 0" under a small picture.
    private static string Caption(string spriteName) =>
        (spriteName.StartsWith("Icon/", StringComparison.Ordinal) ? spriteName[5..] : spriteName).Replace('/', ' ');
}
