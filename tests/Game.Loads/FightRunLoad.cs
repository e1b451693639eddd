using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The heaviest ordinary load (<see cref="HeavyRunLoad"/>) with a fight on top, headless: a sword
/// boss and a dragon boss firing at the archer from the nearest sections, and the final boss's
/// walking figure stepping and swinging on the next. Nothing falls and nobody is hurt, so the
/// load stays the same for as long as it is measured. A <c>scale</c> above 1 multiplies the heavy
/// load beneath and adds a sword boss and a dragon boss for each further group of sections, down the track.
/// </summary>
public static class FightRunLoad
{
    public static Harness Build(int seed = 1, int scale = 1)
    {
        Harness harness = HeavyRunLoad.Build(seed, scale);
        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        List<Enviroment> sections = game.MapManager.mapList;
        Show(sections[0], Enviroment.SwordBossCode);
        Show(sections[1], Enviroment.DragonBossCode);
        for (int i = MainSceneConfig.Sections; i < MainSceneConfig.Sections * scale; i += MainSceneConfig.Sections)
        {
            Show(Section(i), Enviroment.SwordBossCode);
            Show(Section(i + 1), Enviroment.DragonBossCode);
        }
        BossE1 final = (BossE1)Show(sections[2], Enviroment.FinalBossCode);
        final.ChangeState();
        final.HP = HeavyRunLoad.EnduringHealth;
        game.playerInfo.HP = HeavyRunLoad.EnduringHealth;
        return harness;
    }

    // The sections beyond the ring, which the heavy load adds when scaled, go by their builder's names.
    private static Enviroment Section(int index) => GameObject.Find("Enviroment" + index)!.GetComponent<Enviroment>()!;

    // Harmless bosses: their bullets and blows deal nothing.
    private static BaseBoss Show(Enviroment section, string code)
    {
        section.RecycleBoss(new WaveDataElement { bossType = code, hpBoss = HeavyRunLoad.EnduringHealth, attackBoss = 0f });
        for (int i = 0; i < section.bossArr.Length; i++)
            if (section.bossArr[i].GameObject.ActiveSelf) return section.bossArr[i];
        throw new InvalidOperationException($"No boss of code {code} on {section.GameObject.Name}.");
    }
}
