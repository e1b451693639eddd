using System.Numerics;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Builds the tutorial hand service once: its own canvas above the screens (below open dropdown lists),
/// a dim overlay with a hole that only lets touches through there, and the hand drawn over it. Any
/// scene that guides the player calls <see cref="Ensure"/>; the service then outlives scene loads.
/// </summary>
public static class TutorialHandRecipe
{
    public const int SortOrder = 20000;
    public const float HandSize = 170f;

    public static TutorialHand Ensure()
    {
        if (TutorialHand.HasInstance) return TutorialHand.Instance!;
        Canvas canvas = UiFactory.Canvas("TutorialHand", SortOrder);
        canvas.DrawOverWorldItems = true;

        RectTransform mask = UiFactory.Fill("MaskControl", canvas.Transform);
        CutoutOverlay cutout = mask.GameObject.AddComponent<CutoutOverlay>(c => c.HolePadding = 12f);
        mask.GameObject.SetActive(false);

        Image hand = UiFactory.Icon("Hand", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, HandSize, Icons.TutorialHand);
        // The fingertip is the top edge of the picture, so the hand turns and bobs about its tip.
        hand.RectTransform.Pivot = new Vector2(0.5f, 1f);
        hand.GameObject.SetActive(false);

        return canvas.GameObject.AddComponent<TutorialHand>(t =>
        {
            t._handTut = hand.RectTransform;
            t._maskControl = mask.GameObject;
            t._maskTut = cutout;
        });
    }
}
