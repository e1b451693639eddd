using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// Fireballs of the pet dragons and the bosses' bullets, centred on their origin and flying along
/// +z with their trail behind. Unlit, so they read against any ground. "Spin" is the part a rig
/// turns; "Trail" stretches behind.
/// </summary>
public static class ProjectileModels
{
    public static readonly IReadOnlyList<string> BossBulletKinds = ["SwordBullet", "DragonBullet", "DragonE1Bullet"];

    public static GameObject Fireball(Transform? parent) =>
        Orb(parent, "Fireball", Palette.FlameCore, Palette.Flame, Palette.FlameOuter, 0.34f);

    /// <summary>
    /// A boss bullet by the value of its bullet type: 0 sword, 1 dragon, 2 the final boss's dragon.
    /// Every one burns hot magenta inside a wide halo of it, the colour of hostile shots.
    /// </summary>
    public static GameObject BossBullet(Transform? parent, int bulletType) => bulletType switch
    {
        0 => SwordBullet(parent),
        1 => Halo(Orb(parent, BossBulletKinds[1], Palette.HostileCore, Palette.HostileFlame, Palette.HostileFlame, 0.6f), 0.6f),
        2 => Halo(Orb(parent, BossBulletKinds[2], Palette.DarkFlameCore, Palette.DarkFlame, Palette.HostileFlame, 0.7f), 0.7f),
        _ => throw new ArgumentOutOfRangeException(nameof(bulletType), bulletType, "Boss bullet types are 0 to 2."),
    };

    private static GameObject Orb(Transform? parent, string name, Material core, Material flame, Material outer, float size)
    {
        GameObject root = Part(name, parent);
        GameObject spin = Part("Spin", root, V(0, 0, 0));
        spin.Ball(core, size * 0.55f, V(0, 0, 0));
        spin.Ball(flame, size * 0.8f, V(0, 0, -size * 0.05f));
        for (int i = 0; i < 4; i++)
            spin.Cone(outer, V(size * 0.3f, size * 0.45f, size * 0.3f), V(0, 0, 0), V(0, 0, 90f * i + 45f));
        GameObject trail = Part("Trail", root, V(0, 0, -size * 0.4f));
        trail.Cone(outer, V(size * 0.8f, size * 1.8f, size * 0.8f), V(0, 0, -size * 0.8f), V(-90f, 0, 0));
        return Finish(root);
    }

    /// <summary>The see-through glow around a hostile shot, twice its size.</summary>
    private static GameObject Halo(GameObject bullet, float size)
    {
        bullet.Ball(Palette.HostileGlow, size * 2f, V(0, 0, 0));
        return bullet;
    }

    private static GameObject SwordBullet(Transform? parent)
    {
        GameObject root = Part(BossBulletKinds[0], parent);
        GameObject spin = Part("Spin", root, V(0, 0, 0));
        // A whirling cross of blades around a white-hot core.
        spin.Box(Palette.HostileFlame, V(0.9f, 0.08f, 0.18f), V(0, 0, 0));
        spin.Box(Palette.HostileFlame, V(0.18f, 0.08f, 0.9f), V(0, 0, 0));
        spin.Ball(Palette.HostileCore, 0.3f, V(0, 0, 0));
        GameObject trail = Part("Trail", root, V(0, 0, -0.2f));
        trail.Cone(Palette.HostileFlame, V(0.4f, 0.9f, 0.12f), V(0, 0, -0.4f), V(-90f, 0, 0));
        return Halo(Finish(root), 0.5f);
    }
}
