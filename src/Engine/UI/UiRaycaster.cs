using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>Finds the topmost raycast target under a screen point: canvases from the highest sort order down, later siblings before earlier ones, children before their parent.</summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(List<Canvas> canvasesInDrawOrder, Vector2 point)
    {
        for (int i = canvasesInDrawOrder.Count - 1; i >= 0; i--)
        {
            Graphic? hit = Visit(canvasesInDrawOrder[i].RectTransform, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? Visit(RectTransform node, Vector2 point)
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        if (node.Group is { BlocksRaycasts: false }) return null;
        // Nothing inside a clipping viewport can be hit outside it.
        if (node.ClipsChildren && !node.ContainsScreenPoint(point)) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i) is not RectTransform child) continue;
            Graphic? hit = Visit(child, point);
            if (hit is not null) return hit;
        }
        Graphic? own = node.Graphic;
        return own is { RaycastTarget: true } && own.Raycast(point) ? own : null;
    }
}
