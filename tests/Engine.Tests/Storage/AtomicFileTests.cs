/*
 * Checks AtomicFile's writing and setting aside, and DiskFlush, on real files. Failures are
 * provoked through two static hooks: AtomicFile.InterceptWrites, which can wrap or refuse the
 * stream being written, and StorageFaults.Inject, which is called with the storage step. Each test
 * that sets a hook puts it back to null in a finally block, or later writes would fail as well.
 * After a failure the tests look at both the target's contents and the folder's list of names,
 * since a leftover temporary file shows only in the latter.
 */
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Storage;

public class AtomicFileTests
{
    /// <summary>Takes <c>limit</c> bytes, then fails as a full disk would.</summary>
    private sealed class FailingStream(Stream inner, int limit) : Stream
    {
        /// <summary>
        /// Counts over all writes together, so the limit applies to the whole stream and not to
        /// each call.
        /// </summary>
        private int written;

        /// <summary>
        /// Forwards to the span overload so that both ways of writing share one limit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With a limit of 4, a first write of 10 bytes passes 4 on and throws; the next has no
            // room, passes nothing on and throws again.
            int room = Math.Max(0, limit - written);
            inner.Write(buffer[..Math.Min(room, buffer.Length)]);
            written += Math.Min(room, buffer.Length);
            // Thrown only after the bytes that fit have reached the inner stream, so the failure
            // leaves a partly written file behind.
            if (buffer.Length > room) throw new IOException("No space left on device.");
        }

        /// <summary>
        /// Dispose is not forwarded, so the inner stream stays open until its owner closes it.
        /// </summary>
        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void A_write_replaces_the_file_and_leaves_nothing_else()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        AtomicFile.WriteAllText(path, "first");
        // The first write creates the file and this one replaces it, so both cases are covered.
        AtomicFile.WriteAllText(path, "second, longer");
        Assert.Equal("second, longer", File.ReadAllText(path));
        Assert.Equal(new[] { "save.json" }, folder.Names());
    }

    [Theory]
    [InlineData("old contents that must survive")]
    [InlineData(null)]
    public void A_write_that_fails_midway_keeps_the_old_file_and_removes_the_temporary_one(string? old)
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        if (old is not null) File.WriteAllText(path, old);

        // Four bytes are fewer than the 23 characters written below, so the failure comes partway
        // through the text.
        AtomicFile.InterceptWrites = stream => new FailingStream(stream, limit: 4);
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new contents, cut short"));
        }
        finally
        {
            AtomicFile.InterceptWrites = null;
        }

        // With no earlier file, neither a cut-short target nor a temporary file may appear.
        if (old is null) Assert.Empty(folder.Names());
        else Assert.Equal(old, File.ReadAllText(path));
        Assert.DoesNotContain(folder.Names(), name => name != "save.json");
    }

    [Theory]
    [InlineData(StorageStep.Write)]
    [InlineData(StorageStep.Flush)]
    [InlineData(StorageStep.Rename)]
    public void A_failed_write_flush_or_rename_is_reported_and_keeps_the_old_file(StorageStep failing)
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        File.WriteAllText(path, "old");

        // Throws for the step under test alone and lets the others through, so each row fails at a
        // different point of the same write.
        StorageFaults.Inject = (step, _) =>
        {
            if (step == failing) throw new IOException($"Input/output error at {step}.");
        };
        try
        {
            var error = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
            // The step's name proves that the caller got the injected error and not some other
            // IOException.
            Assert.Contains(failing.ToString(), error.Message);
        }
        finally
        {
            StorageFaults.Inject = null;
        }

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_failure_that_repeats_names_the_target_so_every_try_gives_the_same_message()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        // Throws instead of returning a stream, with the name of the file that is open for writing
        // in its message.
        AtomicFile.InterceptWrites = file => throw new IOException($"No space left on device : '{((FileStream)file).Name}'");
        try
        {
            string first = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "a")).Message;
            string second = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "b")).Message;

            // The caller must see the target's path, whatever file was open. A temporary name that
            // changed with each try would make the two messages differ.
            Assert.Equal($"No space left on device : '{path}'", first);
            Assert.Equal(first, second);
        }
        finally
        {
            AtomicFile.InterceptWrites = null;
        }
        Assert.Empty(folder.Names());
    }

    [SkippableFact]
    public void The_flush_reports_what_the_runtime_would_hide()
    {
        // fsync on a character device fails with EINVAL, which FileStream.Flush(true) swallows.
        Skip.IfNot(OperatingSystem.IsLinux(), "EINVAL from fsync is a Linux trait.");
        using var stream = new FileStream("/dev/null", FileMode.Open, FileAccess.Write);
        stream.WriteByte(1);
        // Has to return quietly: it shows the hidden failure that the next call, on the same
        // stream, must report.
        stream.Flush(flushToDisk: true);

        var error = Assert.Throws<IOException>(() => DiskFlush.Flush(stream));
        Assert.Contains("/dev/null", error.Message);
    }

    [SkippableFact]
    public void A_file_written_owner_only_is_created_so()
    {
        // File.GetUnixFileMode is not supported on Windows, so the test stops before reaching it.
        if (OperatingSystem.IsWindows()) throw new SkipException("Unix permissions.");
        using var folder = new TempFolder();
        string path = folder.File("crash.txt");
        AtomicFile.WriteAllText(path, "report", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Compares the whole mode, so any right for group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Set_aside_renames_with_the_utc_time_and_never_overwrites_an_earlier_one()
    {
        using var folder = new TempFolder();
        string path = folder.File("company.game");
        // One fixed time for both calls forces the two names to collide.
        var when = new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc);

        File.WriteAllText(path, "first bad");
        string first = AtomicFile.SetAside(path, "test", when);
        // The first call moved the file away, so it has to be written again before it can be set
        // aside a second time.
        File.WriteAllText(path, "second bad");
        string second = AtomicFile.SetAside(path, "test", when);

        Assert.Equal(folder.File("company.game.unreadable-20240305-070809"), first);
        // The time is already taken, so a counter starting at 2 is appended.
        Assert.Equal(folder.File("company.game.unreadable-20240305-070809-2"), second);
        Assert.False(File.Exists(path));
        Assert.Equal(("first bad", "second bad"), (File.ReadAllText(first), File.ReadAllText(second)));
    }
}
