/*
 * Checks that a failing quit step neither stops the later ones nor fills more than one log line.
 * Components implementing IApplicationListener and handlers of the Quitting event all note that
 * they ran, NotifyQuitting is called once, and the captured error lines are then examined. The log
 * sink is shared by the process, so it is replaced only for the duration of that call.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

// Replaces the engine's log sink, as AnimatorTests does: the two never run at once.
[Collection("Engine log sink")]
public class QuitStepsTests
{
    private sealed class QuitStep : Component, IApplicationListener
    {
        public List<string> Ran = null!;
        public bool Fails;

        public void OnApplicationQuit()
        {
            Ran.Add(GameObject.Name);
            // Thrown after the name is recorded, so a failed step still shows up as run.
            if (Fails) throw new IOException("No space left on device.");
        }
    }

    [Fact]
    public void Every_quit_step_runs_whatever_an_earlier_one_did_and_each_failure_is_one_log_line()
    {
        var harness = new Harness();
        var ran = new List<string>();
        // The failing component comes first, so the entries after it prove that the rest went on.
        new GameObject("save").AddComponent<QuitStep>(q => (q.Ran, q.Fails) = (ran, true));
        new GameObject("analytics").AddComponent<QuitStep>(q => q.Ran = ran);
        harness.Runtime.Application.Quitting += () => ran.Add("preferences");
        // Adds a failure from an event handler to the one from a component, which makes the two
        // expected lines.
        harness.Runtime.Application.Quitting += () => throw new UnauthorizedAccessException("Permission denied.");
        var errors = new List<string>();
        Log.SetSink((level, line) =>
        {
            // Locked because other tests may log from their own threads.
            if (level == LogLevel.Error) lock (errors) errors.Add(line);
        });
        try
        {
            harness.Runtime.Application.NotifyQuitting();
        }
        finally
        {
            Log.SetSink((level, line) => Console.Error.WriteLine($"[{level}] {line}"));
        }

        // The order matters too: components in creation order, then the event's handlers.
        Assert.Equal(["save", "analytics", "preferences"], ran);
        lock (errors)
        {
            // Other tests may log at the same time; only the quit steps' lines are this test's.
            string[] quitLines = [.. errors.Where(l => l.StartsWith("A quit step failed", StringComparison.Ordinal))];
            Assert.Equal(2, quitLines.Length);
            // A line break here would mean that a stack trace or a multi-line message got into the
            // log.
            Assert.All(quitLines, l => Assert.DoesNotContain('\n', l));
            Assert.Contains(quitLines, l => l.Contains("QuitStep on \"save\"") && l.Contains("No space left on device."));
        }
    }
}
