using System.Text.Json;
using Quiverline.Engine;

namespace Quiverline.Game.Services.Report;

/// <summary>The session's state as one JSON object: the game's version and scene, the host's own keys, then every report section of the loaded scenes.</summary>
public static class SessionReport
{
    public static byte[] Build(Runtime runtime, Action<Utf8JsonWriter> hostKeys)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("version", GameInfo.Version);
            json.WriteString("scene", runtime.Scenes.ActiveScene.Name);
            hostKeys(json);
            runtime.Broadcast<IReportSection>(section => section.WriteReport(json));
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
