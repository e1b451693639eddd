namespace Quiverline.Engine;

/// <summary>
/// Puts a remembered window back where it can be seen: on the monitor it overlaps most, no larger
/// than that monitor and wholly inside it; a window on no monitor (one since unplugged) goes to the
/// middle of the first. Rectangles in desktop pixels.
/// </summary>
public static class WindowPlacement
{
    public static RectF OntoMonitor(RectF window, ReadOnlySpan<RectF> monitors)
    {
        if (monitors.IsEmpty) return window;
        int best = -1;
        float bestArea = 0f;
        for (int i = 0; i < monitors.Length; i++)
        {
            float area = OverlapArea(window, monitors[i]);
            if (area > bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        RectF monitor = monitors[best < 0 ? 0 : best];
        float width = MathF.Min(window.Width, monitor.Width);
        float height = MathF.Min(window.Height, monitor.Height);
        if (best < 0) return new RectF(monitor.X + (monitor.Width - width) / 2f, monitor.Y + (monitor.Height - height) / 2f, width, height);
        float x = Math.Clamp(window.X, monitor.X, monitor.XMax - width);
        float y = Math.Clamp(window.Y, monitor.Y, monitor.YMax - height);
        return new RectF(x, y, width, height);
    }

    private static float OverlapArea(RectF a, RectF b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }
}
