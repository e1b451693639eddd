namespace Quiverline.Engine.Physics;

/// <summary>
/// Called in the fixed step in which another collider starts to overlap a trigger pair this object
/// takes part in (through its own collider, or a collider of the body it carries).
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Called in every later fixed step while the pair still overlaps.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>
/// Called in the first fixed step in which the pair no longer overlaps. Not called when either
/// collider left the world (object switched off, component disabled, destroyed).
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
