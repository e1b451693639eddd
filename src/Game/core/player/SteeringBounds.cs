using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Core.Player;

/// <summary>
/// Narrows the archer's steering range to what the camera shows, so the archer's body and its health
/// label stay inside the game area and clear of the HUD's side bar whatever the window's size. The
/// scene's lane limits stay the outer bounds; this only ever takes away from them. The archer's
/// popups and the track's offers are kept in the same stretch of the screen.
/// </summary>
public sealed class SteeringBounds : Component, IUpdatable
{
    public MovePlayer movePlayer = null!;
    public Camera cam = null!;

    /// <summary>The track's own steering limits in world x, set with the scene.</summary>
    public float trackMinX;
    public float trackMaxX;

    /// <summary>Half the archer's width in world units, kept inside the view at its feet.</summary>
    public float bodyHalfWidth = 0.55f;

    /// <summary>Height of the health label above the archer's feet, in world units.</summary>
    public float labelHeight = 2.5f;

    /// <summary>Half the widest health text ("1.23M"), in pixels at the reference resolution.</summary>
    public float labelHalfWidth = 60f;

    /// <summary>Gap kept from the edges, in pixels at the reference resolution.</summary>
    public float margin = 8f;

    /// <summary>A HUD element on the right edge the archer must not go under (the progress bar); none: the game area's edge.</summary>
    public RectTransform? rightReserve;

    /// <summary>Runs every frame before the steering: the window, the camera pose and the HUD may all have changed.</summary>
    public void Update()
    {
        var app = GameObject.Runtime.Application;
        float scale = GameObject.Runtime.UI.ScaleFactor;
        float left = margin * scale;
        float right = (rightReserve is not null && rightReserve.GameObject.ActiveInHierarchy ? rightReserve.WorldRect.X : app.ScreenWidth) - margin * scale;
        GameObject.Runtime.UI.LabelSpan = (left, MathF.Max(right - left, 0f));
        float z = movePlayer.Transform.Position.Z;

        (float feetMin, float feetMax) = Span(new Vector3(0f, 0f, z), left, right, bodyHalfWidth, 0f);
        (float labelMin, float labelMax) = Span(new Vector3(0f, labelHeight, z), left, right, 0f, labelHalfWidth * scale);
        float min = MathF.Max(trackMinX, MathF.Max(feetMin, labelMin));
        float max = MathF.Min(trackMaxX, MathF.Min(feetMax, labelMax));
        // A window too narrow for the archer to move at all keeps it in the middle of what is seen.
        if (min > max) min = max = (min + max) * 0.5f;
        movePlayer.minPosX = min;
        movePlayer.maxPosX = max;
    }

    /// <summary>Gives the labels the whole screen again when the run's archer goes.</summary>
    protected override void OnDisable() => GameObject.Runtime.UI.LabelSpan = default;

    // The world x range at the depth of `at` whose points, widened by `worldHalf` and `pixelHalf`, stay within [left, right] on screen.
    private (float Min, float Max) Span(Vector3 at, float left, float right, float worldHalf, float pixelHalf)
    {
        Vector3 screen = cam.WorldToScreenPoint(at);
        if (screen.Z <= cam.NearClipPlane) return (float.NegativeInfinity, float.PositiveInfinity);
        float min = cam.ScreenToWorldPoint(new Vector3(left + pixelHalf, screen.Y, screen.Z)).X + worldHalf;
        float max = cam.ScreenToWorldPoint(new Vector3(right - pixelHalf, screen.Y, screen.Z)).X - worldHalf;
        return (min, max);
    }
}
