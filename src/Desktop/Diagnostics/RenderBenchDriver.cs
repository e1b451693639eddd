/*
 * Loads the UI renderer with a repeatable mix of draw commands while the 3D shapes turn. Awake
 * builds the texts once; Update then turns the shapes and moves the label strings along, and
 * AppendTo writes the frame's commands from those same text objects, the screen size and the
 * elapsed time. OnEnable and OnDisable put the component on and off the overlay list of Ui, so Ui
 * must be set before the component is enabled, and Camera and Spinning before the first AppendTo.
 */
using System.Numerics;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Diagnostics;

/// <summary>Turns the bench's shapes and fills the UI part of the stress test every frame.</summary>
public sealed class RenderBenchDriver : Component, IUpdatable, IUiOverlay
{
    private const int PanelColumns = 8;
    private const int LabelRefreshFrames = 30;

    private static readonly Sprite[] Icons =
    [
        new("bench-star", [IconShape.Polygon(Color.White, Star())]),
        new("bench-ring", [IconShape.Ring(new Color(1f, 0.8f, 0.2f), 0.5f, 0.5f, 0.45f, 0.12f), IconShape.Circle(Color.White, 0.5f, 0.5f, 0.2f)]),
        new("bench-arrow", [IconShape.Polyline(Color.White, 0.12f, new(0.15f, 0.8f), new(0.5f, 0.2f), new(0.85f, 0.8f)), IconShape.Rect(new Color(0.3f, 0.6f, 1f), 0.1f, 0.85f, 0.9f, 0.95f, 0.05f)]),
    ];

    private const int PanelTextCount = 40;

    /// <summary>
    /// Kept as fields and reused by AppendTo, so that a frame refers to existing texts instead of
    /// building new ones.
    /// </summary>
    private readonly RichText[] panelTexts = new RichText[PanelTextCount];
    private readonly RichText[] labels = new RichText[RenderBenchScene.WorldLabelCount];
    private readonly string[] labelValues = new string[RenderBenchScene.WorldLabelCount];
    private readonly RichText paragraphText = new();

    public Camera Camera = null!;
    /// <summary>
    /// Must hold at least one shape by the time labels are placed, because its length is the
    /// divisor that picks each label's target.
    /// </summary>
    public Transform[] Spinning = [];
    public UiFrameSource Ui = null!;

