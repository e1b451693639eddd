/*
 * Pairs each display name with a delegate that builds the model under a given parent, plus an
 * optional one that rigs the result. Collect fills the list once, when ModelCatalog is
 * initialised, and All hands out that same list afterwards. No model is built at that point: a
 * caller picks an entry, invokes Build, then passes the returned object to Rig if it is not null.
 */
using Quiverline.Engine;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>A model of the art kit under a readable name, with the call that builds it and, for animated models, the one that rigs it.</summary>
public sealed record ModelEntry(string Name, Func<Transform?, GameObject> Build, Action<GameObject>? Rig = null);

/// <summary>Every model of the art kit in one list, grouped by family: what the gallery shows and the checks walk.</summary>
public static class ModelCatalog
{
    /// <summary>
    /// Must stay declared above All: static initialisers run in textual order, and Collect loops
    /// over this array, which would still be null.
    /// </summary>
    private static readonly ColourFamily[] families = [ColourFamily.Blue, ColourFamily.Violet, ColourFamily.Red];

    public static IReadOnlyList<ModelEntry> All { get; } = Collect();

    private static List<ModelEntry> Collect()
    {
        var list = new List<ModelEntry>(160)
        {
            new("Archer", p => ArcherModel.Build(p), m => ArcherRig.Attach(m)),
            new("Riding sword", RidingSwordModel.Build),
        };
        // Level 0 is built without a family, so it is listed once here and the family loops start
        // at level 1.
        list.Add(new("Bow 0", p => BowModels.Build(p, 0)));
        list.Add(new("Arrow 0", p => ArrowModels.Build(p, 0)));
        foreach (ColourFamily f in families)
        {
            for (int level = 1; level < BowModels.LevelCount; level++)
            {
                // The lambdas run long after the loop, and a for variable is shared by all its
                // passes. Without this copy each would see the final value, BowModels.LevelCount;
                // the foreach variable f is fresh on each pass and needs none.
                int l = level;
                list.Add(new($"Bow {l} {f}", p => BowModels.Build(p, l, f)));
                list.Add(new($"Arrow {l} {f}", p => ArrowModels.Build(p, l, f)));
            }
        }
        for (int level = 0; level < FlyingSwordModels.MeshLevelCount; level++)
        {
            int l = level;
            list.Add(new($"Sword {l} plain", p => FlyingSwordModels.Build(p, l), m => FlyingSwordRig.Attach(m)));
            foreach (ColourFamily f in families) list.Add(new($"Sword {l} {f}", p => FlyingSwordModels.Build(p, l, f), m => FlyingSwordRig.Attach(m)));
        }
        for (int i = 0; i < EnemyModels.Variants.Count; i++)
        {
            int v = i;
            list.Add(new(EnemyModels.Variants[v], p => EnemyModels.Build(p, v)));
        }
        for (int i = 0; i < BossModels.Kinds.Count; i++)
        {
            // The index doubles as the enum value, so BossModels.Kinds must follow BossType's
            // numeric order or names and models part ways.
            var b = (BossType)i;
            list.Add(new("Boss " + BossModels.Kinds[i], p => BossModels.Build(p, b), m => BossRig.Attach(m, b)));
        }
        list.Add(new("Final boss dragon", FinalBossModels.BuildDragon, m => DragonRig.Attach(m, FinalBossAnimation.Dragon)));
        list.Add(new("Final boss sword figure", FinalBossModels.BuildSwordFigure, m => FinalBossRig.AttachFigure(m)));
        for (int star = 1; star <= DogModels.StarCount; star++)
        {
            // One loop serves both pets, so DogModels.StarCount must stay within the 1 to 5 that
            // DragonModels.Build accepts; a star 6 would be listed, then throw when built.
            int s = star;
            list.Add(new($"Dog {s}", p => DogModels.Build(p, s), m => DogRig.Attach(m)));
            list.Add(new($"Dragon {s}", p => DragonModels.Build(p, s), m => DragonRig.Attach(m)));
        }
        list.Add(new("Fireball", ProjectileModels.Fireball));
        for (int i = 0; i < ProjectileModels.BossBulletKinds.Count; i++)
        {
            int b = i;
            list.Add(new(ProjectileModels.BossBulletKinds[b], p => ProjectileModels.BossBullet(p, b)));
        }
        foreach (ChestKind kind in Enum.GetValues<ChestKind>()) list.Add(new(kind + " chest", p => ChestModels.Build(p, kind)));
        list.Add(new("Booster gate", BoosterGateModel.Build));
        for (int i = 0; i < SectionLooks.MapNames.Count; i++)
        {
            int m = i;
            list.Add(new("Section " + SectionLooks.MapNames[m], p => SectionLooks.Build(p, m)));
        }
        // Reads the enum itself, so a new DecorationKind gets an entry without a change here.
        foreach (DecorationKind kind in Enum.GetValues<DecorationKind>()) list.Add(new(kind.ToString(), p => Decorations.Build(p, kind)));
        list.Add(new("Hit effect", EffectModels.HitEffect));
        list.Add(new("Level-up effect", EffectModels.LevelUpEffect));
        list.Add(new("Shield effect", EffectModels.ShieldEffect));
        return list;
    }
}
