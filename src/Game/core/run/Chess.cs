using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Run;

/// <summary>An ordinary chest, dropped where an enemy died, offering one stat bonus.</summary>
public sealed class Chess : Component
{
    public const float rateTwoStar = 0.94666666f;
    public const int OfferRows = 11;

    public Enviroment enviroment = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public WorldLabel rewardText = null!;
    public Color[] textColors = [];
    public readonly OfferLabel localizeString = new();
    public int id;
    public float value;

    public int ID => id;
    public float Value => value;

    /// <summary>Runs when the object is created: binds the offer text to the label.</summary>
    protected override void Awake() => localizeString.Label = rewardText;

    /// <summary>Rolls the chest's offer from the first eleven rows of the chest table.</summary>
    public void SelectReward()
    {
        Rng random = GameObject.Runtime.Random;
        int k = random.Range(1, OfferRows + 1);
        float u = random.Value;
        MobChessDataElement row = services.Tables.MobChessData.MobChessDataList[k - 1];
        localizeString.Colour(textColors, row.textColor);
        id = row.ID;
        float rolled = u < rateTwoStar ? row.twoStarValue : row.threeStarValue;
        if (id == ChoiceIds.Health)
            rolled *= services.Tables.WaveData.ArrowWaveData[enviroment.GameManager.CurrentWave].health;
        value = rolled;
        localizeString.Show(id, id == ChoiceIds.SwordCooldown ? (1f - value) * 100f : value);
    }
}
