using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The pet dragons of stars 1 to 5: each star is bigger and shows more (horns, back spikes, glowing
/// eyes, a crown and an aura) in a new colour. Built by <see cref="DragonShape"/>; fire leaves "Mouth".
/// </summary>
public static class DragonModels
{
    public const int StarCount = 5;

    public static GameObject Build(Transform? parent, int star)
    {
        DragonLook look = star switch
        {
            1 => new("Dragon1", Palette.ScaleGreen, Palette.Belly, Palette.Wing, Palette.Horn, Palette.Eye, 0.62f),
            2 => new("Dragon2", Palette.ScaleBlue, Palette.Belly, Palette.CloudShade, Palette.Horn, Palette.Eye, 0.72f, HornPairs: 1),
            3 => new("Dragon3", Palette.ScaleRed, Palette.Belly, Palette.Wing, Palette.Horn, Palette.Eye, 0.82f, HornPairs: 1, BackSpikes: 3),
            4 => new("Dragon4", Palette.ScalePurple, Palette.Belly, Palette.Flower, Palette.Gold, Palette.Crystal, 0.92f, HornPairs: 2, BackSpikes: 4),
            5 => new("Dragon5", Palette.ScaleGold, Palette.Belly, Palette.Crimson, Palette.Horn, Palette.EvilEye, 1.05f, HornPairs: 2, BackSpikes: 4,
                Crown: true, Aura: Palette.Aura),
            _ => throw new ArgumentOutOfRangeException(nameof(star), star, "Dragon stars are 1 to 5."),
        };
        return ModelKit.Finish(DragonShape.Build(parent, look));
    }
}
