using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Data;

/// <summary>
/// Stand-in icons until the real art is drawn: a coloured disc with its id in seven-segment digits,
/// and the two star images.
/// </summary>
public static class PlaceholderIcons
{
    private static readonly Color AchievementColor = new(0.95f, 0.72f, 0.18f);
    private static readonly Color UpgradeColor = new(0.27f, 0.56f, 0.92f);
    private static readonly Color DigitColor = Color.White;

    // Segments a–g of a digit cell in its own unit box: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly (Vector2 From, Vector2 To)[] Segments =
    [
        (new(0, 0), new(1, 0)), (new(1, 0), new(1, 0.5f)), (new(1, 0.5f), new(1, 1)), (new(0, 1), new(1, 1)),
        (new(0, 0.5f), new(0, 1)), (new(0, 0), new(0, 0.5f)), (new(0, 0.5f), new(1, 0.5f)),
    ];

    // Which of the segments a–g each digit lights, as bits 0–6.
    private static readonly int[] DigitSegments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    /// <summary>The icons and stars of <see cref="SOGameResources"/> for the given numbers of achievements and upgrades.</summary>
    public static SOGameResources CreateResources(int achievementCount, int upgradeCount)
    {
        var resources = new SOGameResources { Name = "GameResources" };
        for (int id = 0; id < achievementCount; id++) resources._achievementIconRescources.Add(Numbered("achievement", id, AchievementColor));
        for (int id = 0; id < upgradeCount; id++) resources._upgradeIconRescources.Add(Numbered("upgrade", id, UpgradeColor));
        resources._StarFillSprite = Star("star-filled", filled: true);
        resources._StarNoFillSprite = Star("star-empty", filled: false);
        return resources;
    }

    /// <summary>A disc of <paramref name="color"/> with <paramref name="number"/> written across it.</summary>
    public static Sprite Numbered(string kind, int number, Color color)
    {
        var shapes = new List<IconShape> { IconShape.Circle(color, 0.5f, 0.5f, 0.48f) };
        string digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        const float cellWidth = 0.16f, cellHeight = 0.36f, gap = 0.08f;
        float totalWidth = digits.Length * cellWidth + (digits.Length - 1) * gap;
        float left = 0.5f - totalWidth / 2f, top = 0.5f - cellHeight / 2f;
        for (int d = 0; d < digits.Length; d++)
        {
            int lit = DigitSegments[digits[d] - '0'];
            var origin = new Vector2(left + d * (cellWidth + gap), top);
            for (int s = 0; s < Segments.Length; s++)
            {
                if ((lit & (1 << s)) == 0) continue;
                Vector2 from = origin + Segments[s].From * new Vector2(cellWidth, cellHeight);
                Vector2 to = origin + Segments[s].To * new Vector2(cellWidth, cellHeight);
                shapes.Add(IconShape.Polyline(DigitColor, 0.05f, from, to));
            }
        }
        return new Sprite($"{kind}-{number}", shapes);
    }

    private static Sprite Star(string name, bool filled)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 0.48f : 0.2f;
            float angle = MathF.PI * i / 5f;
            points[i] = new Vector2(0.5f + radius * MathF.Sin(angle), 0.52f - radius * MathF.Cos(angle));
        }
        var gold = new Color(1f, 0.8f, 0.15f);
        var shape = filled
            ? IconShape.Polygon(gold, points)
            : IconShape.Polyline(new Color(0.55f, 0.55f, 0.6f), 0.05f, [.. points, points[0]]);
        return new Sprite(name, [shape]);
    }
}
