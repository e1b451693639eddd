namespace Quiverline.Game.Data;

// Stand-alone assets of the award rows. The game reads the lists inside ChooseAwardBoss instead;
// ArcherData is filled from its Arrow list at load so the two never disagree.

public sealed class ArcherData
{
    public List<ArcherUpgradeDataElement> DataList = new();
}

public sealed class CritGlasses
{
    public List<CritGlassesElement> CritGlassesList = new();
}

public sealed class ImpactBelt
{
    public List<ImpactBeltUpgrade> ImpactBeltList = new();
}

public sealed class LifestealData
{
    public List<LifestealDataUpgrade> LifestealList = new();
}

public sealed class PiercingGloves
{
    public List<PiercingGlovesElement> PiercingGlovesList = new();
}

public sealed class SpeedyCape
{
    public List<SpeedyCapeElement> SpeedyCapeList = new();
}
