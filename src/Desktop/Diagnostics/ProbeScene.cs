using System.Numerics;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Diagnostics;

/// <summary>
/// A calibration picture on black: unlit red, green and blue balls placed each frame where the
/// engine's camera says given viewport points are (through a tilted, rolled camera), a yellow UI
/// bar in the top-left corner, an L-shaped sprite (concave), a magenta image clipped to a box, an
/// orange panel with round corners and a white half-filled radial image. The window test finds them
/// in a screenshot; a renderer whose projection, handedness, UI orientation, triangulation,
/// clipping or corners are off puts them somewhere else.
/// </summary>
public static class ProbeScene
{
    /// <summary>Viewport points (0 to 1, origin bottom left) of the red, green and blue balls.</summary>
    public static readonly Vector2[] MarkerViewportPoints = [new(0.25f, 0.75f), new(0.7f, 0.4f), new(0.5f, 0.15f)];

    public static void Build(UiFrameSource ui)
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetPositionAndRotation(new Vector3(3f, 5f, -12f), Rotation.Euler(20f, -15f, 5f));
        Camera camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.Black);

        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        var markers = new Transform[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            var marker = new GameObject("Marker " + i);
            var material = new Engine.Rendering.Material("Marker " + i, colors[i]) { Unlit = true };
            marker.AddComponent<ShapeRenderer>(r =>
            {
                r.Shape = Shape.Sphere;
                r.Material = material;
            });
            markers[i] = marker.Transform;
        }

        new GameObject("Probe").AddComponent<ProbeDriver>(d =>
        {
            d.Camera = camera;
            d.Markers = markers;
            d.Ui = ui;
        });
    }

    /// <summary>Keeps the balls on their viewport points and draws the UI part of the picture.</summary>
    private sealed class ProbeDriver : Component, ILateUpdatable, IUiOverlay
    {
        private const float Depth = 10f;

        private static readonly Sprite LShape = new("probe-l", [
            IconShape.Polygon(Color.White, new(0f, 0f), new(0.4f, 0f), new(0.4f, 0.6f), new(1f, 0.6f), new(1f, 1f), new(0f, 1f)),
        ]);

        private readonly RichText label = new();

        public Camera Camera = null!;
        public Transform[] Markers = [];
        public UiFrameSource Ui = null!;

        protected internal override void Awake() => label.Set("Probe <color=#ff8800>É</color>");

        protected internal override void OnEnable() => Ui.Add(this);

        protected internal override void OnDisable() => Ui.Remove(this);

        /// <summary>Runs after every update, so the balls follow any change of the game area's size.</summary>
        public void LateUpdate()
        {
            float w = Screen.Width, h = Screen.Height;
            for (int i = 0; i < Markers.Length; i++)
            {
                Vector2 v = MarkerViewportPoints[i];
                Markers[i].Position = Camera.ScreenToWorldPoint(new Vector3(v.X * w, v.Y * h, Depth));
                Markers[i].LocalScale = new Vector3(Depth * 0.05f);
            }
        }

        public void AppendTo(UiDrawList list)
        {
            float w = Screen.Width, h = Screen.Height;
            ref UiDrawCommand bar = ref list.Add(UiDrawKind.Image);
            bar.Rect = new RectF(0.05f * w, 0.05f * h, 0.15f * w, 0.05f * h);
            bar.Color = Color.Yellow with { B = 0f };

            ref UiDrawCommand l = ref list.Add(UiDrawKind.Image);
            l.Rect = new RectF(0.55f * w, 0.05f * h, 0.3f * w, 0.3f * w);
            l.Sprite = LShape;
            l.Color = new Color(0f, 1f, 1f);

            list.Add(UiDrawKind.PushClip).Rect = new RectF(0.1f * w, 0.4f * h, 0.2f * w, 0.1f * h);
            ref UiDrawCommand clipped = ref list.Add(UiDrawKind.Image);
            clipped.Rect = new RectF(0.05f * w, 0.35f * h, 0.3f * w, 0.2f * h);
            clipped.Color = new Color(1f, 0f, 1f);
            list.Add(UiDrawKind.PopClip);

            ref UiDrawCommand panel = ref list.Add(UiDrawKind.Image);
            panel.Rect = new RectF(0.45f * w, 0.68f * h, 0.45f * w, 0.08f * h);
            panel.Color = new Color(1f, 0.5f, 0f);
            panel.CornerRadius = 0.03f * h;

            ref UiDrawCommand pie = ref list.Add(UiDrawKind.Image);
            pie.Rect = new RectF(0.05f * w, 0.6f * h, 0.25f * w, 0.12f * h);
            pie.Color = Color.White;
            pie.Fill = FillMethod.Radial360;
            pie.FillAmount = 0.5f; // from the top clockwise: the right half

            ref UiDrawCommand text = ref list.Add(UiDrawKind.Text);
            text.Rect = new RectF(0f, 0.9f * h, w, 0.08f * h);
            text.Text = label;
            text.FontSize = 0.04f * h;
            text.Align = TextAlign.Center;
        }
    }
}
