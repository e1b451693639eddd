namespace TarnCore.Game.Model;

/// <summary>Chosen skins; kept as stored.</summary>
public sealed class PlayerEquipdata
{
    public int CurrentCharSkinID;
    public int CurrentDragonSkinID;
    public int CurrentDogSkinID;
}
