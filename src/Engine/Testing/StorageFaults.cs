namespace Quiverline.Engine.Testing;

/// <summary>The points of a file read or write where a test can make the storage layer fail.</summary>
public enum StorageStep
{
    /// <summary>Reading a stored document (the save, the preferences).</summary>
    Read,

    /// <summary>The temporary file exists, empty; its bytes are about to be written.</summary>
    Write,

    /// <summary>The bytes are written; the temporary file is about to be flushed to disk.</summary>
    Flush,

    /// <summary>The temporary file is on disk; it is about to be renamed over the target.</summary>
    Rename,
}

/// <summary>
/// A fault injector for the storage layer: tests set <see cref="Inject"/> to throw (a full disk, an I/O
/// error, a denied read) or to pause at a step, on their own thread only.
/// </summary>
public static class StorageFaults
{
    /// <summary>Called with the step and the file's path before each step on this thread; whatever it throws is what the step throws.</summary>
    [ThreadStatic] public static Action<StorageStep, string>? Inject;

    internal static void At(StorageStep step, string path) => Inject?.Invoke(step, path);
}
