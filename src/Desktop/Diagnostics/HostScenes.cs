using Quiverline.Desktop.Ui;
using Quiverline.Engine;

namespace Quiverline.Desktop.Diagnostics;

/// <summary>The host's own scenes, registered after the game's: a calibration scene and the render stress test.</summary>
public static class HostScenes
{
    /// <summary>Markers at known screen points and UI shapes with known outlines, for the window test.</summary>
    public const string Probe = "probe";

    /// <summary>The default scene of --bench-render.</summary>
    public const string RenderBench = "bench-render";

    public static readonly string[] Names = [Probe, RenderBench];

    public static void Register(Runtime runtime, UiFrameSource ui)
    {
        runtime.Scenes.Register(Probe, _ => ProbeScene.Build(ui));
        runtime.Scenes.Register(RenderBench, _ => RenderBenchScene.Build(ui));
    }
}
