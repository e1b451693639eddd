namespace Quiverline.Game.Core.Weapons;

/// <summary>Adding pets of a star and merging three of a star into one of the next, cascading upwards.</summary>
public static class PetMerge
{
    /// <summary>
    /// Adds <paramref name="count"/> pets of <paramref name="star"/>, then walks up the stars: below the
    /// top, a star with three or more gives three up for one of the next (one group per star and call);
    /// the top star only collects. Returns whether anything merged, with the first star merged from and
    /// the last star merged into.
    /// </summary>
    public static bool Spawn(IPetStars flock, int count, int star, out int prev, out int next)
    {
        int levels = flock.StarLevels;
        prev = -1;
        next = -1;
        bool merged = false;
        for (int level = star; level - 1 < levels; level++)
        {
            if (!flock.HasStar(level)) continue;
            if (level == star) flock.SetCount(level, flock.CountOf(level) + count);
            if (level - 1 < levels - 1 && flock.CountOf(level) >= 3)
            {
                if (prev == -1) prev = level;
                flock.SetCount(level, flock.CountOf(level) - 3);
                if (flock.CountOf(level) == 0) flock.HideStar(level);
                if (flock.HasStar(level + 1)) flock.SetCount(level + 1, flock.CountOf(level + 1) + 1);
                next = level + 1;
                merged = true;
            }
            else
            {
                flock.EnableStar(level);
            }
        }
        return merged;
    }

    /// <summary>The flock's size in star-1 pets: each star counts three of the one below.</summary>
    public static int SizeInStarOne(IPetStars flock)
    {
        int total = 0, weight = 1;
        for (int level = 1; level <= flock.StarLevels; level++, weight *= 3)
            if (flock.HasStar(level)) total += flock.CountOf(level) * weight;
        return total;
    }
}
