using System.Globalization;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// Counts the GL draw calls and triangles of each frame and the time spent waiting for the GL, for
/// the render benchmark's summary. The instanced world draws are counted as they are issued; the
/// UI's quads as raylib's batch splits them, one draw per run of quads from the same texture until
/// something flushes the batch.
/// </summary>
public sealed class RenderStats
{
    private const uint NoTexture = uint.MaxValue;

    private uint texture = NoTexture;
    private int draws;
    private long triangles;
    private long totalDraws;
    private long totalTriangles;
    private int frames;
    private double waitMs;
    private double totalWaitMs;
    private double totalFrameMs;

    /// <summary>One draw call of its own (an instanced mesh) of <paramref name="triangleCount"/> triangles.</summary>
    public void Draw(long triangleCount)
    {
        draws++;
        triangles += triangleCount;
        texture = NoTexture;
    }

    /// <summary><paramref name="count"/> quads into the batch from <paramref name="textureId"/>; a new texture starts a new draw.</summary>
    public void Quads(uint textureId, int count)
    {
        if (count <= 0) return;
        if (textureId != texture)
        {
            draws++;
            texture = textureId;
        }
        triangles += 2L * count;
    }

    /// <summary>The batch was flushed (a mode, target or clip change): the next quads start a new draw.</summary>
    public void Flush() => texture = NoTexture;

    /// <summary>Time the frame spent waiting for the GL to take or finish its work.</summary>
    public void Waited(double ms) => waitMs += ms;

    /// <summary>
    /// Closes a frame that took <paramref name="frameMs"/> from the start of its drawing to the next;
    /// <paramref name="measured"/> false leaves it out of the means (warm-up frames).
    /// </summary>
    public void EndFrame(double frameMs, bool measured)
    {
        if (measured)
        {
            totalDraws += draws;
            totalTriangles += triangles;
            totalWaitMs += waitMs;
            totalFrameMs += frameMs;
            frames++;
        }
        draws = 0;
        triangles = 0;
        waitMs = 0;
        texture = NoTexture;
    }

    public string Summary() => frames == 0 ? "" : string.Format(CultureInfo.InvariantCulture,
        "{0:0} draw calls and {1:0} triangles per frame; {2:0} % of the frame waiting for the GL",
        totalDraws / (double)frames, totalTriangles / (double)frames, totalFrameMs > 0 ? 100.0 * totalWaitMs / totalFrameMs : 0.0);
}
