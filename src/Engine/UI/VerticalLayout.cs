using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// Stacks the active children of its object from the top down, each at its own height, with
/// <see cref="Spacing"/> and padding; optionally stretches them to the width and fits its own
/// height around them (the content of a scroll list). Arranges again only when the children, their
/// order, their heights or the settings changed.
/// </summary>
public sealed class VerticalLayout : Component, ILateUpdatable
{
    private int arranged;

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    /// <summary>Children fill the width between the side paddings; otherwise they keep their own width and x placement.</summary>
    public bool StretchWidth { get; set; } = true;

    /// <summary>Sets this rectangle's height to what the children need.</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>Each frame after the late updates before it, arranges the children if anything they depend on changed.</summary>
    public void LateUpdate()
    {
        // PERF: one pass over the children per frame detects a change (switching a child on or off
        // sends no notification); the arranging itself runs only on change.
        int signature = Signature();
        if (signature == arranged) return;
        Arrange();
        arranged = signature;
    }

    /// <summary>Arranges the children now.</summary>
    public void Arrange()
    {
        float y = -PaddingTop;
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            float height = child.Rect.Height;
            float anchoredY = y - (1f - child.Pivot.Y) * height;
            if (StretchWidth)
            {
                float sizeX = -(PaddingLeft + PaddingRight);
                child.SetLayout(new Vector2(0f, 1f), Vector2.One, child.Pivot,
                    new Vector2(PaddingLeft + sizeX * child.Pivot.X, anchoredY), new Vector2(sizeX, height));
            }
            else
            {
                child.SetLayout(new Vector2(child.AnchorMin.X, 1f), new Vector2(child.AnchorMax.X, 1f), child.Pivot,
                    new Vector2(child.AnchoredPosition.X, anchoredY), new Vector2(child.SizeDelta.X, height));
            }
            y -= height + Spacing;
            count++;
        }
        if (!FitHeight) return;
        // y has run past the last row's trailing spacing, which is not needed.
        float needed = -y - (count > 0 ? Spacing : 0f) + PaddingBottom;
        RectTransform.SetSize(new Vector2(RectTransform.Size.X, needed));
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(Spacing);
        hash.Add(PaddingTop);
        hash.Add(PaddingBottom);
        hash.Add(PaddingLeft);
        hash.Add(PaddingRight);
        hash.Add(StretchWidth);
        hash.Add(FitHeight);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            hash.Add(child.GameObject.InstanceID);
            hash.Add(child.Rect.Height);
        }
        return hash.ToHashCode();
    }
}
