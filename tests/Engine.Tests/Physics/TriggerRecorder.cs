using Quiverline.Engine.Physics;

namespace Quiverline.Engine.Tests.Physics;

/// <summary>Logs trigger callbacks as "Owner Enter Other" lines into a shared list.</summary>
internal sealed class TriggerRecorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Log = null!;
    public Action<Collider>? OnStay;

    public void OnTriggerEnter(Collider other) => Log.Add($"{Name} Enter {other.Name}");

    public void OnTriggerStay(Collider other)
    {
        Log.Add($"{Name} Stay {other.Name}");
        OnStay?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Log.Add($"{Name} Exit {other.Name}");

    /// <summary>The log since the last call, then cleared.</summary>
    public static string[] Take(List<string> log)
    {
        string[] lines = log.ToArray();
        log.Clear();
        return lines;
    }
}
