using System.Buffers;
using System.Text.Json;
using Quiverline.Engine;
using Quiverline.Engine.Storage;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Our local analytics service: each event becomes one JSON line (name, parameters in order, UTC time,
/// the game's version) in <see cref="FileName"/> in the data folder. Lines wait in memory and are appended in batches at
/// most once per <see cref="BatchInterval"/> (<see cref="Update"/>) and on quit (<see cref="Flush"/>);
/// past <see cref="RotateBytes"/> the file is moved to <see cref="RotatedFileName"/> and started anew.
/// A file that cannot be written is reported once and the game goes on. Main thread only.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long RotateBytes = 5L * 1024 * 1024;
    public static readonly TimeSpan BatchInterval = TimeSpan.FromSeconds(1);

    // While the file cannot be written, lines wait up to this much; later ones are dropped.
    private const int MaxPendingBytes = 4 * 1024 * 1024;

    private readonly string path;
    private readonly string rotatedPath;
    private readonly TimeProvider time;
    private readonly Action<string> reportError;
    private readonly ArrayBufferWriter<byte> pending = new(4096);
    private readonly Utf8JsonWriter line;
    private long lastWriteTimestamp;
    private bool tailChecked;
    private bool failureReported;

    public FileAnalyticsService(string folder, TimeProvider? time = null, Action<string>? reportError = null)
    {
        path = Path.Combine(folder, FileName);
        rotatedPath = Path.Combine(folder, RotatedFileName);
        this.time = time ?? TimeProvider.System;
        this.reportError = reportError ?? Log.Error;
        line = new Utf8JsonWriter(pending);
        lastWriteTimestamp = this.time.GetTimestamp();
    }

    public string FilePath => path;

    public void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        if (pending.WrittenCount > MaxPendingBytes) return;
        line.Reset(pending);
        line.WriteStartObject();
        line.WriteString("name", name);
        line.WriteStartArray("parameters");
        foreach (AnalyticsParameter p in parameters) WriteParameter(p);
        line.WriteEndArray();
        line.WriteString("time", time.GetUtcNow().UtcDateTime);
        line.WriteString("version", GameInfo.Version);
        line.WriteEndObject();
        line.Flush();
        pending.Write("\n"u8);
    }

    /// <summary>Called every frame: appends the waiting lines once a second has passed since the last write.</summary>
    public void Update()
    {
        if (pending.WrittenCount == 0 || time.GetElapsedTime(lastWriteTimestamp) < BatchInterval) return;
        Flush();
    }

    /// <summary>Appends every waiting line now (on quit); lines that cannot be written wait for the next try.</summary>
    public void Flush()
    {
        lastWriteTimestamp = time.GetTimestamp();
        if (pending.WrittenCount == 0) return;
        if (TryAppend(pending.WrittenSpan)) pending.Clear();
    }

    private void WriteParameter(in AnalyticsParameter p)
    {
        line.WriteStartObject();
        line.WriteString("name", p.Name);
        switch (p.Kind)
        {
            case AnalyticsValueKind.Text:
                line.WriteString("value", p.Text);
                break;
            case AnalyticsValueKind.Integer:
                line.WriteNumber("value", p.Integer);
                break;
            default:
                line.WriteNumber("value", p.Real);
                break;
        }
        line.WriteEndObject();
    }

    private bool TryAppend(ReadOnlySpan<byte> batch)
    {
        try
        {
            // A pipe or a device in the log's place would block the open or swallow the lines; like an
            // empty file it holds nothing, so a new file takes its place.
            if (!Directory.Exists(path) && DataFile.WhyUnreadable(path) is not null) File.Delete(path);
            if (!tailChecked)
            {
                CutTornLastLine(path);
                tailChecked = true;
            }
            var info = new FileInfo(path);
            if (info.Exists && info.Length > 0 && info.Length + batch.Length > RotateBytes) File.Move(path, rotatedPath, overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            // Check the tail again next time: a write that fails half-way may leave a torn line.
            tailChecked = false;
            stream.Write(batch);
            stream.Flush();
            tailChecked = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
            {
                failureReported = true;
                reportError($"Analytics events cannot be written to \"{path}\" ({e.Message}); they are kept in memory while the game goes on.");
            }
            return false;
        }
    }

    /// <summary>
    /// Appending is not atomic the way a rename is: a crash mid-write can leave half a line at the end.
    /// Cutting the file back to its last whole line before appending keeps every line readable.
    /// </summary>
    private static void CutTornLastLine(string file)
    {
        if (!File.Exists(file)) return;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        long length = stream.Length;
        if (length == 0) return;
        Span<byte> chunk = stackalloc byte[512];
        long end = length;
        while (end > 0)
        {
            int size = (int)Math.Min(chunk.Length, end);
            stream.Position = end - size;
            stream.ReadExactly(chunk[..size]);
            int newline = chunk[..size].LastIndexOf((byte)'\n');
            if (newline >= 0)
            {
                long keep = end - size + newline + 1;
                if (keep != length) stream.SetLength(keep);
                return;
            }
            end -= size;
        }
        stream.SetLength(0);
    }
}
