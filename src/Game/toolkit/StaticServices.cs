namespace Quiverline.Game.Toolkit;

/// <summary>
/// The static accessors of the game's services, closed while play runs. A scene's builder resolves the
/// services once and hands them to the components it makes; the accessors remain for the builders (which
/// run them <see cref="OpenWhile"/>) and for the host. A test closes them around a scene's frames, and any
/// reach then throws, naming the service. Open unless closed, per thread, as the runtime is.
/// </summary>
public static class StaticServices
{
    [ThreadStatic] private static bool closed;

    /// <summary>From now on on this thread, a static reach of a service throws.</summary>
    public static void Close() => closed = true;

    public static void Open() => closed = false;

    /// <summary>Runs <paramref name="build"/> (a scene's builder) with the accessors open, then closes them again if they were.</summary>
    public static void OpenWhile(Action build)
    {
        bool was = closed;
        closed = false;
        try
        {
            build();
        }
        finally
        {
            closed = was;
        }
    }

    /// <summary>Called by every static service accessor: throws while the accessors are closed.</summary>
    public static void Reached(string service)
    {
        if (closed) throw new InvalidOperationException($"{service} was reached through its static accessor during play; the scene's builder hands it over instead.");
    }
}
