using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Tweening;

/// <summary>A harness stepping 1/8 s frames (exact in binary) and an object to animate.</summary>
internal sealed class TweenFixture
{
    public const float Frame = 0.125f;

    public TweenFixture()
    {
        Harness = new Harness(frameTime: Frame);
        Object = new GameObject("Tweened");
    }

    public Harness Harness { get; }

    public GameObject Object { get; }

    public Transform Transform => Object.Transform;

    public Runtime Runtime => Harness.Runtime;

    public void Step(float seconds) => Harness.Step(seconds);
}
