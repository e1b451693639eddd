using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// One booster gate, 3.4 wide and about 2.8 tall, standing on y = 0 across +z: two posts, a top bar
/// and a see-through "Panel" the archer runs through. Two gates stand side by side on the track;
/// their offers are written by the interface at the empty "LabelAnchor" in front of the panel.
/// Tint the panel's renderer per copy to colour an offer.
/// </summary>
public static class BoosterGateModel
{
    public const float Width = 3.4f;

    public static GameObject Build(Transform? parent)
    {
        const float height = 2.6f;
        float half = Width * 0.5f;
        GameObject root = Part("BoosterGate", parent);
        GameObject frame = Part("Frame", root, V(0, 0, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (half - 0.12f);
            frame.Box(Palette.Stone, V(0.34f, 0.2f, 0.4f), V(x, 0.1f, 0));
            frame.Box(Palette.SkyTile, V(0.24f, height, 0.24f), V(x, height * 0.5f, 0));
            frame.Ball(Palette.Gold, 0.34f, V(x, height + 0.12f, 0));
        }
        frame.Box(Palette.Gold, V(Width, 0.22f, 0.28f), V(0, height, 0));
        frame.Box(Palette.CapeTrim, V(Width - 0.3f, 0.08f, 0.3f), V(0, height - 0.14f, 0));

        GameObject panel = Part("Panel", root, V(0, height * 0.5f, 0));
        panel.Box(Palette.GatePanel, V(Width - 0.5f, height - 0.3f, 0.05f), V(0, -0.1f, 0));
        Part("LabelAnchor", root, V(0, height * 0.55f, -0.1f));
        return Finish(root);
    }
}
