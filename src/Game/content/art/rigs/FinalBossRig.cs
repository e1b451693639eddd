using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>The final boss's two animators: the flying dragon's and the walking sword figure's.</summary>
public readonly record struct FinalBossAnimators(Animator Dragon, Animator Figure);

/// <summary>
/// Rigs the final boss. Each form gets its own animator on its own object, where its event
/// receivers sit: the dragon plays <see cref="FinalBossAnimation.Dragon"/>, the figure
/// <see cref="FinalBossAnimation.Figure"/>.
/// </summary>
public static class FinalBossRig
{
    /// <summary>Rigs both forms of a boss built by <see cref="FinalBossModels.Build"/> (its "Dragon" and "SwordFigure").</summary>
    public static FinalBossAnimators Attach(GameObject bossRoot) => new(
        DragonRig.Attach(ModelKit.Find(bossRoot, "Dragon").GameObject, FinalBossAnimation.Dragon),
        AttachFigure(ModelKit.Find(bossRoot, "SwordFigure").GameObject));

    /// <summary>Rigs a sword figure, inside a full boss or built alone by <see cref="FinalBossModels.BuildSwordFigure"/>.</summary>
    public static Animator AttachFigure(GameObject figure) => ModelRig.AttachTo<SwordFigureRig>(figure, FinalBossAnimation.Figure);
}
