using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Icons.IconFrames;
using C = Quiverline.Game.Content.Art.Icons.IconColours;
using W = Quiverline.Game.Content.Art.Icons.WeaponPictograms;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// The program's own icon (desktop entry, Windows executable, macOS bundle): the blue bow of the
/// first colour pick, drawn larger and steeper than its award, on the house tile in the night tone
/// of the menus. The release tool rasterises it; the game itself never shows it.
/// </summary>
internal static class AppIcon
{
    public static Sprite Make()
    {
        var p = new IconPainter();
        Tile(p, C.Night);
        using (p.In(0.5f, 0.5f, 0.8f, -45f)) W.Bow(p, W.Tones.Of(ColourFamily.Blue), W.Tones.Of(ColourFamily.Red));
        return p.ToSprite("Icon/App");
    }
}
