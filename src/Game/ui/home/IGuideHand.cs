using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Home;

/// <summary>What the screens ask of the guide's hand: pointing at a widget through the cut-out overlay.</summary>
public interface IGuideHand
{
    /// <summary>False in a scene built without the guide's hand: the screens then start no guided step.</summary>
    bool CanGuide { get; }

    /// <summary>Shows the hand at world position <paramref name="pos"/>, pointing <paramref name="rotate"/> and bobbing by <paramref name="offset"/>.</summary>
    void ShowTutorialHand(HandRotate rotate, Vector3 pos, float offset);

    /// <summary>Dims everything but <paramref name="rect"/>, which alone takes presses.</summary>
    void ShowMaskTutorial(RectTransform rect);

    void KillHandTutTween();

    void DisableMaskTut();
}
