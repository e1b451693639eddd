using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Home;

/// <summary>The guide's hand of a scene built without it: it cannot guide, so no guided step starts.</summary>
public sealed class NoGuideHand : IGuideHand
{
    public bool CanGuide => false;
    public void ShowTutorialHand(HandRotate rotate, Vector3 pos, float offset) { }
    public void ShowMaskTutorial(RectTransform rect) { }
    public void KillHandTutTween() { }
    public void DisableMaskTut() { }
}
