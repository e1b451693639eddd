namespace Quiverline.Game.Data;

/// <summary>Per-star values of the boss awards, one list per award kind.</summary>
public sealed class ChooseAwardBoss
{
    /// <summary>Three groups of four by bow colour: purple 0–3, blue 4–7, red 8–11.</summary>
    public List<ArcherUpgradeDataElement> Arrow = new();

    /// <summary>Row level − 1 holds a dog level's text.</summary>
    public List<DogUpgradeDataElement> Dog = new();

    /// <summary>Three rows per bow colour: purple 0–2, blue 3–5, red 6–8.</summary>
    public List<SwordUpgradeDataElement> Sword = new();

    /// <summary>Row star − 1 for dragon stars 1–5.</summary>
    public List<DragonUpgradeDataElement> Dragon = new();

    public List<CritGlassesElement> Crit = new();
    public List<ImpactBeltUpgrade> Impact = new();
    public List<LifestealDataUpgrade> Lifesteal = new();
    public List<PiercingGlovesElement> Piercing = new();
    public List<SpeedyCapeElement> SpeedyCape = new();
    public List<DoubleEnemyUpgradeDataElement> DoubleEnemy = new();
    public List<HealthUpgradeData> Health = new();
}
