using Quiverline.Engine;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Data;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Makes the player data service when no scene before has: it belongs to the loading scene once that
/// exists, until then the first scene to start (home or the run) makes it and it outlives them both.
/// </summary>
public static class PlayerDataRecipe
{
    /// <summary>The live service, or the one just made (whose creation hook may still wait for the scene build to end).</summary>
    public static GameDataManager Ensure()
    {
        if (GameDataManager.HasInstance) return GameDataManager.Instance!;
        // One made earlier in this scene build is not the instance until its creation hook runs at the
        // build's end; a second one would load the save a second time (and copy a damaged one aside twice).
        if (GameObject.FindObjectOfType<GameDataManager>() is { } awaiting) return awaiting;
        GameTables tables = GameContent.Tables;
        GameDataManager made = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.UpgradesData = tables.UpgradesData;
            m.AchievementData = tables.AchievementData;
            m.impactEffects = [MainSceneTemplates.HitEffect];
            m.GameResources = Resources();
        });
        SaveBlockedNotice.Attach(made);
        if (!EventActionManager.HasInstance) new GameObject("EventActionManager").AddComponent<EventActionManager>();
        return made;
    }

    /// <summary>The home screen's icons and stars from the art kit.</summary>
    private static SOGameResources Resources()
    {
        var resources = new SOGameResources { Name = "GameResources" };
        resources._upgradeIconRescources.AddRange(Icons.Upgrades);
        resources._achievementIconRescources.AddRange(Icons.AchievementsIn(friendly: false));
        resources.FriendlyAchievementIcons.AddRange(Icons.AchievementsIn(friendly: true));
        resources._StarFillSprite = Icons.StarFilled;
        resources._StarNoFillSprite = Icons.StarEmpty;
        return resources;
    }
}
