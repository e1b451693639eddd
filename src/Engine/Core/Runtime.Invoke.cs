/*
 * Wraps calls into component code and queued actions in try blocks whose exception filter reads
 * RethrowComponentExceptions. With the flag off, the exception becomes a Log.Error line and the
 * calling loop goes on to its next item. With it on, the filter declines and the exception leaves
 * through the caller.
 */
namespace Quiverline.Engine;

/// <summary>Calls into game code, so one failing component is reported and the frame goes on (unless tests ask otherwise).</summary>
public sealed partial class Runtime
{
    /// <summary>
    /// The cast holds because RefreshComponent puts a component in updatables only after testing it
    /// for IUpdatable.
    /// </summary>
    private void InvokeUpdate(Component c)
    {
        try
        {
            ((IUpdatable)c).Update();
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            ReportException(c, e);
        }
    }

    private void InvokeLate(Component c)
    {
        try
        {
            ((ILateUpdatable)c).LateUpdate();
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            ReportException(c, e);
        }
    }

    private void InvokeFixed(Component c)
    {
        try
        {
            ((IFixedUpdatable)c).FixedUpdate();
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            ReportException(c, e);
        }
    }

    internal void Invoke(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            ReportException(c, e);
        }
    }

    internal void Invoke(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowComponentExceptions)
        {
            Log.Error($"Exception in queued work: {e}");
        }
    }

    /// <summary>
    /// Goes through Log.Error, so failures are reported even while Log.Enabled is false.
    /// </summary>
    private static void ReportException(Component c, Exception e) =>
        Log.Error($"Exception in {c.GetType().Name} on \"{c.GameObject.Name}\": {e}");
}
