using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// Rectangle transform of a UI object: anchors and pivot relative to the parent's rectangle,
/// in canvas units (the canvas is 1080 x 1920 at its reference size, y up).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    internal RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Invalidate(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Invalidate(); } }

    public Vector2 Pivot { get => pivot; set { pivot = value; Invalidate(); } }

    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Invalidate(); } }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Invalidate(); } }
}
