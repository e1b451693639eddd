using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Run;

/// <summary>A gate on the track offering one stat bonus; only the first booster taken in a section counts.</summary>
public sealed class Booster : Component
{
    public Enviroment enviroment = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public readonly OfferLabel localizeString = new();

    /// <summary>Shows the offer; its colour and text also go into the archer's pick-up popup.</summary>
    public WorldLabel txtInfo = null!;

    /// <summary>Label colours by colour-name index (yellow, blue, green, red).</summary>
    public Color[] textColor = [];

    public float value;
    public int id;

    public float Value => value;
    public int ID => id;

    /// <summary>Runs when the object is created: binds the offer text to the label.</summary>
    protected override void Awake() => localizeString.Label = txtInfo;

    /// <summary>Sets the offer rolled by the section; <paramref name="info"/> is not shown.</summary>
    public void LoadInfo(string info, string color, int id, float value)
    {
        this.value = value;
        this.id = id;
        // The section is refilled a few waves ahead: health counts in the archer's current wave.
        if (id == ChoiceIds.Health)
            this.value = value * services.Tables.WaveData.ArrowWaveData[enviroment.GameManager.CurrentWave].health;
        float shown = id == ChoiceIds.SwordCooldown ? MathF.Round((1f - value) * 100f, MidpointRounding.ToEven) : this.value;
        localizeString.Show(id, shown);
        localizeString.Colour(textColor, color);
    }

    /// <summary>Called by the archer's contact: the first booster of the section switches off and blocks the rest.</summary>
    public void TakeBooster()
    {
        if (enviroment.tookBooster) return;
        enviroment.tookBooster = true;
        GameObject.SetActive(false);
    }
}
