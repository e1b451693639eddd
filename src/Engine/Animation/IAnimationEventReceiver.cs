namespace Quiverline.Engine.Animation;

/// <summary>
/// Implemented by components that react to animation events. Called on every active component
/// of the animator's object, during the animator phase of the frame (after tweens, before late
/// updates), once for each time playback crosses an event, in order.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
