using System.Text.Json;

namespace Quiverline.Game.Services.Report;

/// <summary>
/// A component that adds its own keys to the session report written at quit (--report). Any component
/// of the loaded scenes may answer; each writes properties into the one report object.
/// </summary>
public interface IReportSection
{
    void WriteReport(Utf8JsonWriter json);
}