    protected internal override void Awake()
    {
        paragraphText.Set("A wrapped paragraph, right-aligned, breaking between words: <color=#ffd24a>Ça déjà vu, Straße, niño</color> and a verylongwordthatcannotfitononeline.");
        for (int i = 0; i < panelTexts.Length; i++)
        {
            panelTexts[i] = new RichText();
            // Multiplying by 37 varies the number and its digit count from line to line: panel 1
            // shows 37, panel 28 shows 1036 % 1000 = 36. The accented letters bring in glyphs
            // beyond ASCII.
            panelTexts[i].Set($"Panel {i}: <color=#ffd24a>{i * 37 % 1000}</color> gold · Ünïcödé");
        }
        // Label texts are made once here and only swapped later, so refreshing them allocates nothing.
        for (int i = 0; i < labelValues.Length; i++) labelValues[i] = $"<color=#ff6060>{i * 13}</color> HP";
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = new RichText();
            labels[i].Set(labelValues[i % labelValues.Length]);
        }
    }

    protected internal override void OnEnable() => Ui.Add(this);

    protected internal override void OnDisable() => Ui.Remove(this);

    /// <summary>Runs every frame: turns each shape a little and now and then changes the labels' texts.</summary>
    public void Update()
    {
        // Scaling by the frame's duration keeps the turning speed the same at any frame rate.
        Quaternion step = Rotation.Euler(0f, 90f * Time.DeltaTime, 45f * Time.DeltaTime);
        // With the step on the right, each shape turns about its own axes, whatever its current
        // orientation.
        for (int i = 0; i < Spinning.Length; i++) Spinning[i].LocalRotation = Spinning[i].LocalRotation * step;
        // The shapes above turn every frame; only frames whose number divides by 30 go on to the
        // labels.
        if (Time.FrameCount % LabelRefreshFrames != 0) return;
        int shift = Time.FrameCount / LabelRefreshFrames;
        // Every refresh moves the strings one label along: at frame 60 the shift is 2, so label 0
        // shows string 2, "26 HP". The modulo wraps the last labels back to the first strings.
        for (int i = 0; i < labels.Length; i++) labels[i].Set(labelValues[(i + shift) % labelValues.Length]);
    }

    public void AppendTo(UiDrawList list)
    {
        float w = Screen.Width, h = Screen.Height;
        // The grid has square cells an eighth of the width wide, and each row takes half a cell in
        // height.
        float cell = w / PanelColumns;
        float t = (float)Time.Elapsed;
        // Two of the elements are a wrapped paragraph and a tutorial-style cut-out; the rest are images and labels.
        int images = RenderBenchScene.UiElementCount - panelTexts.Length - 2;
        // With the panel texts, the paragraph and the cut-out these add up to UiElementCount; the
        // world labels come on top of that count.
        for (int i = 0; i < images; i++)
        {
            // Image 10 lands in column 2, row 1. The 2 pixel inset on each side leaves a gap
            // between neighbours.
            var rect = new RectF((i % PanelColumns) * cell + 2f, (i / PanelColumns) * cell * 0.5f + 2f, cell - 4f, cell * 0.5f - 4f);
            ref UiDrawCommand c = ref list.Add(UiDrawKind.Image);
            c.Rect = rect;
            switch (i % 5)
            {
                case 0:
                    c.Color = new Color(0.1f, 0.12f, 0.2f, 0.75f);
                    c.CornerRadius = 8f;
                    break;
                case 1:
                    // Cases repeat every 5 and icons every 3, so all three icons turn up here:
                    // images 1, 6 and 11 take icons 1, 0 and 2.
                    c.Sprite = Icons[i % Icons.Length];
                    // Taking the height as the width keeps the icon square in its wide cell.
                    c.Rect = rect with { Width = rect.Height };
                    c.Rotation = t * 60f;
                    break;
                case 2:
                    c.Color = new Color(0.2f, 0.8f, 0.3f);
                    c.Fill = FillMethod.Horizontal;
                    // The sine is mapped from -1..1 to 0..1, and adding i puts neighbouring bars
                    // out of step.
                    c.FillAmount = 0.5f + 0.5f * MathF.Sin(t + i);
                    break;
                case 3:
                    c.Sprite = Icons[1];
                    c.Rect = rect with { Width = rect.Height };
                    c.Fill = FillMethod.Radial360;
                    // The remainder restarts the sweep at 0 once it reaches 1, about every 3.3
                    // seconds.
                    c.FillAmount = (t * 0.3f + i * 0.1f) % 1f;
                    break;
                default:
                    c.Color = new Color(1f, 0.6f, 0.1f);
                    c.Fill = FillMethod.Vertical;
                    c.FillAmount = 0.5f + 0.5f * MathF.Cos(t + i);
                    break;
            }
        }
        for (int i = 0; i < panelTexts.Length; i++)
        {
            ref UiDrawCommand c = ref list.Add(UiDrawKind.Text);
            // Two columns of 20 rows, from 0.62 to 0.98 of the height: text 5 sits in the right
            // column, row 2. Raising PanelTextCount much would run off the bottom.
            c.Rect = new RectF(8f + (i % 2) * w * 0.5f, h * 0.62f + (i / 2) * h * 0.018f, w * 0.5f - 16f, h * 0.018f);
            c.Text = panelTexts[i];
            c.FontSize = h * 0.016f;
            c.Align = TextAlign.Left;
            c.OutlineWidth = i % 4 == 0 ? 1.5f : 0f;
            c.OutlineColor = Color.Black;
        }
        ref UiDrawCommand paragraph = ref list.Add(UiDrawKind.Text);
        paragraph.Rect = new RectF(w * 0.55f, h * 0.45f, w * 0.4f, h * 0.15f);
        paragraph.Text = paragraphText;
        paragraph.FontSize = h * 0.02f;
        paragraph.Align = TextAlign.TopRight;
        paragraph.Wrap = true;
        paragraph.OutlineWidth = 2f;
        paragraph.OutlineColor = new Color(0.1f, 0.1f, 0.3f);

        ref UiDrawCommand cutout = ref list.Add(UiDrawKind.Cutout);
        cutout.Rect = new RectF(0f, h * 0.42f, w, h * 0.2f);
        cutout.Color = new Color(0f, 0f, 0f, 0.45f);
        // The hole encloses the paragraph's rectangle, so the dark band leaves that text clear;
        // move the two together.
        cutout.Hole = new RectF(w * 0.54f, h * 0.44f, w * 0.42f, h * 0.16f);

        AppendWorldLabels(list, h);
    }

    /// <summary>
    /// Since 37 is prime, only a shape count divisible by 37 would bunch the labels on few shapes.
    /// With 100 shapes, labels 0 to 3 go to shapes 0, 37, 74 and 11.
    /// </summary>
    private void AppendWorldLabels(UiDrawList list, float h)
    {
        for (int i = 0; i < labels.Length; i++)
        {
            // A step coprime with the shape count scatters the labels over the whole field.
            int target = i * 37 % Spinning.Length;
            Vector3 screen = Camera.WorldToScreenPoint(Spinning[target].Position + new Vector3(0f, 0.8f, 0f));
            // A point at or before the near plane, or behind the camera, has no usable screen
            // position, so its label is left out this frame.
            if (screen.Z <= Camera.NearClipPlane) continue;
            ref UiDrawCommand c = ref list.Add(UiDrawKind.Text);
            // World labels sit centred on the projected point; UI rectangles have y down.
            c.Rect = new RectF(screen.X - 60f, h - screen.Y - 12f, 120f, 24f);
            c.Text = labels[i];
            c.FontSize = 16f;
            c.Align = TextAlign.Center;
            c.OutlineWidth = 1f;
            c.OutlineColor = Color.Black;
        }
    }

    private static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten points 36 degrees apart alternate between radius 0.5 and 0.2. Point 0 is the top
            // tip at (0.5, 0) and point 5 the bottom notch at (0.5, 0.7), as y runs down.
            float a = i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.5f : 0.2f;
            points[i] = new Vector2(0.5f + MathF.Sin(a) * r, 0.5f - MathF.Cos(a) * r);
        }
        return points;
    }
}
