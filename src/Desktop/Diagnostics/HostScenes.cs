using Quiverline.Desktop.Ui;
using Quiverline.Engine;

namespace Quiverline.Desktop.Diagnostics;

/// <summary>The host's own scenes, registered after the game's: a calibration scene, the render stress test and the section looks.</summary>
public static class HostScenes
{
    /// <summary>Markers at known screen points and UI shapes with known outlines, for the window test.</summary>
    public const string Probe = "probe";

    /// <summary>The default scene of --bench-render.</summary>
    public const string RenderBench = "bench-render";

    /// <summary>The four track section looks, drawn as the run draws them (merged).</summary>
    public const string Sections = "sections";

    /// <summary>The same looks drawn piece by piece, to compare with <see cref="Sections"/>.</summary>
    public const string SectionPieces = "section-pieces";

    public static readonly string[] Names = [Probe, RenderBench, Sections, SectionPieces];

    public static void Register(Runtime runtime, UiFrameSource ui)
    {
        runtime.Scenes.Register(Probe, _ => ProbeScene.Build(ui));
        runtime.Scenes.Register(RenderBench, _ => RenderBenchScene.Build(ui));
        runtime.Scenes.Register(Sections, _ => SectionsScene.Build(runtime, merged: true));
        runtime.Scenes.Register(SectionPieces, _ => SectionsScene.Build(runtime, merged: false));
    }
}
