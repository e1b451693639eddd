/*
 * Builds finished sprites from the pictograms. Each method starts a fresh IconPainter, draws into
 * it and turns it into a named sprite, so calling again repeats the drawing. Most go through
 * Single, which adds a common margin; Ring and Button set their own layout. Names differ by
 * variant, such as filled or empty star, tab number and button.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using static Quiverline.Game.Content.Art.Icons.IconFrames;
using C = Quiverline.Game.Content.Art.Icons.IconColours;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>Currency, stars, the home tabs, the round buttons and the tutorial hand.</summary>
internal static class UiIcons
{
    /// <summary>
    /// Only the error text in Tab reads this here, so a new tab needs both a new arm in that switch
    /// and a higher count.
    /// </summary>
    public const int TabCount = 5;

    public static Sprite Gold() => Single("Icon/Gold", ThingPictograms.Coin);

    public static Sprite Diamond() => Single("Icon/Diamond", ThingPictograms.Diamond);

    public static Sprite Star(bool filled) => Single(filled ? "Icon/StarFilled" : "Icon/StarEmpty", p => ThingPictograms.Star(p, filled));

    public static Sprite Hand() => Single("Icon/TutorialHand", ThingPictograms.Hand);

    /// <summary>A plain white ring, tinted and filled round by the screen that shows it (the revive countdown).</summary>
    public static Sprite Ring()
    {
        // Skips the 0.9 frame of Single, so the ring keeps its radius of 0.47 and nearly fills the
        // sprite.
        var p = new IconPainter();
        p.Ring(C.White, 0.5f, 0.5f, 0.47f, 0.1f, outline: false);
        return p.ToSprite("Icon/Ring");
    }

    /// <summary>Tab pictograms by the tab's value: home, upgrade, shop, achievements, leaderboard.</summary>
    public static Sprite Tab(int tab)
    {
        Action<IconPainter> draw = tab switch
        {
            0 => p => ThingPictograms.House(p, C.Orange),
            1 => p => GearPictograms.UpArrow(p, C.Green),
            2 => p => ThingPictograms.Bag(p, C.Pink),
            3 => p => ThingPictograms.Trophy(p, C.Gold),
            4 => ThingPictograms.Podium,
            _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, $"Tabs are 0 to {TabCount - 1}."),
        };
        return Single($"Icon/Tab/{tab}", draw);
    }

    public static Sprite Button(ButtonIcon button)
    {
        var p = new IconPainter();
        // An unknown value throws here, before anything is drawn, so the default arm of the later
        // switch is reached only by Close.
        Color face = button switch
        {
            ButtonIcon.Settings => C.Sky,
            ButtonIcon.Pause => C.Orange,
            ButtonIcon.Reroll => C.Green,
            ButtonIcon.Advertisement => C.Violet,
            ButtonIcon.Close => C.Red,
            _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Unknown button icon."),
        };
        Round(p, face);
        // Half size around (0.5, 0.48) puts the glyph between 0.25 and 0.75 across and 0.23 and
        // 0.73 down, slightly above the middle of the face.
        using (p.In(0.5f, 0.48f, 0.5f))
        {
            switch (button)
            {
                case ButtonIcon.Settings: ThingPictograms.Gear(p, C.White); break;
                case ButtonIcon.Pause: ThingPictograms.Pause(p, C.White); break;
                case ButtonIcon.Reroll: ThingPictograms.Reroll(p, C.White); break;
                // Pink instead of white, because Video draws its play sign in white.
                case ButtonIcon.Advertisement: ThingPictograms.Video(p, C.Pink); break;
                default: ThingPictograms.Cross(p, C.White); break;
            }
        }
        // The enum member's name becomes part of the sprite name, so renaming a member renames its
        // sprite.
        return p.ToSprite("Icon/Button/" + button);
    }

    private static Sprite Single(string name, Action<IconPainter> draw)
    {
        var p = new IconPainter();
        // A size of 0.9 leaves a margin of 0.05 on each side; the frame is closed again before the
        // sprite is made.
        using (p.In(0.5f, 0.5f, 0.9f)) draw(p);
        return p.ToSprite(name);
    }
}
