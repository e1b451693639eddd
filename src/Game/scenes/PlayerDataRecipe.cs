using Quiverline.Engine;
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Makes the player data service when no scene before has: it belongs to the loading scene once that
/// exists, until then the first scene to start (home or the run) makes it and it outlives them both.
/// </summary>
public static class PlayerDataRecipe
{
    public static void Ensure()
    {
        if (GameDataManager.HasInstance) return;
        GameTables tables = GameContent.Tables;
        new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.UpgradesData = tables.UpgradesData;
            m.AchievementData = tables.AchievementData;
            m.impactEffects = [MainSceneTemplates.HitEffect];
        });
        SaveBlockedNotice.Attach();
        if (!EventActionManager.HasInstance) new GameObject("EventActionManager").AddComponent<EventActionManager>();
    }
}
